using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Audio;

// The strip that shows what Zorbo or Kwip is saying while a voice line plays. It has its own 2D
// camera above every scene's, and lives for the whole run. It never covers a clickable item or
// a game piece: SubtitleLayout picks its place and size from what SubtitleObstacles finds, when
// a line starts, when the window changes, and again a few times a second while the line shows
// (pieces move, panels slide in). While a panel slides the strip waits (a new line shows once
// the panel stands, an old one holds its place), so it does not hop from edge to edge as the
// panel passes. It is drawn over every panel. The speaker's name sits in its own dark tab on the
// side of the speaker.
public sealed class SubtitleBar : Component
{
    // The speaker name the little orange presenter's lines carry; the presenters take it as their own.
    public const string KwipSpeaker = "Kwip";

    public const string ObjectName = "Subtitles";

    // Above every screen's and panel's camera.
    public const int CameraDepth = 200;

    private const float RecheckSeconds = 0.25f;

    // The longest a new line waits for a sliding panel (a panel that never stops moving must
    // not keep the text away).
    private const float MaxSettleWait = 1f;

    private static readonly Color ZorboColor = Color.FromHex("#ffb347");
    private static readonly Color KwipColor = Color.FromHex("#7fd4ff");
    private static readonly Color PanelColor = new(0.1f, 0.12f, 0.2f, 0.82f);
    private static readonly Color TabColor = new(0.1f, 0.12f, 0.2f, 0.96f);

    private readonly SubtitleObstacles _obstacles = new();
    private readonly List<Rect> _scratch = new();
    private Camera2D _camera = null!;
    private GameObject _strip = null!;
    private TextLabel _text = null!;
    private TextLabel _speaker = null!;
    private SlicedSprite _panel = null!;
    private SlicedSprite _tab = null!;
    private string _shownLine = "";
    private float _scale = 1f;
    private float _recheck;
    private int _screenVersion = -1;
    private bool _speakerOnRight;
    private bool _waiting;
    private float _waited;

    // Text size as a multiple of the normal size; the settings panel sets it.
    public float TextScale
    {
        get => _scale;
        set
        {
            _scale = Math.Clamp(float.IsFinite(value) ? value : 1f, SubtitleLayout.MinScale, 1.6f);
            _shownLine = "";
        }
    }

    // Where the strip stands now (strip camera units from the window's lower-left corner).
    public SubtitleLayout.Spot Spot { get; private set; }

    public Camera2D StripCamera => _camera;

    // Whether the strip is on the screen now.
    public bool Shown => _strip.ActiveSelf;

    public static SubtitleBar Install(Engine engine) => engine.InstallKept<SubtitleBar>(ObjectName);

    protected override void Awake()
    {
        _camera = GameObject.AddComponent<Camera2D>();
        _camera.Depth = CameraDepth;
        _strip = GameObject.CreateChild("Strip");
        _panel = _strip.AddComponent<SlicedSprite>();
        _panel.SpriteName = "panel";
        _panel.Color = PanelColor;
        _panel.SortOrder = 0;
        var tab = _strip.CreateChild("SpeakerTab");
        _tab = tab.AddComponent<SlicedSprite>();
        _tab.SpriteName = "panel";
        _tab.Color = TabColor;
        _tab.SortOrder = 1;
        var speaker = tab.CreateChild("Speaker");
        _speaker = speaker.AddComponent<TextLabel>();
        _speaker.SortOrder = 2;
        var text = _strip.CreateChild("Text");
        _text = text.AddComponent<TextLabel>();
        _text.Color = Color.White;
        _text.SortOrder = 2;
        _strip.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var subtitles = Subtitles.Of(Engine);
        var show = subtitles.Visible;
        if (!show)
        {
            if (_strip.ActiveSelf) _strip.SetActive(false);
            return;
        }
        if (subtitles.LineName != _shownLine)
        {
            _shownLine = subtitles.LineName;
            _text.Text = subtitles.Text;
            _speaker.Text = subtitles.Speaker;
            _speaker.Color = subtitles.Speaker == KwipSpeaker ? KwipColor : ZorboColor;
            _speakerOnRight = SpeakerStandsRight(subtitles.Speaker);
            _waiting = true;
            _waited = 0f;
            Place(fresh: true);
            ShowStrip();
            return;
        }
        _waited += Time.UnscaledDeltaTime;
        _recheck -= Time.UnscaledDeltaTime;
        if (_waiting)
        {
            Place(fresh: true);
            ShowStrip();
            return;
        }
        ShowStrip();
        if (_recheck > 0f && _screenVersion == Engine.Screen.Version) return;
        Place(fresh: _screenVersion != Engine.Screen.Version);
    }

    // Chooses the strip's spot anew (a new line, a new window shape) or only when the current
    // spot has become covered.
    public void Place(bool fresh)
    {
        _recheck = RecheckSeconds;
        _screenVersion = Engine.Screen.Version;
        _obstacles.Refresh(Engine, _camera);
        // A panel on its way: a new line waits for it to stand, a shown one keeps its place.
        if (_obstacles.Settling && _waited < MaxSettleWait)
        {
            if (!fresh) return;
            _waiting = true;
            return;
        }
        _waiting = false;
        var view = _camera.ScreenExtents;
        var best = SubtitleLayout.Choose(new Vector2(view.Width, view.Height), _text.Text, _scale, _obstacles.Rects, _obstacles.PanelRects, _scratch);
        // Once placed, the strip moves only when its spot gets covered or a better one frees up
        // (a panel that slid in has settled), so it does not wander with every move.
        if (!fresh && SubtitleLayout.StillClear(Spot, _obstacles.Rects, _obstacles.PanelRects) && best.Rank >= Spot.Rank) return;
        Spot = best;
        Apply(Spot, view);
    }

    // Shown while a line is heard, once it has a place.
    private void ShowStrip()
    {
        var show = !_waiting;
        if (show != _strip.ActiveSelf) _strip.SetActive(show);
    }

    // The obstacles the last placement saw (for tests and the developer read-out).
    public IReadOnlyList<Rect> Obstacles => _obstacles.Rects;

    private void Apply(SubtitleLayout.Spot spot, Rect view)
    {
        var p = spot.Panel;
        var s = spot.Scale;
        // Relative to the camera, the window's lower-left corner is at view.X, view.Y.
        _strip.Transform.LocalPosition = new Vector3(view.X + p.X + p.Width / 2, view.Y + p.Y + p.Height / 2, -50);
        _panel.Dimensions = new Vector2(p.Width, p.Height);
        _text.Size = SubtitleLayout.TextSize * s;
        _text.MaxWidth = p.Width - 56;
        _text.Transform.LocalPosition = new Vector3(0, 0, -1);

        // The tab rides on the edge that faces the middle of the screen, at the speaker's end.
        _speaker.Size = SubtitleLayout.TabTextSize * s;
        var tabWidth = (_speaker.Text.Length * 0.7f * SubtitleLayout.TabTextSize + 28) * s;
        var tabHeight = 34 * s;
        _tab.Dimensions = new Vector2(tabWidth, tabHeight);
        var x = (p.Width / 2 - 24 * s - tabWidth / 2) * (_speakerOnRight ? 1 : -1);
        var y = spot.Edge == SubtitleLayout.Edge.Bottom ? p.Height / 2 : -p.Height / 2;
        _tab.Transform.LocalPosition = new Vector3(x, y, -0.5f);
        _speaker.Transform.LocalPosition = new Vector3(0, 0, -0.5f);
    }

    // The speaker's side: where that presenter stands in the scene, else Zorbo on the left and
    // Kwip on the right, as on the title.
    private bool SpeakerStandsRight(string speaker)
    {
        var presenter = string.IsNullOrEmpty(speaker) ? null : Engine.Find(speaker);
        var ui = Engine.GetOrAddUISystem();
        if (presenter != null && ui.ScreenPointOf(presenter) is { } at) return at.X > Engine.Screen.Width / 2f;
        return speaker == KwipSpeaker;
    }
}
