using Raylib_cs;

namespace ShapeQuest.Platform.Render;

// Whether a block of a texture's texels is fully opaque, read back from the GPU the first time
// it is asked and kept until a texture is loaded, freed or resampled (a freed texture's id may
// come back for another picture). Only full-window pictures are asked about, so a read is rare.
internal sealed unsafe class OpaqueTexels
{
    private readonly Dictionary<(uint Id, int X, int Y, int W, int H), bool> _known = new();
    private int _version = -1;

    // x, y, w, h in texels from the texture's top-left; a block reaching past an edge wraps
    // round, as the sprite pages sample (they repeat).
    public bool IsOpaque(in Texture2D tex, int x, int y, int w, int h, int texturesVersion)
    {
        if (texturesVersion != _version)
        {
            _known.Clear();
            _version = texturesVersion;
        }
        var key = (tex.Id, x, y, w, h);
        if (_known.TryGetValue(key, out var opaque)) return opaque;
        opaque = Read(tex, x, y, w, h);
        _known[key] = opaque;
        return opaque;
    }

    private static bool Read(in Texture2D tex, int x, int y, int w, int h)
    {
        if (tex.Id == 0 || w <= 0 || h <= 0) return false;
        // A picture without an alpha channel is opaque everywhere.
        if (tex.Format is PixelFormat.UncompressedR8G8B8 or PixelFormat.UncompressedR5G6B5) return true;
        if (tex.Format != PixelFormat.UncompressedR8G8B8A8) return false;
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromTexture(tex);
        try
        {
            if (img.Data == null || img.Format != PixelFormat.UncompressedR8G8B8A8 || img.Width != tex.Width || img.Height != tex.Height) return false;
            var px = (byte*)img.Data;
            for (var j = y; j < y + h; j++)
            {
                var row = (long)Wrap(j, img.Height) * img.Width;
                for (var i = x; i < x + w; i++)
                    if (px[(row + Wrap(i, img.Width)) * 4 + 3] != 255) return false;
            }
            return true;
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }

    private static int Wrap(int v, int n) => ((v % n) + n) % n;
}
