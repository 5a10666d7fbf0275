using System.Runtime.InteropServices;
using Raylib_cs;

namespace ShapeQuest.Platform.Render;

// A copy of drawing that stays the same from frame to frame (the clear with a backdrop, a sky
// gradient): drawn into the window once as usual, copied into a texture of the window's size, and
// copied back into each later frame with a blit. A software GPU pays a memory copy for the blit
// where a full-screen fill costs it many times more, and the copy holds the very pixels the
// window's own drawing made (drawing into a texture instead differs at pixel-centre ties).
internal sealed class ScreenCache : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    private readonly KeptTexture _texture = new();

    // True while the texture holds a finished copy.
    public bool Holds { get; private set; }

    public void Forget() => Holds = false;

    // The copy itself (the window's pixels, rows from the bottom up, nearest sampling), for
    // drawing it as a quad instead of copying it back with a blit.
    public Texture2D Texture => _texture.Target.Texture;

    // Copies a rectangle of the window's frame (OpenGL pixels from the bottom-left) into the
    // cache; false when no render texture could be made.
    public bool Capture(int x, int y, int w, int h, int screenW, int screenH)
    {
        Holds = false;
        Rlgl.DrawRenderBatchActive();
        if (!_texture.Ensure(screenW, screenH, smooth: false, out _, depth: false)) return false;
        Copy(0, _texture.Target.Id, x, y, w, h);
        Holds = true;
        return true;
    }

    // Copies the same rectangle back into the window's frame; colour only, the depth buffer is
    // left to the caller.
    public void Restore(int x, int y, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Copy(_texture.Target.Id, 0, x, y, w, h);
    }

    private static void Copy(uint from, uint to, int x, int y, int w, int h)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(x, y, x + w, y + h, x, y, x + w, y + h, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    // Raylib's own blit (nearest; same size, so the copy is exact); its C# binding leaves out the
    // arguments, so it is declared here.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    public void Dispose()
    {
        _texture.Dispose();
        Holds = false;
    }
}
