using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar.Webcam;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell.Notices;

// A strip at the top of the screen that tells a grown-up, in plain words, what the webcam mode
// has to say: that the game fell back to the pretend camera, or that the webcam stopped sending
// pictures. It has its own 2D camera above every scene's and lives for the whole run; a message
// stays for its time (or, for a camera that is away, until it is back). A click hides it.
public sealed class CameraNoticeBar : Component
{
    public const string ObjectName = "CameraNotice";
    private const float Width = 940f;
    private const float Height = 96f;

    private GameObject _strip = null!;
    private TextLabel _text = null!;
    private int _shownVersion;
    private float _shownFor;

    public static CameraNoticeBar Install(Engine engine) => engine.InstallKept<CameraNoticeBar>(ObjectName);

    public string? ShownText => _strip.ActiveSelf ? _text.Text : null;

    protected override void Awake()
    {
        var cam = GameObject.AddComponent<Camera2D>();
        cam.Depth = 101;
        var anchor = GameObject.CreateChild("UpperCenter");
        anchor.AddComponent(new Anchor2D { Point = AnchorPoint.UpperCenter, Camera = cam });
        _strip = anchor.CreateChild("Strip");
        _strip.Transform.LocalPosition = new Vector3(0, -Height / 2 - 14, -50);
        var panel = _strip.AddComponent<SlicedSprite>();
        panel.SpriteName = "panel";
        panel.Color = new Color(1f, 0.97f, 0.86f, 0.96f);
        panel.Dimensions = new Vector2(Width, Height);
        panel.SortOrder = 0;
        var item = _strip.AddComponent<UIItem>();
        item.HitSize = new Vector2(Width, Height);
        item.OnClick += _ => _strip.SetActive(false);
        var text = _strip.CreateChild("Text");
        text.Transform.LocalPosition = new Vector3(0, 0, -1);
        _text = text.AddComponent<TextLabel>();
        _text.Color = new Color(0.2f, 0.16f, 0.1f);
        _text.Size = 25;
        _text.MaxWidth = Width - 60;
        _text.SortOrder = 2;
        _strip.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (Engine.GetService<ArNotice>() is not { } notice) return;
        if (notice.Version != _shownVersion)
        {
            _shownVersion = notice.Version;
            _shownFor = 0;
            if (notice.Message != null) _text.Text = notice.Message;
            _strip.SetActive(notice.Message != null);
            return;
        }
        if (!_strip.ActiveSelf) return;
        _shownFor += Time.UnscaledDeltaTime;
        if (_shownFor >= notice.Seconds) _strip.SetActive(false);
    }
}
