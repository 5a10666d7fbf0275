using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

using ShapeQuest.Game.Road.Tracking;

namespace ShapeQuest.Game.Road.World;

// The rotate button. Every press counts as one step for the level's step turn (TakePresses). In
// CONSTANT and THUMB_SPIN mode a press held past a click also turns the piece freely: angleChange
// says how far this frame, at a steady rate or by the finger's turn around the icon.
public sealed class RotateButton : Component
{
    public const string RotateSound = "rotatebutton";

    public Camera2D? Cam;
    public Transform? Icon;
    public UIItem? UiItem;
    public float RotateRate = 90f;
    // A press held longer than this is a hold, not a click.
    public const float HoldSeconds = 0.35f;
    public bool ShouldUpdate;
    public float PreviousAngle;
    public Vector2 AnchorPosition;
    // Told when the press starts, so that a pulse stops (the HUD sets it).
    public Action? OnPressed;

    private bool _wasTapped;
    private int _presses;
    private float _heldFor;
    private float _angleChange;
    private IGameSound _sound = null!;

    public bool WasTapped
    {
        get
        {
            var tapped = _wasTapped;
            _wasTapped = false;
            return tapped;
        }
    }

    public float AngleChange => _angleChange;

    // Presses since the last call (reading clears them).
    public int TakePresses()
    {
        var n = _presses;
        _presses = 0;
        return n;
    }

    protected override void Awake()
    {
        _sound = GameSound.Of(Engine);
        UiItem ??= GetComponent<UIItem>();
    }

    protected override void OnEnable()
    {
        if (UiItem == null) return;
        UiItem.OnDown += HandleOnDown;
        UiItem.OnRelease += HandleOnRelease;
    }

    protected override void OnDisable()
    {
        if (UiItem != null)
        {
            UiItem.OnDown -= HandleOnDown;
            UiItem.OnRelease -= HandleOnRelease;
        }
        // A button that goes away while held lets go of the item it turns.
        Release();
    }

    protected override void Update()
    {
        if (!ShouldUpdate)
        {
            _angleChange = 0f;
            return;
        }
        var angle = PointerAngle();
        _angleChange = PreviousAngle - angle;
        PreviousAngle = angle;
        _heldFor += Time.DeltaTime;
        // A click is one step; only a hold turns freely.
        if (_heldFor < HoldSeconds)
        {
            _angleChange = 0f;
            return;
        }
        switch (GameData.Of(Engine).RotationMethod)
        {
            case GameData.RotateMethod.Constant:
                _angleChange = RotateRate * Time.DeltaTime;
                TurnIcon(-_angleChange);
                break;
            case GameData.RotateMethod.ThumbSpin:
                TurnIcon(-_angleChange);
                break;
            default:
                _angleChange = 0f;
                break;
        }
    }

    private void HandleOnDown(UIItem item)
    {
        AnchorPosition = IconScreenPoint();
        PreviousAngle = PointerAngle();
        ShouldUpdate = true;
        _wasTapped = true;
        _presses++;
        _heldFor = 0f;
        SpinIcon();
        _sound.PlaySound(RotateSound, false, true, 0f);
        OnPressed?.Invoke();
    }

    private void HandleOnRelease(UIItem item) => Release();

    private void Release()
    {
        var wasHeld = ShouldUpdate;
        _angleChange = 0f;
        ShouldUpdate = false;
        if (wasHeld) _sound.StopSound(RotateSound);
    }

    // A click shows on the icon too: it turns with the piece, one step over the step's time.
    private void SpinIcon()
    {
        if (Icon == null) return;
        var step = GameData.Of(Engine).RotationMethod == GameData.RotateMethod.Tap45 ? 45f : 90f;
        var done = 0f;
        Tweens.Value(0f, step, 0.25f, v =>
        {
            TurnIcon(-(v - done));
            done = v;
        }, Icon.GameObject).SetEase(Platform.Tweening.Ease.OutQuad);
    }

    private void TurnIcon(float degrees)
    {
        if (Icon == null || degrees == 0f) return;
        Icon.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    private Vector2 IconScreenPoint()
    {
        var at = Icon?.Position ?? Transform.Position;
        return Cam != null ? Cam.WorldToScreen(at) : new Vector2(at.X, at.Y);
    }

    // Screen y grows downwards; the angle is measured counter-clockwise as on a phone's screen.
    private float PointerAngle()
    {
        var d = Input.MousePosition - AnchorPosition;
        return MathF.Atan2(-d.Y, d.X) * 180f / MathF.PI;
    }
}
