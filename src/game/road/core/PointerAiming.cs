using System.Numerics;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Road.Core;

// Aiming with the mouse pointer: while it rests over the scene (no HUD item under it) and it was
// the last thing the child aimed with, what lies under it is what the level highlights, a press
// on the scene grabs that, and the held piece or critter follows the pointer at carry height
// over the level; the next press puts it down, and so does the release that ends a drag. Space
// and the grab button hand the aim back to the centre crosshair (the webcam's way, the bot's and
// the device-driven scenarios'); a piece grabbed that way hangs in front of the camera.
public sealed class PointerAiming
{
    // Above the ground under the pointer: low enough that the snap (0.75 catch) still reaches
    // the seat's faces, high enough to read as lifted.
    public const float CarryHeight = 0.35f;
    // A release this far from its press ends a drag and puts the held item down.
    public const float DragPixels = 12f;
    // A held item stays this far inside the level's ground.
    private const float AreaMargin = 0.25f;
    // A piece left to press a HUD button waits at the gap it sat at this recently...
    public const float GapMemorySeconds = 6f;
    // ...and follows the pointer again once the pointer comes back this near its middle.
    public const float PickUpAgainDistance = 0.75f;
    // A pointer that stays within this many pixels for this long rests (a hand's mouse may
    // skip frames while it moves slowly, so one still frame says nothing).
    private const float RestPixels = 4f;
    private const float RestSeconds = 0.25f;

    private readonly Level _level;
    private bool _pointerLast;
    private bool _pressGrabbed;
    private Vector2 _pressAt;
    private Vector3 _centreOffset;
    private MeshRenderer? _ground;
    // Where the held item's middle is (at carry height), where it last sat at a gap and when,
    // and whether it waits for the pointer to come back for it.
    private Vector3 _lastCentre;
    private Vector3 _gapCentre;
    private float _gapTime = float.NegativeInfinity;
    private bool _waiting, _waitAtGap;
    private Vector2 _restAt;
    private float _restSince;
    private Vector3 _waitCentre;

    public PointerAiming(Level level) => _level = level;

    // Pointer aiming is on: always with the pretend camera, by the grown-ups' setting with a webcam.
    public bool Enabled { get; set; }

    // The pointer is the live aim this frame (else the centre crosshair is).
    public bool Live { get; private set; }

    // The held item follows the pointer (it was grabbed by pointer).
    public bool Carrying { get; private set; }

    private InputState Input => _level.Engine.Input;

    // Before the level's carrying and aim, every frame while it plays.
    internal void Update()
    {
        var input = Input;
        if (input.MouseDelta != Vector2.Zero) _pointerLast = true;
        if (Vector2.Distance(input.MousePosition, _restAt) > RestPixels)
        {
            _restAt = input.MousePosition;
            _restSince = _level.Engine.Time.UnscaledTime;
        }
        if (Carrying && !_level.Hand.Holds) Carrying = false;
        if (!Carrying) _waiting = false;
        Live = Enabled && _pointerLast && OverScene(input.MousePosition);
        if (_pressGrabbed && input.GetMouseButtonUp(MouseButton.Left))
        {
            _pressGrabbed = false;
            if (Carrying && Vector2.Distance(input.MousePosition, _pressAt) > DragPixels) _level.Hand.DropItem();
        }
    }

    // Space or the grab button: the centre crosshair aims until the pointer moves again.
    internal void UseCentre()
    {
        _pointerLast = false;
        Live = false;
    }

    // The aim ray of this frame: through the pointer while it is live, else the centre ray.
    internal (Vector3 Origin, Vector3 Direction) AimRay(ArCamera camera) =>
        Live ? camera.ScreenPointToRay(Input.MousePosition) : camera.CentreRay;

    // A press on the scene (the HUD's no-touch area took it). True when pointer aiming handled it.
    internal bool HandleScenePress()
    {
        if (!Enabled) return false;
        _pointerLast = true;
        if (!_level.Playing) return true;
        var hand = _level.Hand;
        if (hand.Holds)
        {
            hand.DropItem();
            // A critter let go away from a free seat is still held and still follows the pointer.
            Carrying = hand.Holds;
            _pressGrabbed = false;
            return true;
        }
        Live = OverScene(Input.MousePosition);
        if (!Live) return true;
        // The press may come with a move; aim where it is now.
        hand.AdjustHighlight();
        hand.PickupItem();
        if (!hand.Holds) return true;
        Carrying = true;
        _waiting = false;
        _gapTime = float.NegativeInfinity;
        _pressGrabbed = true;
        _pressAt = Input.MousePosition;
        _centreOffset = CentreOffset(hand.HeldTransform);
        return true;
    }

    // Where the held item goes this frame: its body's middle under the pointer, at carry height
    // over the ground and inside the level's area. False when the pointer's ray does not come
    // down to that height (the item stays where it is).
    //
    // On the way to a HUD button (the turn button) the pointer drags the piece out of its gap,
    // so once the pointer is on the button the piece goes back to the gap it sat at a moment ago
    // (snapped, or where a turn might make it fit) and waits there, turning in place, until the
    // pointer comes back near it (a click meanwhile puts it down there). A piece that was at no
    // gap waits where it is while the pointer is on the button, and follows it back.
    internal bool CarryPosition(Transform item, out Vector3 position)
    {
        position = item.Position;
        if (_level.ArCamera is not { } camera) return false;
        var offset = Vector3.Transform(_centreOffset, item.Rotation) with { Y = 0f };
        var pointer = Input.MousePosition;
        var overScene = OverScene(pointer);
        var under = overScene ? PointOnCarryPlane(camera, pointer) : null;
        if (!_waiting && !overScene)
        {
            _waiting = true;
            _waitAtGap = _level.Engine.Time.UnscaledTime - _gapTime <= GapMemorySeconds;
            _waitCentre = _waitAtGap ? _gapCentre : _lastCentre;
        }
        if (_waiting)
        {
            // Away from a gap it follows again as soon as the pointer is back over the scene.
            if (under is not { } back || (_waitAtGap && Vector3.Distance(back, _waitCentre) > PickUpAgainDistance))
            {
                position = KeepOverArea(_waitCentre - offset);
                return true;
            }
            _waiting = false;
        }
        if (under is not { } p) return false;
        _lastCentre = p;
        position = KeepOverArea(p - offset);
        return true;
    }

    // The carrying frame found the piece at a gap (snapped into it, or a turn would make it fit):
    // its middle, as it sits there, at carry height.
    // A snapped piece sits exactly in its seat; one that would fit after a turn is remembered
    // where the pointer rests over the gap, not on the way out of it.
    internal void NoteAtGap(Transform item, bool snapped)
    {
        if (!Carrying || _waiting || (!snapped && _level.Engine.Time.UnscaledTime - _restSince < RestSeconds)) return;
        _gapCentre = (item.Position + Vector3.Transform(_centreOffset, item.Rotation)) with { Y = _lastCentre.Y };
        _gapTime = _level.Engine.Time.UnscaledTime;
    }

    private Vector3? PointOnCarryPlane(ArCamera camera, Vector2 pointer)
    {
        var (origin, direction) = camera.ScreenPointToRay(pointer);
        if (direction.Y > -1e-4f) return null;
        var t = (_level.Transform.Position.Y + CarryHeight - origin.Y) / direction.Y;
        return t > 0f ? origin + direction * t : null;
    }

    // The pointer is over the window and no HUD item but the no-touch area lies under it.
    private bool OverScene(Vector2 pointer)
    {
        var screen = _level.Engine.Screen;
        if (pointer.X < 0 || pointer.Y < 0 || pointer.X >= screen.Width || pointer.Y >= screen.Height) return false;
        var hit = _level.Engine.GetOrAddUISystem().HitTest(pointer);
        return hit == null || hit == _level.GameUI?.NoTouchButton;
    }

    // From the item's origin to the middle of its body, in the item's own frame (a block's
    // origin may lie on one of its edges).
    private static Vector3 CentreOffset(Transform? item)
    {
        if (item == null || DrawnBounds.Of(item.GameObject, new List<MeshRenderer>()) is not { } body) return Vector3.Zero;
        var world = (body.Min + body.Max) * 0.5f - item.Position;
        return Vector3.Transform(world, Quaternion.Inverse(item.Rotation));
    }

    // Held pieces stay over the play area, whichever way they are carried.
    internal Vector3 KeepOverArea(Vector3 p)
    {
        if (_ground is not { IsDestroyed: false }) _ground = _level.Engine.FindComponents<GroundPlane>().FirstOrDefault()?.GetComponent<MeshRenderer>();
        if (_ground is not { } ground) return p;
        var (min, max) = ground.WorldBounds;
        if (max.X - min.X < 2 * AreaMargin || max.Z - min.Z < 2 * AreaMargin) return p;
        return new Vector3(Math.Clamp(p.X, min.X + AreaMargin, max.X - AreaMargin), p.Y, Math.Clamp(p.Z, min.Z + AreaMargin, max.Z - AreaMargin));
    }
}
