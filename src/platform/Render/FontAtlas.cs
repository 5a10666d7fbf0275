using System.Runtime.InteropServices;
using Raylib_cs;

namespace ShapeQuest.Platform.Render;

// A font at one pixel size on a one-channel texture that reads as white with the glyph's coverage
// as alpha. Raylib packs its glyphs as usual (same places, same padding), but its two-channel
// atlas, whose grey is always full, is kept as the coverage alone: the same texels in half the
// memory. The glyphs' own copies of their pictures, which only drawing into images uses, are
// freed. A font can first be made without its texture, for measuring only; packing it again later
// puts every glyph in the same place. Null where the GL library cannot swizzle, and the caller
// loads the font the usual way.
internal static unsafe class FontAtlas
{
    private const int Padding = 4;
    private const int Texture2DTarget = 0x0DE1;
    private const int SwizzleR = 0x8E42;
    private const int SwizzleG = 0x8E43;
    private const int SwizzleB = 0x8E44;
    private const int SwizzleA = 0x8E45;
    private const int One = 1;
    private const int Red = 0x1903;

    private static delegate* unmanaged<int, int, int, void> _texParameteri;
    private static bool _looked;

    // The glyphs' metrics and places on the atlas, with no texture of its own: it points at
    // Raylib's 1 x 1 default texture, since measuring text reads a font without a texture id as
    // empty. It is never drawn, nor its texture freed (free it with FreeMetrics).
    public static Font? LoadMetrics(byte[] file, int size, int[] codepoints) => Build(file, size, codepoints, false);

    public static Font? Load(byte[] file, int size, int[] codepoints) => Build(file, size, codepoints, true);

    private static Font? Build(byte[] file, int size, int[] codepoints, bool upload)
    {
        if (!FindTexParameter()) return null;
        var count = codepoints.Length;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, cps, count, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, Padding, 0);
        for (var i = 0; i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var id = 0u;
        var packed = atlas.Data != null && atlas.Format == PixelFormat.UncompressedGrayAlpha;
        if (packed && upload)
        {
            // The coverage is gathered into the first half of the atlas's own buffer (each texel
            // is written at or before where it is read), so no second buffer of its size is made.
            var pixels = atlas.Width * atlas.Height;
            var two = (byte*)atlas.Data;
            for (var i = 0; i < pixels; i++) two[i] = two[2 * i + 1];
            id = Rlgl.LoadTexture(two, atlas.Width, atlas.Height, PixelFormat.UncompressedGrayscale, 1);
        }
        var (w, h) = (atlas.Width, atlas.Height);
        Raylib.UnloadImage(atlas);
        if (!packed || (upload && id == 0))
        {
            Raylib.UnloadFontData(glyphs, count);
            if (recs != null) Raylib.MemFree(recs);
            return null;
        }
        if (upload)
        {
            Rlgl.EnableTexture(id);
            _texParameteri(Texture2DTarget, SwizzleR, One);
            _texParameteri(Texture2DTarget, SwizzleG, One);
            _texParameteri(Texture2DTarget, SwizzleB, One);
            _texParameteri(Texture2DTarget, SwizzleA, Red);
            Rlgl.DisableTexture();
        }
        return new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = new Texture2D { Id = upload ? id : Rlgl.GetTextureIdDefault(), Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale },
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    public static void FreeMetrics(Font font)
    {
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        if (font.Recs != null) Raylib.MemFree(font.Recs);
    }

    private static bool FindTexParameter()
    {
        if (_looked) return _texParameteri != null;
        _looked = true;
        var names = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libGL.so" };
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glTexParameteri", out var f))
            {
                _texParameteri = (delegate* unmanaged<int, int, int, void>)f;
                return true;
            }
        return false;
    }
}
