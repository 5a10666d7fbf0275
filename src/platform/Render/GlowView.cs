using System.Numerics;

namespace ShapeQuest.Platform.Render;

// One 3D view's share of the glow pass in a frame: the meshes its mask draws, where the glowing
// ones are on screen, its place in the glow targets and the part of the view the glow is added
// to. Kept from frame to frame, so its lists do not grow anew.
internal sealed class GlowView
{
    public Camera3D? Cam;

    // The view's rectangle in window pixels from the bottom-left (as Camera3D.PixelRect).
    public int X, Y, W, H;

    public readonly List<MeshRenderer> Glowing = new();
    public readonly List<MeshRenderer> Opaque = new();

    // The glowing meshes' discs: centre and radius (widened by the blur's spread) in half-heights
    // of the view, and the depth of their far sides.
    public readonly List<Vector4> Discs = new();

    // Its rectangle in the glow targets: glow texels from the left, at the bottom.
    public int Ox, Gw, Gh;

    // The part of the view the glow is added to, in view pixels from its top-left corner.
    public float L, T, R, B;

    // The glow texels the mask and the blur passes draw (from the rectangle's bottom-left).
    public int PassX, PassY, PassW, PassH;

    // True once the mask and the blurs of this view are in the glow targets.
    public bool Ready;

    public void Reset(Camera3D? cam, int x, int y, int w, int h)
    {
        (Cam, X, Y, W, H) = (cam, x, y, w, h);
        Glowing.Clear();
        Opaque.Clear();
        Discs.Clear();
        Ready = false;
    }
}
