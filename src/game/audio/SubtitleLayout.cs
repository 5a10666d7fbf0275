using System.Numerics;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Audio;

// Where the subtitle strip may stand on a screen, and how big it is. Everything is in the strip
// camera's units (the 1024 x 768 design screen, y up) measured from the window's lower-left
// corner. The rule: the strip, with its speaker tab, covers nothing the child must see or click.
// It takes the widest strip that fits in a free stretch of the bottom or the top edge (nearest
// the middle), and when nothing fits at the chosen text size it tries again with smaller text.
public static class SubtitleLayout
{
    public const float FullWidth = 900f;
    public const float Margin = 12f;
    public const float TextSize = 27f;
    public const float TabTextSize = 22f;
    public const float MinScale = 0.75f;
    private const float LineHeight = 32f;
    private const float PadY = 28f;
    private const float PadX = 56f;
    private const float TabHeight = 34f;
    private const float ScaleStep = 0.15f;

    public enum Edge { Bottom, Top }

    // A place for the strip: its panel (without the tab) and the whole area it covers (with
    // the tab, which sits on the edge that faces the middle of the screen).
    // Rank orders spots by preference (0 is the best: the full size and width at the bottom).
    // OverPanels: no spot clear of the panels' bodies was free, so this one may cover them.
    public readonly record struct Spot(Rect Panel, Rect Covered, Edge Edge, float Scale, int Lines, bool Clear, int Rank = int.MaxValue, bool OverPanels = false);

    // Ranks of spots that may cover a panel come after every spot that keeps clear of panels.
    private const int OverPanelsRank = 1_000_000;

    // As Choose, keeping clear of the panels' bodies too when some spot allows it; otherwise the
    // best spot that keeps clear of the obstacles alone (the strip then stands over a panel).
    public static Spot Choose(Vector2 view, string text, float scale, IReadOnlyList<Rect> obstacles, IReadOnlyList<Rect> panels, List<Rect> scratch)
    {
        if (panels.Count == 0) return Choose(view, text, scale, obstacles);
        scratch.Clear();
        scratch.AddRange(obstacles);
        scratch.AddRange(panels);
        var clearOfPanels = Choose(view, text, scale, scratch);
        if (clearOfPanels.Clear) return clearOfPanels;
        var spot = Choose(view, text, scale, obstacles);
        return spot with { Rank = spot.Rank + OverPanelsRank, OverPanels = true };
    }

    // Whether a spot still covers nothing it must not: no obstacle, and no panel unless it
    // was chosen over one.
    public static bool StillClear(in Spot spot, IReadOnlyList<Rect> obstacles, IReadOnlyList<Rect> panels) =>
        StillClear(spot, obstacles) && (spot.OverPanels || CoveredArea(spot.Covered, panels) <= 0f);

    // Strip widths tried, widest first; a narrower strip takes more lines.
    private static readonly float[] Widths = [FullWidth, 740f, 600f, 480f, 380f, 300f];

    // Picks the widest free spot (the bottom before the top at each width), shrinking the text
    // when needed; when nothing is free, the spot that covers the least (Clear is false then).
    public static Spot Choose(Vector2 view, string text, float scale, IReadOnlyList<Rect> obstacles)
    {
        Spot best = default;
        var bestCovered = float.MaxValue;
        var rank = 0;
        for (var s = scale; ; s -= ScaleStep)
        {
            s = MathF.Max(s, MinScale);
            foreach (var w in Widths)
            {
                var width = MathF.Min(w, view.X - 2 * Margin);
                foreach (var edge in Edges)
                {
                    var spot = Band(edge, view, text, s, width) with { Rank = rank++ };
                    if (FreeX(spot.Covered, view, obstacles) is { } x) return Shift(spot, x) with { Clear = true };
                    var centred = CoveredArea(spot.Covered, obstacles);
                    // Bigger text and wider strips win a tie: shrinking only helps when it frees a spot.
                    if (centred < bestCovered - 1f)
                    {
                        best = spot;
                        bestCovered = centred;
                    }
                }
            }
            if (s <= MinScale) break;
        }
        return best;
    }

    // Whether a spot still covers nothing (checked again as pieces move).
    public static bool StillClear(in Spot spot, IReadOnlyList<Rect> obstacles) => CoveredArea(spot.Covered, obstacles) <= 0f;

    private static readonly Edge[] Edges = [Edge.Bottom, Edge.Top];

    // The strip centred on an edge.
    public static Spot Band(Edge edge, Vector2 view, string text, float scale, float width)
    {
        var lines = Lines(text, TextSize * scale, width - PadX);
        var height = (lines * LineHeight + PadY) * scale;
        var tab = TabHeight * scale / 2;
        var x = (view.X - width) / 2;
        var y = edge == Edge.Bottom ? Margin : view.Y - Margin - height;
        var panel = new Rect(x, y, width, height);
        var covered = edge == Edge.Bottom
            ? new Rect(x, y, width, height + tab)
            : new Rect(x, y - tab, width, height + tab);
        return new Spot(panel, covered, edge, scale, lines, false);
    }

    // The left edge nearest the middle at which the band covers nothing, or null. The best
    // place is the middle itself, or touching a margin or the side of something in the band.
    private static float? FreeX(Rect band, Vector2 view, IReadOnlyList<Rect> obstacles)
    {
        var width = band.Width;
        var middle = (view.X - width) / 2;
        float? best = null;
        void Try(float start)
        {
            if (start < Margin - 0.01f || start + width > view.X - Margin + 0.01f) return;
            if (best != null && MathF.Abs(start - middle) >= MathF.Abs(best.Value - middle)) return;
            if (FreeAt(band, start, obstacles)) best = start;
        }
        Try(middle);
        Try(Margin);
        Try(view.X - Margin - width);
        for (var i = 0; i < obstacles.Count; i++)
        {
            if (!InBandHeight(obstacles[i], band)) continue;
            Try(obstacles[i].XMax + Margin);
            Try(obstacles[i].X - Margin - width);
        }
        return best;
    }

    private static bool FreeAt(Rect band, float x, IReadOnlyList<Rect> obstacles) =>
        CoveredArea(band with { X = x }, obstacles) <= 0f;

    private static bool InBandHeight(Rect o, Rect band) => MathF.Min(o.YMax, band.YMax) > MathF.Max(o.Y, band.Y);

    private static Spot Shift(Spot spot, float x) =>
        spot with { Panel = spot.Panel with { X = x }, Covered = spot.Covered with { X = x } };

    // Word-wrapped line count with a generous estimate of each letter's width, so the real text
    // never needs more lines than the strip leaves room for.
    public static int Lines(string text, float size, float maxWidth)
    {
        if (string.IsNullOrEmpty(text)) return 1;
        var lines = 1;
        var line = 0f;
        var space = CharWidth(' ') * size;
        var i = 0;
        while (i < text.Length)
        {
            while (i < text.Length && text[i] == ' ') i++;
            if (i >= text.Length) break;
            var w = 0f;
            while (i < text.Length && text[i] != ' ') w += CharWidth(text[i++]) * size;
            if (line > 0f && line + space + w > maxWidth)
            {
                lines++;
                line = w;
            }
            else
            {
                line += (line > 0f ? space : 0f) + w;
            }
        }
        return lines;
    }

    private static float CharWidth(char c) => c switch
    {
        ' ' or 'i' or 'l' or 'j' or 't' or 'f' or 'r' or 'I' or '.' or ',' or '\'' or '!' or ':' or ';' => 0.4f,
        'm' or 'w' or 'M' or 'W' => 1.0f,
        >= 'A' and <= 'Z' => 0.76f,
        _ => 0.64f,
    };

    private static float CoveredArea(Rect r, IReadOnlyList<Rect> obstacles)
    {
        var sum = 0f;
        for (var i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            var w = MathF.Min(r.XMax, o.XMax) - MathF.Max(r.X, o.X);
            var h = MathF.Min(r.YMax, o.YMax) - MathF.Max(r.Y, o.Y);
            if (w > 0f && h > 0f) sum += w * h;
        }
        return sum;
    }
}
