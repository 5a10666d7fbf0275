using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Audio;

// The strip at the bottom of the screen that shows what Zorbo or Kwip is saying while a voice
// line plays. It has its own 2D camera above every scene's, and lives for the whole run.
public sealed class SubtitleBar : Component
{
    public const string ObjectName = "Subtitles";
    private const float Width = 900f;
    private const float Height = 92f;

    private static readonly Color ZorboColor = Color.FromHex("#ffb347");
    private static readonly Color KwipColor = Color.FromHex("#7fd4ff");

    private GameObject _strip = null!;
    private TextLabel _text = null!;
    private TextLabel _speaker = null!;
    private SlicedSprite _panel = null!;
    private string _shownLine = "";
    private float _scale = 1f;

    // Text size as a multiple of the normal size; the settings panel sets it.
    public float TextScale
    {
        get => _scale;
        set
        {
            _scale = Math.Clamp(float.IsFinite(value) ? value : 1f, 0.75f, 1.6f);
            Layout();
        }
    }

    public static SubtitleBar Install(Engine engine) => engine.InstallKept<SubtitleBar>(ObjectName);

    protected override void Awake()
    {
        var cam = GameObject.AddComponent<Camera2D>();
        cam.Depth = 100;
        var anchor = GameObject.CreateChild("LowerCenter");
        anchor.AddComponent(new Anchor2D { Point = AnchorPoint.LowerCenter, Camera = cam });
        _strip = anchor.CreateChild("Strip");
        _panel = _strip.AddComponent<SlicedSprite>();
        _panel.SpriteName = "panel";
        _panel.Color = new Color(0.1f, 0.12f, 0.2f, 0.78f);
        _panel.SortOrder = 0;
        var speaker = _strip.CreateChild("Speaker");
        _speaker = speaker.AddComponent<TextLabel>();
        _speaker.Align = TextAlign.Left;
        _speaker.OutlineColor = new Color(0.1f, 0.12f, 0.2f, 1f);
        _speaker.SortOrder = 2;
        var text = _strip.CreateChild("Text");
        _text = text.AddComponent<TextLabel>();
        _text.Color = Color.White;
        _text.SortOrder = 2;
        Layout();
        _strip.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var subtitles = SoundManager.Subtitles;
        var show = subtitles.Visible;
        if (show != _strip.ActiveSelf) _strip.SetActive(show);
        if (!show || subtitles.LineName == _shownLine) return;
        _shownLine = subtitles.LineName;
        _text.Text = subtitles.Text;
        _speaker.Text = subtitles.Speaker;
        _speaker.Color = subtitles.Speaker == "Kwip" ? KwipColor : ZorboColor;
    }

    private void Layout()
    {
        if (_strip == null) return;
        var h = Height * _scale;
        _strip.Transform.LocalPosition = new Vector3(0, h / 2 + 12, -50);
        _panel.Dimensions = new Vector2(Width, h);
        // The speaker's name sits like a tab on the strip's top edge, so two lines of text fit below it.
        _speaker.Size = 22 * _scale;
        _speaker.Transform.LocalPosition = new Vector3(-Width / 2 + 28, h / 2 + 2 * _scale, -1);
        _text.Size = 27 * _scale;
        _text.MaxWidth = Width - 56;
        _text.Transform.LocalPosition = new Vector3(0, -4 * _scale, -1);
    }
}
