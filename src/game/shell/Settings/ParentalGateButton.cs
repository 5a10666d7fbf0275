using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell.Settings;

// The title's gear button: a grown-up holds it for two seconds to open the settings. A fill
// rises over the gear while it is held; a short press shows how to open it instead.
public sealed class ParentalGateButton : Component
{
    public float HoldSeconds { get; set; } = 2f;
    public float HintSeconds { get; set; } = 3f;
    public SettingsPanel? Panel { get; set; }
    public ClippedSprite? Fill { get; set; }
    public TextLabel? Hint { get; set; }
    public Sprite? HintBubble { get; set; }

    private UIItem? _item;
    private float _held;
    private float _hintLeft;
    private bool _opened;

    public float Held => _held;

    protected override void Start()
    {
        _item = GetComponent<UIItem>();
        SetFill(0f);
        SetHint(false);
    }

    // Unscaled: the gate works the same whatever the game clock does.
    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        if (_item is { IsPressed: true })
        {
            if (_opened) return;
            _held += dt;
            SetFill(_held / HoldSeconds);
            if (_held < HoldSeconds) return;
            _opened = true;
            SetFill(0f);
            SetHint(false);
            Panel?.Open();
            return;
        }
        if (_held > 0f && !_opened) ShowHint();
        if (_held > 0f) SetFill(0f);
        _held = 0f;
        _opened = false;
        if (_hintLeft <= 0f) return;
        _hintLeft -= dt;
        if (_hintLeft <= 0f) SetHint(false);
    }

    private void ShowHint()
    {
        _hintLeft = HintSeconds;
        SetHint(true);
    }

    private void SetHint(bool shown)
    {
        if (Hint != null) Hint.Visible = shown;
        if (HintBubble != null) HintBubble.Visible = shown;
    }

    private void SetFill(float fraction)
    {
        if (Fill == null) return;
        var f = Math.Clamp(fraction, 0f, 1f);
        Fill.Visible = f > 0f;
        Fill.ClipRect = new Rect(0, 0, 1, f);
    }
}
