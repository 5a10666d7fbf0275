using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Treats;

public sealed partial class Level
{
    public const float REST_SPEED = 100f;
    public const float REST_RADIUS = 40f;
    public const float MOVING_RADIUS = 60f;
    public const float CAPSULE_HEIGHT = 200f;

    // How far beyond a resting treat's press area a child's hand goes while pulling it back to
    // full power; the subtitle strip keeps clear of that area.
    public const float PULL_REACH = 100f;

    // Position z, rotation x and rotation y frozen: the food stays in the playfield's plane.
    private const RigidbodyConstraints RestConstraints = (RigidbodyConstraints)56;

    private static readonly string[] KeepThrowingLines = ["zorbo_line_97", "kwip_line_98"];

    // The stretchy band from the held treat to the pointer while aiming.
    private readonly PullBand _band = new();

    // Whether a treat was flying at the last physics look (the idle prompt waits for it).
    private bool _anyFlying;

    protected override void Update()
    {
        UpdateAimingPrompt();

        var input = Engine.Input;
        var world = PointerWorld(input.MousePosition);
        if (input.GetMouseButtonUp(MouseButton.Left))
        {
            EndedPhase(world);
        }
        else if (throwing && !input.GetMouseButton(MouseButton.Left))
        {
            // The release happened where the window could not see it (outside, or while it
            // lost focus): treat it as a release here rather than leave the item held.
            EndedPhase(world);
        }
        currPosition = world;

        FlightPass();

        if (throwing && currPosition.X >= 0) AimUpdate();

        if (ShellAllowsBack() && input.BackKeyDown) HandleDeviceBackButton();
    }

    private bool ShellAllowsBack() => _shell != null && _shell.ShouldAllowDeviceBackButton();

    private Vector3 PointerWorld(Vector2 screen)
    {
        var cam = mainCamera ?? Engine.GetOrAddUISystem().MainCamera;
        if (cam == null) return new Vector3(screen.X, Engine.Screen.Height - screen.Y, 0);
        var w = cam.ScreenToWorld(screen);
        return new Vector3(w.X, w.Y, 0);
    }

    private void UpdateAimingPrompt()
    {
        if (!throwing) return;
        if (trajDots.Count == lastCount)
        {
            dragHelp -= Time.DeltaTime;
            if (dragHelp <= 0f)
            {
                dragHelp = 7f;
                RestartIdleTimer();
                _sound.Say("zorbo_line_95");
            }
        }
        else
        {
            dragHelp = 3f;
        }
        lastCount = trajDots.Count;
    }

    public void BeganPhase(Vector3 position) { }

    public void MovedPhase(Vector3 position) { }

    public void HandleThrowDown(UIItem target)
    {
        var item = target.GameObject.Parent;
        if (item == null || !item.IsAlive) return;
        if (Time.TimeScale <= 0f)
        {
            Log.Info("LTT: grab ignored while the game is paused.");
            return;
        }
        dragHelp = 3f;
        StopPulse();
        var body = item.GetComponent<Rigidbody>();
        if (body != null) body.Velocity = Vector3.Zero;
        foreach (var press in throwItems)
        {
            var pickup = press.GameObject.Parent?.Find("Pickup")?.GetComponent<ItemPickup>();
            if (pickup != null) pickup.current = false;
        }
        throwOrigin = item.Transform.Position;
        throwItem = item;
        var own = item.Find("Pickup")?.GetComponent<ItemPickup>();
        if (own != null) own.current = true;
        throwing = true;
    }

    private void AimUpdate()
    {
        if (throwItem == null || !throwItem.IsAlive)
        {
            CancelThrow();
            return;
        }
        throwOrigin = throwItem.Transform.Position;
        if (arrowObj == null || !arrowObj.IsAlive)
        {
            arrowObj = null;
            if (arrow != null)
            {
                var cam = mainCamera?.GameObject;
                arrowObj = Engine.Instantiate(arrow, cam);
                arrowObj.Name = "Arrow";
                arrowObj.SetActive(true);
                arrowObj.Transform.Position = new Vector3(throwOrigin.X, throwOrigin.Y, arrow.Transform.Position.Z);
                arrowObj.Transform.Rotation = Quaternion.Identity;
            }
        }
        else
        {
            arrowObj.Transform.Position = new Vector3(throwOrigin.X, throwOrigin.Y, arrowObj.Transform.Position.Z);
        }

        var d = new Vector2(currPosition.X - throwOrigin.X, currPosition.Y - throwOrigin.Y);
        _band.Stretch(mainCamera?.GameObject, throwOrigin, currPosition);
        launchDistance = d.Length();
        if (launchDistance >= maxPower) launchDistance = maxPower;
        throwEnabled = launchDistance >= minPower;
        pullDirection = d.LengthSquared() > 0 ? Vector2.Normalize(d) : Vector2.Zero;
        launchDirection = -pullDirection;

        if (throwEnabled)
        {
            showTrajectory();
            if (arrowObj != null)
            {
                var angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI + 90f;
                arrowObj.Transform.Rotation = Euler.ToQuaternion(new Vector3(0, 0, angle));
                var line = arrowObj.Find("Line")?.GetComponent<SlicedSprite>();
                if (line != null) line.Dimensions = new Vector2(line.Dimensions.X, launchDistance);
            }
        }
        else
        {
            arrowObj?.Destroy();
            arrowObj = null;
            ClearDots();
        }
    }

    public void EndedPhase(Vector3 position)
    {
        _band.Hide();
        if (!throwing || !throwEnabled)
        {
            throwing = false;
            throwEnabled = false;
            return;
        }
        if (Time.TimeScale <= 0f)
        {
            Log.Info("LTT: release while the game is paused; the throw is dropped.");
            CancelThrow();
            throwEnabled = false;
            return;
        }
        _sound.PlaySound("flick");
        arrowObj?.Destroy();
        arrowObj = null;
        var body = throwItem?.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = false;
            var force = launchDirection * (launchDistance * launchMultiplier);
            body.AddForce(new Vector3(force.X, force.Y, 0), ForceMode.Force);
        }
        throwing = false;
        throwEnabled = false;
        RestartIdleTimer();
        flicks++;
        totalFlicks++;
        ClearDots();
    }

    public void CancelThrow()
    {
        _band.Hide();
        if (!throwing) return;
        var body = throwItem?.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = false;
        throwing = false;
        ClearDots();
    }

    private void FlightPass()
    {
        var anyMoving = false;
        for (var i = 0; i < throwItems.Count; i++)
        {
            var item = throwItems[i].GameObject.Parent;
            var body = item?.GetComponent<Rigidbody>();
            if (item == null || body == null) continue;
            var v = body.Velocity;
            var capsule = throwItems[i].GetComponent<CapsuleCollider>();
            if (MathF.Abs(v.X) < REST_SPEED && MathF.Abs(v.Y) < REST_SPEED && MathF.Abs(v.Z) < REST_SPEED)
            {
                if (body.Drag != 1f && (item != throwItem || !throwing)) _sound.PlaySound("lost_run");
                body.Drag = 1f;
                body.AngularDrag = 1f;
                body.IsKinematic = false;
                body.Constraints = RestConstraints;
                body.AngularVelocity = new Vector3(0, 0, -1);
                SetKeepClear(item, true);
                if (capsule != null)
                {
                    capsule.Radius = REST_RADIUS;
                    capsule.Height = CAPSULE_HEIGHT;
                }
            }
            else
            {
                body.Drag = 0f;
                body.AngularDrag = 0f;
                body.IsKinematic = false;
                SetKeepClear(item, false);
                if (capsule != null)
                {
                    capsule.Radius = MOVING_RADIUS;
                    capsule.Height = CAPSULE_HEIGHT;
                }
                anyMoving = true;
            }
        }
        _anyFlying = anyMoving;
        if (!anyMoving && flicks > 2)
        {
            flicks = 0;
            _sound.SayOneOf(KeepThrowingLines);
        }
    }

    // A flying treat may pass under the subtitle strip; a resting one keeps it away.
    private static void SetKeepClear(GameObject item, bool resting)
    {
        if (item.GetComponent<SubtitleKeepClear>() is { } clear && clear.Enabled != resting) clear.Enabled = resting;
    }
}
