using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

using ShapeQuest.Game.Road.Tracking;

namespace ShapeQuest.Game.Road.World;

// The rotate button. While it is held, angleChange says how far the held item turns this frame:
// a steady rate in CONSTANT mode, the finger's turn around the icon in THUMB_SPIN mode. In
// TAP_45 mode the level reads wasTapped instead (reading it clears it).
public sealed class RotateButton : Component
{
    public const string RotateSound = "rotatebutton";

    public Camera2D? Cam;
    public Transform? Icon;
    public UIItem? UiItem;
    public float RotateRate = 90f;
    public bool ShouldUpdate;
    public float PreviousAngle;
    public Vector2 AnchorPosition;
    // Told when the press starts, so that a pulse stops (the HUD sets it).
    public Action? OnPressed;

    private bool _wasTapped;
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
        switch (GameData.Of(Engine).RotationMethod)
        {
            case GameData.RotateMethod.Constant:
                _angleChange = RotateRate * Time.DeltaTime;
                TurnIcon(-_angleChange);
                break;
            case GameData.RotateMethod.ThumbSpin:
                TurnIcon(-_angleChange);
                break;
        }
    }

    private void HandleOnDown(UIItem item)
    {
        AnchorPosition = IconScreenPoint();
        PreviousAngle = PointerAngle();
        ShouldUpdate = true;
        _wasTapped = true;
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
