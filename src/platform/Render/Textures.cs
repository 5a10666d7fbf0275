using Raylib_cs;
using ShapeQuest.Platform.UI;
using RColor = Raylib_cs.Color;

namespace ShapeQuest.Platform.Render;

// The textures the renderer owns: the sprite atlas pages of the loaded set, pictures named by
// materials, and a few generated ones (white, soft dot, shadow disc, patterns, placeholder).
internal sealed class Textures : IDisposable
{
    private readonly Log _log;
    private readonly Dictionary<string, Texture2D> _files = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Dictionary<CameraPicture, (Texture2D Tex, int Version)> _pictures = new(ReferenceEqualityComparer.Instance);
    private int _filesVersion;

    public Textures(Log log)
    {
        _log = log;
        Pages = new AtlasPages(log);
        var white = Raylib.GenImageColor(4, 4, RColor.White);
        White = Upload(white);
        SoftDot = Upload(Raylib.GenImageGradientRadial(64, 64, 0f, RColor.White, new RColor(255, 255, 255, 0)));
        Shadow = Upload(Raylib.GenImageGradientRadial(64, 64, 0.15f, new RColor(0, 0, 0, 255), new RColor(0, 0, 0, 0)));
        Placeholder = Upload(Raylib.GenImageChecked(32, 32, 8, 8, new RColor(255, 0, 200, 255), new RColor(255, 255, 255, 255)));
        Stripes = Upload(MakePattern(PolygonPattern.Stripes));
        Dots = Upload(MakePattern(PolygonPattern.Dots));
        Checks = Upload(MakePattern(PolygonPattern.Checks));
        foreach (var t in new[] { Stripes, Dots, Checks }) Raylib.SetTextureWrap(t, TextureWrap.Repeat);
        Raylib.SetTextureFilter(Placeholder, TextureFilter.Point);
    }

    // Changes whenever a texture is loaded, freed or resampled (a freed texture's id may come
    // back for another picture), so pictures made of textures know when to be redrawn.
    public int Version => Pages.Version + _filesVersion;

    public Texture2D White { get; }
    public Texture2D SoftDot { get; }
    public Texture2D Shadow { get; }
    public Texture2D Placeholder { get; }
    public Texture2D Stripes { get; }
    public Texture2D Dots { get; }
    public Texture2D Checks { get; }

    public Texture2D Pattern(PolygonPattern p) => p switch
    {
        PolygonPattern.Stripes => Stripes,
        PolygonPattern.Dots => Dots,
        _ => Checks,
    };

    public AtlasPages Pages { get; }

    public void Sync(SpriteCatalog? catalog) => Pages.Sync(catalog);

    // The page texture of a sprite, or false when that page is missing.
    public bool TryPage(int page, out Texture2D tex) => Pages.TryGet(page, out tex);

    // A sprite's page texture and its corners' texture coordinates (u0, v0 at the bottom-left),
    // for sprites drawn in 3D, which may be seen at any size, so the page gets mipmaps.
    public bool TrySprite(string? name, out Texture2D tex, out float u0, out float v0, out float u1, out float v1)
    {
        tex = default;
        u0 = v1 = 0;
        u1 = v0 = 1;
        var catalog = Pages.Catalog;
        if (name == null || catalog == null || !catalog.TryGet(name, out var info) || !TryPage(info.Page, out tex)) return false;
        Pages.NeedMipmaps(tex.Id);
        var r = info.PageRect;
        u0 = r.X / tex.Width;
        u1 = (r.X + r.Width) / tex.Width;
        v0 = (r.Y + r.Height) / tex.Height;
        v1 = r.Y / tex.Height;
        return true;
    }

    // A picture file (relative to the packaged assets or absolute), loaded once; a missing one
    // is logged once and gives White.
    public Texture2D FromFile(string assetsRoot, string path)
    {
        if (_files.TryGetValue(path, out var t)) return t;
        var full = Path.IsPathRooted(path) ? path : Path.Combine(assetsRoot, path);
        t = File.Exists(full) ? Load(full) : default;
        if (t.Id == 0)
        {
            if (_reported.Add(path)) _log.Error("Render: texture not found: \"" + path + "\" (drawn untextured).");
            t = White;
        }
        else if (t.Width <= 16 && t.Height <= 16)
        {
            // A tiny picture is a palette of flat colours, sampled as the plain white texture is
            // (no mipmaps), so a mesh coloured from it costs no more to draw than a plain one.
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        }
        else
        {
            // Trilinear between mipmaps, and anisotropic along the slant: the printed sheet lies
            // on the table at a steep angle, where plain mipmaps blur it across its depth.
            Raylib.GenTextureMipmaps(ref t);
            Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
            Raylib.SetTextureFilter(t, TextureFilter.Anisotropic4X);
        }
        _files[path] = t;
        _filesVersion++;
        return t;
    }

    // A picture is recognised by its bytes (a PNG under another extension, such as the AR data
    // set's ".dat", loads too).
    private static Texture2D Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return default;
        }
        var kind = bytes.Length > 8 && bytes[0] == 0x89 && bytes[1] == (byte)'P' && bytes[2] == (byte)'N' && bytes[3] == (byte)'G' ? ".png"
            : bytes.Length > 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF ? ".jpg"
            : Path.GetExtension(path);
        var img = Raylib.LoadImageFromMemory(kind, bytes);
        if (img.Width == 0 || img.Height == 0) return default;
        var t = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        return t;
    }

    private static Texture2D Upload(Image img)
    {
        var t = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        return t;
    }

    private static Image MakePattern(PolygonPattern p)
    {
        const int size = 32;
        var img = Raylib.GenImageColor(size, size, new RColor(255, 255, 255, 0));
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var on = p switch
            {
                PolygonPattern.Stripes => ((x + y) % size) < size / 2,
                PolygonPattern.Dots => (x - size / 2 + 0.5f) * (x - size / 2 + 0.5f) + (y - size / 2 + 0.5f) * (y - size / 2 + 0.5f) < size * size / 14f,
                _ => (x < size / 2) == (y < size / 2),
            };
            if (on) Raylib.ImageDrawPixel(ref img, x, y, RColor.White);
        }
        return img;
    }

    // The texture of a live picture, uploaded again whenever its Version moved; false until it
    // has pixels. One texture per picture object, remade when the size changes.
    public unsafe bool TryPicture(CameraPicture picture, out Texture2D tex)
    {
        tex = default;
        if (picture.Width <= 0 || picture.Rgb.Length < picture.Width * picture.Height * 3) return false;
        if (!_pictures.TryGetValue(picture, out var entry) || entry.Tex.Width != picture.Width || entry.Tex.Height != picture.Height)
        {
            if (entry.Tex.Id != 0) Raylib.UnloadTexture(entry.Tex);
            var id = Rlgl.LoadTexture(null, picture.Width, picture.Height, PixelFormat.UncompressedR8G8B8, 1);
            entry = (new Texture2D { Id = id, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8 }, -1);
            Raylib.SetTextureFilter(entry.Tex, TextureFilter.Bilinear);
        }
        if (entry.Version != picture.Version)
        {
            fixed (byte* p = picture.Rgb) Raylib.UpdateTexture(entry.Tex, p);
            entry.Version = picture.Version;
        }
        _pictures[picture] = entry;
        tex = entry.Tex;
        return tex.Id != 0;
    }

    public void Dispose()
    {
        Pages.Dispose();
        foreach (var p in _pictures.Values) Raylib.UnloadTexture(p.Tex);
        foreach (var t in _files.Values)
            if (t.Id != White.Id) Raylib.UnloadTexture(t);
        foreach (var t in new[] { White, SoftDot, Shadow, Placeholder, Stripes, Dots, Checks }) Raylib.UnloadTexture(t);
    }
}
