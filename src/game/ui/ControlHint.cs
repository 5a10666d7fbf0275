using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Ui;

// What a control hint acts out: a click beside a thing, the pointer gliding from one place to
// another, or the keys and the right mouse button that move the view.
public enum HintGesture
{
    None,
    Click,
    Move,
    Look,
}

// A small animated mouse pointer and mouse on a 2D camera that shows a child how to do
// something: where to click, where to move, which keys look around. The pointer's tip rests
// beside the thing to press, never on it. It fades in when shown and out when hidden; it takes
// no presses (it has no UI item), so the thing under it stays clickable. Positions are in its
// parent's units (a HUD's 1024 x 768).
public sealed class ControlHint : Component
{
    public const float FadeSeconds = 0.3f;
    private const float ClickPeriod = 1.2f;
    private const float MovePeriod = 2.2f;

    private static readonly Color Ink = new(0.16f, 0.12f, 0.1f, 1f);
    private static readonly Color Lit = new(1f, 0.85f, 0.15f, 1f);
    private static readonly Color CaptionBack = new(0.16f, 0.12f, 0.1f, 0.55f);

    private readonly List<(Action<Color> Set, Color Base)> _tints = new();
    private GameObject _pointer = null!, _ring = null!, _mouse = null!, _keys = null!, _home = null!;
    private PolygonSprite _homeCap = null!;
    private PolygonSprite _leftButton = null!, _rightButton = null!;
    private PolygonSprite[] _keyCaps = [];
    private TextLabel _caption = null!;
    private PolygonSprite _captionBack = null!;
    private Vector2 _from, _to;
    private float _clearance;
    private Vector2 _side = Vector2.Normalize(new Vector2(1, -1));
    private float _alpha, _time;
    private bool _shown;

    public HintGesture Gesture { get; private set; }

    // True from a Show until the fade-out after Hide has ended.
    public bool Visible => _shown || _alpha > 0f;

    public bool Shown => _shown;

    public string Caption => _caption?.Text ?? "";

    public Vector2 PointerAt => new(_pointer.Transform.LocalPosition.X, _pointer.Transform.LocalPosition.Y);

    protected override void Awake() => Build();

    // A click at the point: the pointer's tip waits clearance units from it, down and to the
    // right unless a side is given (up and to the right for a button in a lower corner).
    public void ShowClick(Vector2 at, float clearance, string caption, Vector2? side = null)
    {
        Show(HintGesture.Click, caption);
        _clearance = clearance;
        _side = Vector2.Normalize(side ?? new Vector2(1, -1));
        Follow(at, at);
    }

    public void ShowMove(Vector2 from, Vector2 to, string caption)
    {
        Show(HintGesture.Move, caption);
        _clearance = 0f;
        Follow(from, to);
    }

    // The arrow keys and the right mouse button; with home, the Home key first, which brings the
    // view back over the marker.
    public void ShowLook(Vector2 at, string caption, bool home = false)
    {
        Show(HintGesture.Look, caption);
        _home.SetActive(home);
        Follow(at, at);
    }

    public bool ShowsHomeKey => _home.ActiveSelf;

    // The points move with what they show (a critter walks, a held block follows the pointer).
    public void Follow(Vector2 from, Vector2 to)
    {
        _from = from;
        _to = to;
    }

    public void Hide() => _shown = false;

    private void Show(HintGesture gesture, string caption)
    {
        if (Gesture != gesture) _time = 0f;
        Gesture = gesture;
        _shown = true;
        if (_caption.Text != caption)
        {
            _caption.Text = caption;
            _captionBack.Vertices = RoundedBox(CaptionHalfWidth(caption), 17f, 14f);
        }
        _pointer.SetActive(gesture is HintGesture.Click or HintGesture.Move);
        _ring.SetActive(gesture == HintGesture.Click);
        _keys.SetActive(gesture == HintGesture.Look);
        _home.SetActive(false);
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        _alpha = Math.Clamp(_alpha + (_shown ? dt : -dt) / FadeSeconds, 0f, 1f);
        if (_alpha <= 0f)
        {
            if (Gesture != HintGesture.None) SetParts(false);
            return;
        }
        if (Gesture == HintGesture.None) return;
        SetParts(true);
        _time += dt;
        switch (Gesture)
        {
            case HintGesture.Click: AnimateClick(); break;
            case HintGesture.Move: AnimateMove(); break;
            case HintGesture.Look: AnimateLook(); break;
        }
        foreach (var (set, tint) in _tints) set(tint.WithAlpha(tint.A * _alpha));
    }

    // Off, every part goes: a long frame can end the fade in one step, and a part left on would
    // stay on screen at the last frame's faint tint.
    private void SetParts(bool on)
    {
        _mouse.SetActive(on);
        _caption.GameObject.SetActive(on);
        _pointer.SetActive(on && Gesture is HintGesture.Click or HintGesture.Move);
        _keys.SetActive(on && Gesture == HintGesture.Look);
        if (!on) _ring.SetActive(false);
    }

    // The pointer taps towards the point; a ring spreads from its tip as the left button lights.
    private void AnimateClick()
    {
        var phase = _time % ClickPeriod / ClickPeriod;
        var press = phase is > 0.45f and < 0.6f;
        var tip = _to + _side * _clearance;
        var nudge = press ? -4f : 0f;
        Place(_pointer, tip + new Vector2(nudge, -nudge));
        var ring = Math.Clamp((phase - 0.45f) / 0.4f, 0f, 1f);
        Place(_ring, tip);
        _ring.Transform.LocalScale = new Vector3(0.6f + 1.6f * ring, 0.6f + 1.6f * ring, 1f);
        _ring.SetActive(ring > 0f && ring < 1f);
        _leftButton.Color = press ? Lit.WithAlpha(_alpha) : Color.White.WithAlpha(_alpha);
        PlaceMouseAndCaption(tip);
    }

    // The pointer glides from the start to the goal, waits there a moment, and starts again.
    private void AnimateMove()
    {
        var phase = _time % MovePeriod / MovePeriod;
        var t = Math.Clamp(phase / 0.75f, 0f, 1f);
        t = t * t * (3f - 2f * t);
        var at = Vector2.Lerp(_from, _to, t);
        Place(_pointer, at);
        // The gliding pointer says it all; a mouse beside it would sit on what is carried.
        _mouse.SetActive(false);
        Place(_caption.GameObject, at + new Vector2(40, -70));
    }

    // The arrow keys light one after another; the mouse's right button stays lit beside them.
    private void AnimateLook()
    {
        var home = _home.ActiveSelf;
        var beats = _keyCaps.Length + (home ? 2 : 0);
        var lit = (int)(_time / 0.5f) % beats;
        // The Home key lights for two beats first, then the arrows one after another.
        var arrow = home ? lit - 2 : lit;
        _homeCap.Color = (home && lit < 2 ? Lit : Color.White).WithAlpha(_alpha);
        for (var i = 0; i < _keyCaps.Length; i++) _keyCaps[i].Color = (i == arrow ? Lit : Color.White).WithAlpha(_alpha);
        Place(_keys, _to + new Vector2(-60, 0));
        _rightButton.Color = Lit.WithAlpha(_alpha);
        Place(_mouse, _to + new Vector2(90, 4));
        Place(_caption.GameObject, _to + new Vector2(10, -72));
    }

    // The mouse rides just right of the pointer; the caption under both, or over them when the
    // pointer waits above the thing (under it would be the thing itself).
    private void PlaceMouseAndCaption(Vector2 tip)
    {
        Place(_mouse, tip + new Vector2(70, -44));
        Place(_caption.GameObject, tip + (_side.Y > 0f ? new Vector2(60, 30) : new Vector2(40, -104)));
    }

    private static void Place(GameObject o, Vector2 at)
    {
        var z = o.Transform.LocalPosition.Z;
        o.Transform.LocalPosition = new Vector3(at.X, at.Y, z);
    }

    private void Build()
    {
        _pointer = GameObject.CreateChild("Pointer");
        var arrow = Polygon(_pointer, "Arrow", Color.White, 3f,
            [new(0, 0), new(0, -34), new(8, -27), new(14, -40), new(19, -38), new(13, -25), new(24, -25)], 1.5f);
        arrow.Transform.LocalPosition = new Vector3(0, 0, -1);

        _ring = UiParts.Picture(GameObject, "Ring", "dot", new Vector3(0, 0, 1), 1f).GameObject;
        Tint(_ring.GetComponent<Sprite>()!, Lit.WithAlpha(0.7f));

        _mouse = GameObject.CreateChild("Mouse");
        Polygon(_mouse, "Body", Color.White, 3f, RoundedBox(20, 30, 12), 1f);
        _leftButton = Polygon(_mouse, "Left", Color.White, 2f, [new(-17, 2), new(-1, 2), new(-1, 27), new(-12, 25), new(-17, 16)], 1f);
        _rightButton = Polygon(_mouse, "Right", Color.White, 2f, [new(1, 2), new(17, 2), new(17, 16), new(12, 25), new(1, 27)], 1f);
        _leftButton.Transform.LocalPosition = _rightButton.Transform.LocalPosition = new Vector3(0, 0, -1);

        _keys = GameObject.CreateChild("Keys");
        Vector2[] caps = [new(0, 50), new(-50, 0), new(0, 0), new(50, 0)];
        float[] turns = [-90f, 0f, 90f, 180f];
        _keyCaps = new PolygonSprite[caps.Length];
        for (var i = 0; i < caps.Length; i++)
        {
            var cap = Polygon(_keys, "Key" + i, Color.White, 3f, RoundedBox(22, 22, 8), 1f);
            cap.Transform.LocalPosition = new Vector3(caps[i].X, caps[i].Y, 0);
            _keyCaps[i] = cap;
            var icon = UiParts.Picture(cap.GameObject, "Arrow", "icon_arrow_left", new Vector3(0, 0, -1), 0.5f);
            icon.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turns[i] * MathF.PI / 180f);
            Tint(icon, Ink);
        }

        _home = _keys.CreateChild("Home");
        _home.Transform.LocalPosition = new Vector3(-150, 0, 0);
        _homeCap = Polygon(_home, "KeyHome", Color.White, 3f, RoundedBox(42, 22, 8), 1f);
        var homeText = UiParts.Label(_home, "Text", "Home", new Vector3(0, 0, -1), 22, Ink);
        Tint(homeText);
        // The strip of subtitles keeps off the keys, the mouse and the words under them.
        _keys.AddComponent(new SubtitleKeepClear { Size = new Vector2(420, 190), Offset = new Vector2(20, -30) });

        _caption = UiParts.Label(GameObject, "Caption", "", new Vector3(0, 0, -2), 24, Color.White);
        _caption.OutlineColor = Ink;
        Tint(_caption);
        // A dark see-through strip under the words, so they read over a pale beach or snow as well
        // as over grass and night.
        _captionBack = Polygon(_caption.GameObject, "Back", CaptionBack, 0f, RoundedBox(20f, 17f, 14f), 1f);
        _captionBack.Transform.LocalPosition = new Vector3(0, 0, 1);
        _pointer.SetActive(false);
        _ring.SetActive(false);
        _mouse.SetActive(false);
        _keys.SetActive(false);
        _caption.GameObject.SetActive(false);
    }

    private PolygonSprite Polygon(GameObject parent, string name, Color fill, float outline, Vector2[] vertices, float scale)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var p = o.AddComponent<PolygonSprite>();
        p.Vertices = vertices;
        p.OutlineWidth = outline;
        p.OutlineColor = Ink;
        p.Color = fill;
        _tints.Add((c => p.OutlineColor = new Color(Ink.R, Ink.G, Ink.B, c.A), Ink));
        // The buttons' and keys' fills light up as they are pressed; the animation sets them.
        if (!name.StartsWith("Key", StringComparison.Ordinal) && name is not ("Left" or "Right")) _tints.Add((c => p.Color = new Color(fill.R, fill.G, fill.B, c.A), fill));
        return p;
    }

    private void Tint(Sprite s, Color c)
    {
        s.Color = c;
        _tints.Add((x => s.Color = x, c));
    }

    private void Tint(TextLabel l)
    {
        _tints.Add((x => l.Color = x, l.Color));
        _tints.Add((x => l.OutlineColor = x, l.OutlineColor));
    }

    // About 11 units a letter at the caption's size, and a margin either side.
    private static float CaptionHalfWidth(string caption) => caption.Length * 5.8f + 14f;

    // A box of half-width w and half-height h with corners of radius r, counter-clockwise.
    private static Vector2[] RoundedBox(float w, float h, float r)
    {
        var points = new List<Vector2>();
        Vector2[] centres = [new(w - r, -h + r), new(w - r, h - r), new(-w + r, h - r), new(-w + r, -h + r)];
        for (var c = 0; c < 4; c++)
            for (var k = 0; k <= 4; k++)
            {
                var a = (c * 90f - 90f + k * 22.5f) * MathF.PI / 180f;
                points.Add(centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
            }
        return points.ToArray();
    }
}
