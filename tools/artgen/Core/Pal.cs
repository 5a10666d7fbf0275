/*
 * Holds the named base colours and computes the tones derived from them. Dark, Light and Soft all
 * reduce to Mix, a per-channel blend, and differ only in the target colour and the amount.
 * Everything here is constant or computed from its arguments, so calls do not affect one another.
 */
using SkiaSharp;

namespace ShapeQuest.ArtGen.Core;

// The shared palette: bright but soft colours, and the rules that derive outline, highlight
// and muted tones from them, so every sprite follows one look.
public static class Pal
{
    public static readonly SKColor Red = new(0xF2, 0x5F, 0x5C);
    public static readonly SKColor Orange = new(0xF9, 0xA1, 0x3F);
    public static readonly SKColor Yellow = new(0xFF, 0xD6, 0x4A);
    public static readonly SKColor Green = new(0x7C, 0xCB, 0x5A);
    public static readonly SKColor Teal = new(0x45, 0xC4, 0xB0);
    public static readonly SKColor Blue = new(0x4F, 0xA3, 0xEE);
    public static readonly SKColor Purple = new(0xA5, 0x7C, 0xDA);
    public static readonly SKColor Pink = new(0xF5, 0x8F, 0xB8);
    public static readonly SKColor Brown = new(0xB9, 0x84, 0x5A);
    public static readonly SKColor Cream = new(0xFF, 0xF7, 0xE4);
    public static readonly SKColor Gray = new(0xAE, 0xB6, 0xC0);
    public static readonly SKColor Ink = new(0x3B, 0x35, 0x4A);
    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Sky = new(0xA8, 0xDD, 0xF7);
    public static readonly SKColor Skin = new(0xFF, 0xD3, 0xB0);

    /// <summary>
    /// Static fields are initialised in textual order, so this array must stay below the colours it
    /// uses or it would hold empty values.
    /// </summary>
    public static readonly (string Name, SKColor Color)[] ButtonColors =
    {
        ("green", Green), ("blue", Blue), ("orange", Orange), ("red", Red), ("purple", Purple), ("yellow", Yellow),
    };

    public static SKColor Dark(SKColor c, float amount = 0.38f) => Mix(c, new SKColor(0x30, 0x24, 0x40), amount);

    public static SKColor Light(SKColor c, float amount = 0.35f) => Mix(c, SKColors.White, amount);

    /// <summary>
    /// Moves each channel, alpha included, the fraction t of the way from a to b. Dark on Red takes
    /// the red channel from 242 toward 48 by 0.38, giving 168.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Keeps results between the two inputs, so the byte casts cannot overflow.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    // Backgrounds sit behind playable shapes, so they are pulled toward a pale haze.
    public static SKColor Soft(SKColor c, float amount = 0.3f)
    {
        // The weights add up to 100, so the result stays within 0 to 255; Red gives 13877 / 100 =
        // 138.
        var gray = (byte)((c.Red * 30 + c.Green * 59 + c.Blue * 11) / 100);
        // Colour is drained first and the haze added second: the default 0.3 means 18% toward
        // grey, then 30% toward the pale tint.
        var desat = Mix(c, new SKColor(gray, gray, gray), amount * 0.6f);
        return Mix(desat, new SKColor(0xF4, 0xF8, 0xFF), amount);
    }

    public static SKColor WithAlpha(SKColor c, byte alpha) => c.WithAlpha(alpha);
}
