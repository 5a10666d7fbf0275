using System.Numerics;

namespace ShapeQuest.Platform.Render;

// The kept picture of one still mesh of the 2D layer (MeshRenderer.KeepPicture): the window
// rectangle the mesh covers, drawn into a texture of that size with the same projection, so
// its pixels are the ones the window would get, and the look it was drawn with.
internal sealed class KeptMeshPicture : IDisposable
{
    public readonly KeptTexture Texture = new();

    // The window rectangle in OpenGL pixels (from the bottom-left).
    public int X, Y, W, H;

    public (Matrix4x4 World, object? Mesh, Color Color, bool TwoSided, Rect Extents, int ScreenW, int ScreenH) Look;

    public bool Holds;

    // The frame the picture was last shown in, so that pictures of meshes gone are let go.
    public int LastShown;

    public void Dispose()
    {
        Texture.Dispose();
        Holds = false;
    }
}
