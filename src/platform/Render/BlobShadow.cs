using System.Numerics;

namespace ShapeQuest.Platform.Render;

// A soft dark disc straight below its object on a horizontal ground plane: cheap grounding for
// hovering bikes, critters and crates. It shrinks and fades as the object rises.
public sealed class BlobShadow : Component
{
    public float Radius { get; set; } = 0.5f;
    public float Opacity { get; set; } = 0.45f;

    // Height (world y) of the ground the disc lies on.
    public float GroundHeight { get; set; }

    // Above this height over the ground the disc is gone.
    public float FadeHeight { get; set; } = 4f;

    public int CullingLayer => GameObject.Layer;

    // Where the disc is drawn, its radius and opacity now; opacity 0 when the object is below
    // the ground or too high.
    public (Vector3 Centre, float Radius, float Opacity) Projection
    {
        get
        {
            var p = Transform.Position;
            var h = p.Y - GroundHeight;
            if (h < -0.01f || FadeHeight <= 0) return (p, Radius, 0);
            var t = Math.Clamp(h / FadeHeight, 0, 1);
            var scale = Transform.LossyScale;
            var size = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
            return (new Vector3(p.X, GroundHeight + 0.01f, p.Z), size * (1 - 0.4f * t), Opacity * (1 - t));
        }
    }

    protected override void OnEnable() => Engine.GetOrAddRenderWorld().Add(this);

    protected override void OnDisable() => Engine.GetOrAddRenderWorld().Remove(this);
}
