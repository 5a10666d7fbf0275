using Raylib_cs;

namespace ShapeQuest.Platform.Render;

// A render texture kept from frame to frame and made again only when the size it must have
// changes.
internal sealed class KeptTexture : IDisposable
{
    private RenderTexture2D _target;

    public RenderTexture2D Target => _target;
    public int Width { get; private set; }
    public int Height { get; private set; }

    // True when a texture of that size is there; made is true when it was made just now (its
    // pixels are undefined). Smooth: bilinear sampling with clamped edges, for stretching.
    public bool Ensure(int w, int h, bool smooth, out bool made)
    {
        made = false;
        if (_target.Id != 0 && w == Width && h == Height) return true;
        Release();
        _target = Raylib.LoadRenderTexture(w, h);
        if (_target.Id == 0) return false;
        if (smooth)
        {
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            // Clamped, so a stretched edge does not blend in the opposite edge.
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        }
        Width = w;
        Height = h;
        made = true;
        return true;
    }

    public void Release()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
        Width = Height = 0;
    }

    public void Dispose() => Release();
}
