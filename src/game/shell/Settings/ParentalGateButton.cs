using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell.Settings;

// The title's gear button: a grown-up holds it for two seconds to open the settings. A fill
// rises over the gear while it is held; a short press shows how to open it instead.
public sealed class ParentalGateButton : Component
{
    public float holdSeconds { get; set; } = 2f;
    public float hintSeconds { get; set; } = 3f;
    public SettingsPanel? panel { get; set; }
    public ClippedSprite? fill { get; set; }
    public TextLabel? hint { get; set; }
    public Sprite? hintBubble { get; set; }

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
            SetFill(_held / holdSeconds);
            if (_held < holdSeconds) return;
            _opened = true;
            SetFill(0f);
            SetHint(false);
            panel?.Open();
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
        _hintLeft = hintSeconds;
        SetHint(true);
    }

    private void SetHint(bool shown)
    {
        if (hint != null) hint.Visible = shown;
        if (hintBubble != null) hintBubble.Visible = shown;
    }

    private void SetFill(float fraction)
    {
        if (fill == null) return;
        var f = Math.Clamp(fraction, 0f, 1f);
        fill.Visible = f > 0f;
        fill.ClipRect = new Rect(0, 0, 1, f);
    }
}
