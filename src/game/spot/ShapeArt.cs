/*
 * Builds polygon pieces once from the outline and colour, then keeps them matched to the
 * ClippedSprite beside it. That sprite is hidden and serves as the control: tweens change its
 * colour and clip rectangle, and LateUpdate copies a changed value to the pieces. Tint and clip
 * are worked out from stored base colours and uncut shapes, so repeated changes do not add up.
 */
using System.Numerics;
using ShapeQuest.Game.Shapes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Spot;

// Draws a shape of the picture on its "sprite" object: the filled outline with a dark edge and
// its colour's pattern. It follows the clipped sprite on the same object, so the game's tint
// and clip tweens darken the shape and slide it out of its frame.
public sealed class ShapeArt : Component
{
    public const float OutlineWidth = 5f;

    /// <summary>
    /// This list and the next two run in parallel, one entry per piece, and Add extends them
    /// together. Index 0 is the fill, which ApplyTint relies on for the dark edge.
    /// </summary>
    private readonly List<PolygonSprite> _pieces = new();
    private readonly List<Vector2[]> _shapes = new();
    private readonly List<Color> _baseColours = new();
    private ClippedSprite? _sprite;
    private GameObject? _patternHolder;
    private Color _shownTint = new(-1, -1, -1, -1);
    private Rect _shownClip = new(0, 0, 1, 1);
    private Vector2 _min;
    private Vector2 _max;
    private bool _built;

    public Vector2[] Outline { get; set; } = Array.Empty<Vector2>();
    public ShapeColour Colour { get; set; }

    public bool PatternShown => _patternHolder is { ActiveSelf: true };

    protected override void OnCloned(CloneMap map)
    {
        // A copy builds its own pieces.
        _built = false;
    }

    protected override void Awake() => Build();

    /// <summary>
    /// PatternLegend sets the outline after adding the component, so an Awake that finds fewer than
    /// three points builds nothing and Start tries again. Once built, the second call does nothing.
    /// </summary>
    protected override void Start() => Build();

    protected override void LateUpdate()
    {
        if (_sprite == null) return;
        // Patterns are shown when no setting service is registered.
        var wantPattern = Engine.GetService<IColourPatternsSetting>()?.ColourPatterns ?? true;
        if (_patternHolder != null && _patternHolder.ActiveSelf != wantPattern) _patternHolder.SetActive(wantPattern);
        if (_sprite.Color != _shownTint) ApplyTint(_sprite.Color);
        if (_sprite.ClipRect != _shownClip) ApplyClip(_sprite.ClipRect);
    }

    private void Build()
    {
        if (_built || Outline.Length < 3) return;
        _built = true;
        _sprite = GetComponent<ClippedSprite>();
        // Only the drawing is turned off; the sprite's Color and ClipRect are still read in
        // LateUpdate.
        if (_sprite != null) _sprite.Visible = false;
        // Starts from a real vertex, since starting from zero would stretch the bounds of an
        // outline lying away from the origin.
        _min = _max = Outline[0];
        foreach (var v in Outline)
        {
            _min = Vector2.Min(_min, v);
            _max = Vector2.Max(_max, v);
        }

        var fill = Add(GameObject, "fill", Outline, ShapePalette.Fill(Colour), 0);
        fill.OutlineColor = ShapePalette.Outline(Colour);
        fill.OutlineWidth = OutlineWidth;

        _patternHolder = GameObject.CreateChild("pattern");
        _patternHolder.Transform.LocalPosition = new Vector3(0, 0, -0.05f);
        var ink = ShapePalette.PatternInk(Colour);
        var i = 0;
        foreach (var piece in PatternPieces.For(ShapePalette.Pattern(Colour), Outline))
            Add(_patternHolder, "p" + i++, piece, ink, 1);
        ApplyTint(_sprite?.Color ?? Color.White);
    }

    private PolygonSprite Add(GameObject parent, string name, Vector2[] pts, Color c, int order)
    {
        var o = parent == GameObject ? GameObject.CreateChild(name) : parent.CreateChild(name);
        var p = o.AddComponent<PolygonSprite>();
        p.Vertices = pts;
        p.Color = c;
        p.SortOrder = order;
        _pieces.Add(p);
        _shapes.Add(pts);
        _baseColours.Add(c);
        return p;
    }

    private void ApplyTint(Color tint)
    {
        _shownTint = tint;
        for (var i = 0; i < _pieces.Count; i++)
        {
            var b = _baseColours[i];
            // Each channel is multiplied from the base: 0.8 under a tint of 0.5 gives 0.4, and a
            // later tint of 1 brings back 0.8.
            _pieces[i].Color = new Color(b.R * tint.R, b.G * tint.G, b.B * tint.B, b.A * tint.A);
        }
        var o = ShapePalette.Outline(Colour);
        if (_pieces.Count > 0) _pieces[0].OutlineColor = new Color(o.R * tint.R, o.G * tint.G, o.B * tint.B, o.A * tint.A);
    }

    // Only while a slide runs: every piece is cut to the uncovered part of the frame.
    private void ApplyClip(Rect clip)
    {
        _shownClip = clip;
        var full = clip.X <= 0 && clip.Y <= 0 && clip.Width >= 1 && clip.Height >= 1;
        var size = _max - _min;
        // The clip is in fractions of the outline's bounds. For x from -50 to 50, a clip X of 0.5
        // with width 1 keeps 0 to 100, so just the right half remains.
        var lo = _min + new Vector2(clip.X * size.X, clip.Y * size.Y);
        var hi = lo + new Vector2(clip.Width * size.X, clip.Height * size.Y);
        for (var i = 0; i < _pieces.Count; i++)
        {
            var piece = _pieces[i];
            var pts = full ? _shapes[i] : ConvexClip.ToRect(_shapes[i], lo, hi);
            // A piece cut to fewer than three points has no area, so it is hidden and keeps its
            // old vertices until a later clip uncovers it.
            piece.Visible = pts.Length >= 3;
            if (piece.Visible) piece.Vertices = pts;
        }
    }
}
