using System.Numerics;
using Raylib_cs;
using ShapeQuest.Platform.UI;
using Camera2D = ShapeQuest.Platform.UI.Camera2D;
using RColor = Raylib_cs.Color;

namespace ShapeQuest.Platform.Render;

// The still backdrop. When nothing 3D is drawn, a frame starts with the 2D camera's clear and
// its farthest sprites and shapes, which mostly stay where they are (the title's picture, a
// level's city, the shape game's shapes). Those leading items are recorded as quads every frame; once they draw the same quads as in
// the frame before, the frame after drawing them is copied aside, and later frames that record
// the same quads again copy it back in place of clearing and drawing them.
internal sealed partial class Renderer2D
{
    // Enough for a backdrop of several layers and the still sprites and shapes over it (a shape
    // of the shape game is a fill and up to two dozen pattern pieces).
    private const int MaxBackdropItems = 512;

    private readonly ScreenCache _backdrop = new();
    private List<QuadRecord> _recorded = new(128);
    private List<QuadRecord> _previous = new(128);
    private List<int> _recordedEnds = new(MaxBackdropItems);
    private List<int> _previousEnds = new(MaxBackdropItems);
    private readonly List<QuadRecord> _cached = new(128);
    private int _cachedItems;
    private RColor _cachedClear;
    private int _cachedW;
    private int _cachedH;
    private int _cachedTextures = -1;
    private int _cachedFrom;

    // Draws the clear and as many leading items from `from` on as the picture can stand for;
    // returns the index of the first item it did not cover (the caller draws the rest).
    private int DrawBackdrop(List<DrawItem2D> items, int from, RColor clear, int w, int h)
    {
        RecordLeadingSprites(items, from);
        var stable = LeadingItemsAlike(_recorded, _recordedEnds, _previous, _previousEnds);
        var sameFrame = _cachedClear.R == clear.R && _cachedClear.G == clear.G && _cachedClear.B == clear.B && _cachedClear.A == clear.A
            && _cachedW == w && _cachedH == h && _cachedTextures == _textures.Version && _cachedFrom == from;
        if (_backdrop.Holds && sameFrame && _cachedItems > 0 && stable <= _cachedItems && StartsWithCached())
        {
            _backdrop.Restore(0, 0, w, h);
            return from + Swap(_cachedItems);
        }
        Raylib.ClearBackground(clear);
        if (stable == 0)
        {
            _cachedItems = 0;
            return from + Swap(0);
        }
        var end = _recordedEnds[stable - 1];
        for (var i = 0; i < end; i++) _recorded[i].Draw();
        _cachedItems = 0;
        if (_backdrop.Capture(0, 0, w, h, w, h))
        {
            _cached.Clear();
            for (var i = 0; i < end; i++) _cached.Add(_recorded[i]);
            (_cachedItems, _cachedClear, _cachedW, _cachedH, _cachedTextures, _cachedFrom) = (stable, clear, w, h, _textures.Version, from);
        }
        return from + Swap(stable);
    }

    // This frame's recording becomes the one the next frame compares with.
    private int Swap(int drawn)
    {
        (_recorded, _previous) = (_previous, _recorded);
        (_recordedEnds, _previousEnds) = (_previousEnds, _recordedEnds);
        return drawn;
    }

    // The quads of the leading sprites and polygons from `from` on, without drawing them.
    private void RecordLeadingSprites(List<DrawItem2D> items, int from)
    {
        _recorded.Clear();
        _recordedEnds.Clear();
        _recordInto = _recorded;
        for (var i = from; i < items.Count && i - from < MaxBackdropItems; i++)
        {
            var it = items[i];
            if (it.Kind is not (DrawKind2D.Sprite or DrawKind2D.Sliced or DrawKind2D.Polygon)) break;
            UseCamera(it.Camera);
            if (it.Kind == DrawKind2D.Sprite) DrawSprite((Sprite)it.Component);
            else if (it.Kind == DrawKind2D.Sliced) DrawSliced((SlicedSprite)it.Component);
            else DrawPolygon((PolygonSprite)it.Component);
            _recordedEnds.Add(_recorded.Count);
        }
        _recordInto = null;
    }

    // How many leading items drew exactly the same quads in both recordings.
    private static int LeadingItemsAlike(List<QuadRecord> a, List<int> aEnds, List<QuadRecord> b, List<int> bEnds)
    {
        var n = Math.Min(aEnds.Count, bEnds.Count);
        var from = 0;
        for (var k = 0; k < n; k++)
        {
            if (aEnds[k] != bEnds[k]) return k;
            for (var i = from; i < aEnds[k]; i++)
                if (!a[i].Equals(b[i])) return k;
            from = aEnds[k];
        }
        return n;
    }

    private bool StartsWithCached()
    {
        if (_recordedEnds.Count < _cachedItems || _recordedEnds[_cachedItems - 1] != _cached.Count) return false;
        for (var i = 0; i < _cached.Count; i++)
            if (!_recorded[i].Equals(_cached[i])) return false;
        return true;
    }

    public void Dispose() => _backdrop.Dispose();

    private void UseCamera(Camera2D camera)
    {
        var e = camera.WorldExtents;
        _scale = camera.Scale;
        _origin = new Vector2(e.X, e.Y);
    }
}
