using System.Diagnostics;
using Raylib_cs;

namespace ShapeQuest.Platform.Render;

// The game's text font: the system's default sans font, found when the window opens, loaded at a
// few pixel sizes so text is crisp both small and large. Without one, Raylib's built-in font.
internal sealed class FontLibrary : IDisposable
{
    private static readonly int[] Sizes = { 20, 40, 80, 140 };
    private readonly Font[] _fonts = new Font[Sizes.Length];
    private readonly bool _own;

    public FontLibrary(Log log, string? overridePath = null)
    {
        Path = overridePath ?? FindSystemSans(log);
        if (Path != null && File.Exists(Path))
        {
            var codepoints = new int[95 + 96];
            for (var i = 0; i < 95; i++) codepoints[i] = 32 + i;
            for (var i = 0; i < 96; i++) codepoints[95 + i] = 160 + i;
            var ok = true;
            var file = ReadFont(Path);
            for (var i = 0; i < Sizes.Length && ok; i++)
            {
                _fonts[i] = (file != null ? FontAtlas.Load(file, Sizes[i], codepoints) : null) ?? Raylib.LoadFontEx(Path, Sizes[i], codepoints, codepoints.Length);
                ok = _fonts[i].Texture.Id != 0 && _fonts[i].GlyphCount > 0;
                if (ok) Raylib.SetTextureFilter(_fonts[i].Texture, TextureFilter.Bilinear);
            }
            if (ok)
            {
                _own = true;
                log.Info("Text: font " + Path);
                return;
            }
            for (var i = 0; i < Sizes.Length; i++)
                if (_fonts[i].Texture.Id != 0) Raylib.UnloadFont(_fonts[i]);
            log.Error("Text: cannot load the font " + Path + "; using the built-in font.");
        }
        else
        {
            log.Error("Text: no system sans font found" + (Path != null ? " (" + Path + " is missing)" : "") + "; using the built-in font.");
        }
        Path = null;
        var fallback = Raylib.GetFontDefault();
        for (var i = 0; i < Sizes.Length; i++) _fonts[i] = fallback;
    }

    public string? Path { get; }
    public bool IsSystemFont => _own;

    // The font loaded at the smallest size not below the wanted pixel height.
    public Font For(float pixelSize)
    {
        for (var i = 0; i < Sizes.Length; i++)
            if (Sizes[i] >= pixelSize * 0.95f) return _fonts[i];
        return _fonts[^1];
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

    public void Dispose()
    {
        if (!_own) return;
        foreach (var f in _fonts) Raylib.UnloadFont(f);
    }
}
