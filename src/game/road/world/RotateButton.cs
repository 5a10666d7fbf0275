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
    public const string ROTATE_SOUND = "rotatebutton";

    public Camera2D? cam;
    public Transform? icon;
    public UIItem? uiItem;
    public float rotateRate = 90f;
    public bool shouldUpdate;
    public float previousAngle;
    public Vector2 anchorPosition;
    // Told when the press starts, so that a pulse stops (the HUD sets it).
    public Action? OnPressed;

    private bool _wasTapped;
    private float _angleChange;
    private IGameSound _sound = null!;

    public bool wasTapped
    {
        get
        {
            var tapped = _wasTapped;
            _wasTapped = false;
            return tapped;
        }
    }

    public float angleChange => _angleChange;

    protected override void Awake()
    {
        _sound = GameSound.Of(Engine);
        uiItem ??= GetComponent<UIItem>();
    }

    protected override void OnEnable()
    {
        if (uiItem == null) return;
        uiItem.OnDown += HandleOnDown;
        uiItem.OnRelease += HandleOnRelease;
    }

    protected override void OnDisable()
    {
        if (uiItem != null)
        {
            uiItem.OnDown -= HandleOnDown;
            uiItem.OnRelease -= HandleOnRelease;
        }
        // A button that goes away while held lets go of the item it turns.
        Release();
    }

    protected override void Update()
    {
        if (!shouldUpdate)
        {
            _angleChange = 0f;
            return;
        }
        var angle = PointerAngle();
        _angleChange = previousAngle - angle;
        previousAngle = angle;
        switch (GameData.Of(Engine).RotationMethod)
        {
            case GameData.RotateMethod.CONSTANT:
                _angleChange = rotateRate * Time.DeltaTime;
                TurnIcon(-_angleChange);
                break;
            case GameData.RotateMethod.THUMB_SPIN:
                TurnIcon(-_angleChange);
                break;
        }
    }

    private void HandleOnDown(UIItem item)
    {
        anchorPosition = IconScreenPoint();
        previousAngle = PointerAngle();
        shouldUpdate = true;
        _wasTapped = true;
        _sound.PlaySound(ROTATE_SOUND, false, true, 0f);
        OnPressed?.Invoke();
    }

    private void HandleOnRelease(UIItem item) => Release();

    private void Release()
    {
        var wasHeld = shouldUpdate;
        _angleChange = 0f;
        shouldUpdate = false;
        if (wasHeld) _sound.StopSound(ROTATE_SOUND);
    }

    private void TurnIcon(float degrees)
    {
        if (icon == null || degrees == 0f) return;
        icon.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    private Vector2 IconScreenPoint()
    {
        var at = icon?.Position ?? Transform.Position;
        return cam != null ? cam.WorldToScreen(at) : new Vector2(at.X, at.Y);
    }

    // Screen y grows downwards; the angle is measured counter-clockwise as on a phone's screen.
    private float PointerAngle()
    {
        var d = Input.MousePosition - anchorPosition;
        return MathF.Atan2(-d.Y, d.X) * 180f / MathF.PI;
    }
}
