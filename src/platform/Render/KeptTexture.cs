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
    // pixels are undefined). Smooth: bilinear sampling with clamped edges, for stretching. A
    // target without depth is only copied into (a screen-sized depth buffer costs as much memory
    // as its colour on a software GPU).
    public bool Ensure(int w, int h, bool smooth, out bool made, bool depth = true)
    {
        made = false;
        if (_target.Id != 0 && w == Width && h == Height) return true;
        Release();
        _target = depth ? Raylib.LoadRenderTexture(w, h) : ColourOnly(w, h);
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

    private static unsafe RenderTexture2D ColourOnly(int w, int h)
    {
        var fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return default;
        Rlgl.EnableFramebuffer(fbo);
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        var tex = Rlgl.LoadTexture(null, w, h, format, 1);
        Rlgl.FramebufferAttach(fbo, tex, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = tex != 0 && Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D { Id = fbo, Texture = new Texture2D { Id = tex, Width = w, Height = h, Mipmaps = 1, Format = format } };
        if (complete) return target;
        Raylib.UnloadRenderTexture(target);
        return default;
    }

    public void Release()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
        Width = Height = 0;
    }

    public void Dispose() => Release();
}
