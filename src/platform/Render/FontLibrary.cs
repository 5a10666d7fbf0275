using System.Diagnostics;
using Raylib_cs;

namespace ShapeQuest.Platform.Render;

// The game's text font: the system's default sans font, found when the window opens, loaded at a
// few pixel sizes so text is crisp both small and large. Without one, Raylib's built-in font.
// Every size's metrics load at once (measuring uses the largest); a size's texture is made the
// first time text is drawn at it, so sizes a window never draws (the largest, at 1280 x 720) take
// no memory.
internal sealed class FontLibrary : IDisposable
{
    private static readonly int[] Sizes = { 20, 40, 80, 140 };
    private readonly Font[] _fonts = new Font[Sizes.Length];
    private readonly bool[] _drawable = new bool[Sizes.Length];
    private readonly int[] _codepoints = new int[95 + 96];
    private readonly Log _log;
    private bool _own;

    public FontLibrary(Log log, string? overridePath = null)
    {
        _log = log;
        Path = overridePath ?? FindSystemSans(log);
        if (Path != null && File.Exists(Path))
        {
            for (var i = 0; i < 95; i++) _codepoints[i] = 32 + i;
            for (var i = 0; i < 96; i++) _codepoints[95 + i] = 160 + i;
            var ok = true;
            var file = ReadFont(Path);
            for (var i = 0; i < Sizes.Length && ok; i++)
            {
                if (file != null && FontAtlas.LoadMetrics(file, Sizes[i], _codepoints) is { } metrics)
                {
                    _fonts[i] = metrics;
                    ok = metrics.GlyphCount > 0;
                    continue;
                }
                _fonts[i] = Raylib.LoadFontEx(Path, Sizes[i], _codepoints, _codepoints.Length);
                ok = _fonts[i].Texture.Id != 0 && _fonts[i].GlyphCount > 0;
                if (ok) Raylib.SetTextureFilter(_fonts[i].Texture, TextureFilter.Bilinear);
                _drawable[i] = true;
            }
            if (ok)
            {
                _own = true;
                log.Info("Text: font " + Path);
                return;
            }
            Free();
            log.Error("Text: cannot load the font " + Path + "; using the built-in font.");
        }
        else
        {
            log.Error("Text: no system sans font found" + (Path != null ? " (" + Path + " is missing)" : "") + "; using the built-in font.");
        }
        Path = null;
        UseBuiltIn();
    }

    public string? Path { get; }
    public bool IsSystemFont => _own;

    // The font loaded at the smallest size not below the wanted pixel height, with its texture.
    public Font For(float pixelSize)
    {
        var i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < pixelSize * 0.95f) i++;
        if (!_drawable[i]) MakeDrawable(i);
        return _fonts[i];
    }

    // Packs the size again, now with its texture: the glyphs land where its metrics put them. Should
    // that fail (the font file gone since), every size falls back to the built-in font, so text
    // stays readable.
    private void MakeDrawable(int i)
    {
        var file = Path != null ? ReadFont(Path) : null;
        if (file != null && FontAtlas.Load(file, Sizes[i], _codepoints) is { } drawable && drawable.GlyphCount == _fonts[i].GlyphCount)
        {
            Raylib.SetTextureFilter(drawable.Texture, TextureFilter.Bilinear);
            FontAtlas.FreeMetrics(_fonts[i]);
            _fonts[i] = drawable;
            _drawable[i] = true;
            return;
        }
        _log.Error("Text: cannot make the font " + Path + " at " + Sizes[i] + " px; using the built-in font.");
        Free();
        _own = false;
        UseBuiltIn();
    }

    private void UseBuiltIn()
    {
        var fallback = Raylib.GetFontDefault();
        for (var i = 0; i < Sizes.Length; i++)
        {
            _fonts[i] = fallback;
            _drawable[i] = true;
        }
    }

    // Measuring uses the largest size, whose metrics scale best.
    public Font Reference => _fonts[^1];

    private static string? FindSystemSans(Log log)
    {
        if (OperatingSystem.IsWindows())
        {
            var dir = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return FirstExisting(System.IO.Path.Combine(dir, "segoeui.ttf"), System.IO.Path.Combine(dir, "arial.ttf"));
        }
        if (OperatingSystem.IsMacOS())
            return FirstExisting("/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf", "/System/Library/Fonts/Helvetica.ttc");
        var found = RunFcMatch(log);
        return found ?? FirstExisting("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf");
    }

    private static string? RunFcMatch(Log log)
    {
        try
        {
            // An argument list, not a shell line: nothing in it is interpreted.
            var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add("sans");
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000))
            {
                p.Kill();
                return null;
            }
            return output.Length > 0 && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Info("Text: fc-match is not available (" + e.Message + ").");
            return null;
        }
    }

    private static byte[]? ReadFont(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string? FirstExisting(params string[] paths)
    {
        foreach (var p in paths)
            if (File.Exists(p)) return p;
        return null;
    }

    private void Free()
    {
        for (var i = 0; i < Sizes.Length; i++)
        {
            if (_fonts[i].GlyphCount == 0) continue;
            if (_drawable[i]) Raylib.UnloadFont(_fonts[i]);
            else FontAtlas.FreeMetrics(_fonts[i]);
            _fonts[i] = default;
        }
    }

    public void Dispose()
    {
        if (_own) Free();
    }
}
