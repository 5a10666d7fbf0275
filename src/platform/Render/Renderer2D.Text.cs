/*
 * Draws a label's text in screen pixels, using the scale and origin the caller has set for its
 * camera. Lines are laid out at a fixed reference size and kept on the label, so a zoom only
 * rescales their widths. Each line is then placed around the label's position, outline before
 * fill.
 */
using System.Numerics;
using Raylib_cs;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Render;

internal sealed partial class Renderer2D
{
    private const float LineSpacing = 1.15f;
    private const float ReferenceSize = 100f;

    private float MeasureAtReference(string line) =>
        Raylib.MeasureTextEx(_fonts.Reference, line, ReferenceSize, ReferenceSize * Spacing).X;

    private const float Spacing = 0.02f;

    private void DrawText(TextLabel label)
    {
        var t = label.Transform;
        var lossy = t.LossyScale;
        var worldSize = label.Size * label.Scale * MathF.Abs(lossy.Y);
        var px = worldSize * _scale;
        // The negated test also turns away NaN, which fails the comparison.
        if (!(px >= 0.5f) || !float.IsFinite(px)) return;
        // MaxWidth 6 at Size 0.5 becomes 1200, whatever the zoom.
        var maxWidthAtRef = label.MaxWidth > 0 ? label.MaxWidth / label.Size * ReferenceSize : 0f;
        var layout = label.Layout ??= new TextLayout();
        if (!layout.Matches(label.Text, ReferenceSize, maxWidthAtRef)) layout.Build(label.Text, ReferenceSize, maxWidthAtRef, _measure);
        var font = _fonts.For(px);
        var at = WorldToScreen(t.Position);
        var rotation = -t.EulerAngles.Z;
        var lineH = px * LineSpacing;
        var lines = layout.Lines;
        var blockH = lineH * lines.Count;
        // For px 40, two lines and pivot 0.5: lineH is 46, blockH 92 and top -46 + 3 = -43.
        var top = -(1 - label.VerticalPivot) * blockH + (lineH - px) / 2;
        var color = RaylibConvert.Color(label.Color);
        var outline = label.OutlineColor.A > 0 ? RaylibConvert.Color(label.OutlineColor) : default;
        var ratio = px / ReferenceSize;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            var w = layout.Widths[i] * ratio;
            var x = label.Align switch { TextAlign.Left => 0f, TextAlign.Right => -w, _ => -w / 2 };
            // DrawTextPro subtracts the origin and rotates about the position, so negated offsets
            // turn all lines as one block.
            var origin = new Vector2(-x, -(top + i * lineH));
            if (outline.A > 0)
            {
                // At least one pixel, so small text keeps its outline.
                var o = MathF.Max(1f, px * 0.06f);
                for (var k = 0; k < 8; k++)
                {
                    var a = k * MathF.PI / 4;
                    var shifted = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * o;
                    Raylib.DrawTextPro(font, line, shifted, origin, rotation, px, px * Spacing, outline);
                    Recording?.Text(font, line, shifted, origin, rotation, px, px * Spacing, outline);
                }
            }
            Raylib.DrawTextPro(font, line, at, origin, rotation, px, px * Spacing, color);
            Recording?.Text(font, line, at, origin, rotation, px, px * Spacing, color);
        }
    }
}
