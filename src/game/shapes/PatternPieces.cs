/*
 * Lays a colour pattern over the bounding box of an outline, then trims it to the outline itself.
 * For picks a generator by pattern; Stripes, Grid and Checks fill one shared list with raw
 * polygons that may stick out past the bounds, and ConvexClip cuts each of them. The outline
 * serves as the clip window, so it must be convex, and it needs at least one corner because the
 * bounds start from the first.
 */
using System.Numerics;

namespace ShapeQuest.Game.Shapes;

// The pieces of a colour's pattern laid over a shape, already cut to its outline.
public static class PatternPieces
{
    public static List<Vector2[]> For(ColourPattern pattern, Vector2[] outline)
    {
        var min = outline[0];
        var max = outline[0];
        foreach (var v in outline)
        {
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        var raw = new List<Vector2[]>();
        switch (pattern)
        {
            case ColourPattern.DiagonalStripes: Stripes(raw, min, max, 45f, 9f, 24f); break;
            case ColourPattern.Bands: Stripes(raw, min, max, 0f, 8f, 22f); break;
            case ColourPattern.Dots: Grid(raw, min, max, 24f, true, c => Disc(c, 5.5f)); break;
            case ColourPattern.Stars: Grid(raw, min, max, 30f, true, c => Star(c, 9f, 4f)); break;
            case ColourPattern.Checks: Checks(raw, min, max, 16f); break;
            // Plus puts its upright bar into raw itself and Grid adds the returned level bar, so
            // each cross becomes two pieces that are clipped separately.
            default: Grid(raw, min, max, 26f, false, c => Plus(raw, c, 8f, 2.6f)); break;
        }
        var cut = new List<Vector2[]>(raw.Count);
        foreach (var piece in raw)
        {
            if (piece.Length == 0) continue;
            var inside = ConvexClip.ToPolygon(piece, outline);
            // Pieces wholly outside the outline come back empty and are dropped here.
            if (inside.Length >= 3) cut.Add(inside);
        }
        return cut;
    }

    // Long bars at an angle, every `period` units, `width` wide, covering the bounds.
    private static void Stripes(List<Vector2[]> into, Vector2 min, Vector2 max, float degrees, float width, float period)
    {
        var a = degrees * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var across = new Vector2(-along.Y, along.X);
        var centre = (min + max) / 2;
        // The diagonal of the bounds is long enough, measured both ways from the centre, to cover
        // the box at any angle. Bounds of 100 by 100 give about 141, so the bars run 282 units and
        // their ends never show inside.
        var reach = Vector2.Distance(min, max);
        for (var d = -reach; d <= reach; d += period)
        {
            var mid = centre + across * d;
            var h = across * (width / 2);
            into.Add(new[] { mid - along * reach - h, mid + along * reach - h, mid + along * reach + h, mid - along * reach + h });
        }
    }

    private static void Grid(List<Vector2[]> into, Vector2 min, Vector2 max, float step, bool offsetRows, Func<Vector2, Vector2[]> piece)
    {
        var row = 0;
        for (var y = min.Y + step / 2; y < max.Y; y += step, row++)
        {
            // Odd rows move half a step left to stagger the pieces. With step 24 and min.X at -50,
            // even rows start at -38 and odd rows at -50.
            var shift = offsetRows && row % 2 == 1 ? step / 2 : 0f;
            // Running half a step past max.X lets a piece centred just outside still show the part
            // that reaches in.
            for (var x = min.X + step / 2 - shift; x < max.X + step / 2; x += step) into.Add(piece(new Vector2(x, y)));
        }
    }

    private static void Checks(List<Vector2[]> into, Vector2 min, Vector2 max, float cell)
    {
        var row = 0;
        for (var y = min.Y; y < max.Y; y += cell, row++)
        {
            var col = 0;
            for (var x = min.X; x < max.X; x += cell, col++)
                if ((row + col) % 2 == 0)
                    into.Add(new[] { new Vector2(x, y), new Vector2(x + cell, y), new Vector2(x + cell, y + cell), new Vector2(x, y + cell) });
        }
    }

    private static Vector2[] Disc(Vector2 c, float r)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = i * MathF.PI * 2 / pts.Length;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }

    /// <summary>
    /// Ten corners 36 degrees apart, starting straight up, alternate between the outer and inner
    /// radius to make five points. The result is not convex, so it can be clipped but cannot serve
    /// as a clip window.
    /// </summary>
    private static Vector2[] Star(Vector2 c, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }
        return pts;
    }

    // A plus sign as two bars; the second is added directly, the first returned.
    private static Vector2[] Plus(List<Vector2[]> into, Vector2 c, float half, float thick)
    {
        into.Add(new[] { c + new Vector2(-thick, -half), c + new Vector2(thick, -half), c + new Vector2(thick, half), c + new Vector2(-thick, half) });
        return new[] { c + new Vector2(-half, -thick), c + new Vector2(half, -thick), c + new Vector2(half, thick), c + new Vector2(-half, thick) };
    }
}
