using SkiaSharp;

namespace ShapeQuest.ArtGen.Core;

// Text appears only in a few badges, the logo and the print caption. The font is read from the
// machine's DejaVu install; without it the default face is used and the output will differ, so
// that is said once.
public static class Fonts
{
    private const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private static SKTypeface? _bold;

    public static SKTypeface Bold => _bold ??= Load();

    private static SKTypeface Load()
    {
        if (File.Exists(BoldPath))
        {
            var face = SKTypeface.FromFile(BoldPath);
            if (face is not null)
            {
                return face;
            }
        }
        Console.WriteLine($"artgen: font not found at {BoldPath}; using the default face (text will differ)");
        return SKTypeface.FromFamilyName("sans", SKFontStyle.Bold) ?? SKTypeface.Default;
    }
}
