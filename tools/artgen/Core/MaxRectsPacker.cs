/*
 * Assigns each requested cell a page and position, keeping for every page a list of the free
 * rectangles left on it. Place tries the open pages in order and opens another only when none has
 * room. TryPlace picks the tightest free rectangle, and Split then updates that page's list so
 * later cells cannot overlap this one. State builds up from call to call, so one instance serves
 * one layout.
 */
namespace ShapeQuest.ArtGen.Core;

// Places rectangles on fixed-size pages with the max-rects method (best short side fit).
// Input order decides the result, and the caller sorts it, so the layout is the same on every run.
public sealed class MaxRectsPacker
{
    private readonly int _pageWidth;
    private readonly int _pageHeight;
    /// <summary>
    /// The outer index is the page number. Free rectangles on a page may overlap each other, but
    /// none may overlap a placed cell.
    /// </summary>
    private readonly List<List<Rect>> _free = new();

    public MaxRectsPacker(int pageWidth, int pageHeight)
    {
        _pageWidth = pageWidth;
        _pageHeight = pageHeight;
    }

    public readonly record struct Rect(int X, int Y, int W, int H)
    {
        public int Right => X + W;
        public int Bottom => Y + H;

        public bool Contains(Rect o) => o.X >= X && o.Y >= Y && o.Right <= Right && o.Bottom <= Bottom;

        /// <summary>
        /// The comparisons are strict, so rectangles that only share an edge do not intersect and
        /// cells can sit side by side.
        /// </summary>
        public bool Intersects(Rect o) => o.X < Right && o.Right > X && o.Y < Bottom && o.Bottom > Y;
    }

    public int PageCount => _free.Count;

    // Returns the page index and the rectangle; opens a new page when no open page has room.
    public (int Page, Rect Rect) Place(int w, int h)
    {
        // Rejects oversized cells before a page is opened for them. There is no rotation, so width
        // and height are checked separately.
        if (w > _pageWidth || h > _pageHeight)
        {
            throw new InvalidOperationException($"a {w}x{h} cell cannot fit a {_pageWidth}x{_pageHeight} page");
        }
        // The first page with room wins, even if a later page would fit more tightly.
        for (int page = 0; page < _free.Count; page++)
        {
            if (TryPlace(page, w, h, out var r))
            {
                return (page, r);
            }
        }
        _free.Add(new List<Rect> { new(0, 0, _pageWidth, _pageHeight) });
        if (!TryPlace(_free.Count - 1, w, h, out var fresh))
        {
            throw new InvalidOperationException("placement on an empty page failed");
        }
        return (_free.Count - 1, fresh);
    }

    private bool TryPlace(int page, int w, int h, out Rect placed)
    {
        var free = _free[page];
        int bestShort = int.MaxValue, bestLong = int.MaxValue, bestIndex = -1;
        for (int i = 0; i < free.Count; i++)
        {
            var f = free[i];
            if (f.W < w || f.H < h)
            {
                continue;
            }
            // For a 30x40 cell in a 100x50 space the leftovers are 70 and 10, so the short side is
            // 10 and the long side 70. The smallest short side wins, then the smallest long side;
            // on a full tie the earlier rectangle stays.
            int leftW = f.W - w, leftH = f.H - h;
            int shortSide = Math.Min(leftW, leftH), longSide = Math.Max(leftW, leftH);
            if (shortSide < bestShort || (shortSide == bestShort && longSide < bestLong))
            {
                bestShort = shortSide;
                bestLong = longSide;
                bestIndex = i;
            }
        }
        if (bestIndex < 0)
        {
            placed = default;
            return false;
        }
        // The cell goes in the top-left corner of the chosen space.
        placed = new Rect(free[bestIndex].X, free[bestIndex].Y, w, h);
        Split(free, placed);
        return true;
    }

    private static void Split(List<Rect> free, Rect used)
    {
        var added = new List<Rect>();
        // Counts down so that RemoveAt does not shift entries still to be visited. All free
        // rectangles are checked, not just the chosen one, because overlapping ones may also cover
        // the cell.
        for (int i = free.Count - 1; i >= 0; i--)
        {
            var f = free[i];
            if (!f.Intersects(used))
            {
                continue;
            }
            free.RemoveAt(i);
            // Up to four strips remain, each spanning the full height or width of the old space. A
            // 30x40 cell at the corner of a 100x100 page leaves 70x100 on the right and 100x60
            // below, which overlap in a 70x60 area.
            if (used.X > f.X) added.Add(new Rect(f.X, f.Y, used.X - f.X, f.H));
            if (used.Right < f.Right) added.Add(new Rect(used.Right, f.Y, f.Right - used.Right, f.H));
            if (used.Y > f.Y) added.Add(new Rect(f.X, f.Y, f.W, used.Y - f.Y));
            if (used.Bottom < f.Bottom) added.Add(new Rect(f.X, used.Bottom, f.W, f.Bottom - used.Bottom));
        }
        free.AddRange(added);
        // Drop free rectangles that lie inside others; they can never give a better fit.
        for (int i = free.Count - 1; i >= 0; i--)
        {
            for (int j = 0; j < free.Count; j++)
            {
                // Identical rectangles contain each other; the one at the higher index is removed
                // first, after which the other has no twin, so one copy survives.
                if (i != j && free[j].Contains(free[i]))
                {
                    free.RemoveAt(i);
                    break;
                }
            }
        }
    }
}
