/*
 * Handles the slingshot throw from grab to rest. HandleThrowDown picks the treat and sets
 * Throwing; while that holds, Update calls AimUpdate each frame to turn the pull into a direction
 * and strength, and EndedPhase turns the last such values into a force. FlightPass also runs each
 * frame and switches the treats between resting and flying physics by their speed. Throwing means
 * a treat is held, and ThrowEnabled means the pull is long enough to launch it.
 */
using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Treats;

public sealed partial class Level
{
    /// <summary>
    /// Compared with each axis separately, so a velocity of (90, 90) counts as resting although its
    /// length is about 127.
    /// </summary>
    public const float RestSpeed = 100f;
    public const float RestRadius = 40f;
    public const float MovingRadius = 60f;
    public const float CapsuleHeight = 200f;

    // How far beyond a resting treat's press area a child's hand goes while pulling it back to
    // full power; the subtitle strip keeps clear of that area.
    public const float PullReach = 100f;

    // Position z, rotation x and rotation y frozen: the food stays in the playfield's plane.
    private const RigidbodyConstraints RestConstraints = (RigidbodyConstraints)56;

    private static readonly string[] KeepThrowingLines = ["zorbo_line_97", "kwip_line_98"];

    // The stretchy band from the held treat to the pointer while aiming.
    private readonly PullBand _band = new();

    // Whether a treat was flying at the last physics look (the idle prompt waits for it).
    private bool _anyFlying;

    /// <summary>
    /// The order matters: a release is handled before the pointer position and the aim are
    /// refreshed, so the throw uses the pull of the last AimUpdate, the one whose dots the child
    /// saw.
    /// </summary>
    protected override void Update()
    {
        UpdateAimingPrompt();

        var input = Engine.Input;
        var world = PointerWorld(input.MousePosition);
        if (input.GetMouseButtonUp(MouseButton.Left))
        {
            EndedPhase(world);
        }
        else if (Throwing && !input.GetMouseButton(MouseButton.Left))
        {
            // The release happened where the window could not see it (outside, or while it
            // lost focus): treat it as a release here rather than leave the item held.
            EndedPhase(world);
        }
        CurrPosition = world;

        FlightPass();

        // With the pointer at a negative x the aim keeps its last direction and strength.
        if (Throwing && CurrPosition.X >= 0) AimUpdate();

        if (ShellAllowsBack() && input.BackKeyDown) HandleDeviceBackButton();
    }

    private bool ShellAllowsBack() => _shell != null && _shell.ShouldAllowDeviceBackButton();

    private Vector3 PointerWorld(Vector2 screen)
    {
        var cam = MainCamera ?? Engine.GetOrAddUISystem().MainCamera;
        // Without a camera the screen's y axis is flipped: at a height of 600, y 100 becomes 500.
        if (cam == null) return new Vector3(screen.X, Engine.Screen.Height - screen.Y, 0);
        var w = cam.ScreenToWorld(screen);
        return new Vector3(w.X, w.Y, 0);
    }

    /// <summary>
    /// Takes an unchanged number of trajectory dots as a sign that the child is stuck. Any change
    /// resets the countdown to 3 seconds; after the spoken hint the next one is 7 seconds away.
    /// </summary>
    private void UpdateAimingPrompt()
    {
        if (!Throwing) return;
        if (TrajDots.Count == LastCount)
        {
            DragHelp -= Time.DeltaTime;
            if (DragHelp <= 0f)
            {
                DragHelp = 7f;
                RestartIdleTimer();
                _sound.Say("zorbo_line_95");
            }
        }
        else
        {
            DragHelp = 3f;
        }
        LastCount = TrajDots.Count;
    }

    public void BeganPhase(Vector3 position) { }

    public void MovedPhase(Vector3 position) { }

    /// <summary>
    /// The target is the press area, and its parent is the treat that gets thrown.
    /// </summary>
    public void HandleThrowDown(UIItem target)
    {
        var item = target.GameObject.Parent;
        if (item == null || !item.IsAlive) return;
        if (Time.TimeScale <= 0f)
        {
            Log.Info("LTT: grab ignored while the game is paused.");
            return;
        }
        DragHelp = 3f;
        StopPulse();
        var body = item.GetComponent<Rigidbody>();
        // Stops a treat caught in flight, so that it can be aimed from where it was grabbed.
        if (body != null) body.Velocity = Vector3.Zero;
        // Clears the mark on the other treats first, which leaves one Current pickup to do the
        // swallowing.
        foreach (var press in ThrowItems)
        {
            var pickup = press.GameObject.Parent?.Find("Pickup")?.GetComponent<ItemPickup>();
            if (pickup != null) pickup.Current = false;
        }
        ThrowOrigin = item.Transform.Position;
        ThrowItem = item;
        var own = item.Find("Pickup")?.GetComponent<ItemPickup>();
        if (own != null) own.Current = true;
        Throwing = true;
    }

    private void AimUpdate()
    {
        if (ThrowItem == null || !ThrowItem.IsAlive)
        {
            CancelThrow();
            return;
        }
        // Read again each frame, because the held treat's body can still be moved while the child
        // aims.
        ThrowOrigin = ThrowItem.Transform.Position;
        if (ArrowObj == null || !ArrowObj.IsAlive)
        {
            ArrowObj = null;
            if (Arrow != null)
            {
                var cam = MainCamera?.GameObject;
                ArrowObj = Engine.Instantiate(Arrow, cam);
                ArrowObj.Name = "Arrow";
                ArrowObj.SetActive(true);
                ArrowObj.Transform.Position = new Vector3(ThrowOrigin.X, ThrowOrigin.Y, Arrow.Transform.Position.Z);
                ArrowObj.Transform.Rotation = Quaternion.Identity;
            }
        }
        else
        {
            ArrowObj.Transform.Position = new Vector3(ThrowOrigin.X, ThrowOrigin.Y, ArrowObj.Transform.Position.Z);
        }

        // The pull runs from treat to pointer and the launch goes the opposite way: treat at (500,
        // 300) and pointer at (500, 200) give a pull of 100 down and a launch straight up.
        // Strength is capped at MaxPower, while the band still reaches the pointer.
        var d = new Vector2(CurrPosition.X - ThrowOrigin.X, CurrPosition.Y - ThrowOrigin.Y);
        _band.Stretch(MainCamera?.GameObject, ThrowOrigin, CurrPosition);
        LaunchDistance = d.Length();
        if (LaunchDistance >= MaxPower) LaunchDistance = MaxPower;
        ThrowEnabled = LaunchDistance >= MinPower;
        // Normalizing a zero vector would give NaN, so a pointer exactly on the treat yields no
        // direction.
        PullDirection = d.LengthSquared() > 0 ? Vector2.Normalize(d) : Vector2.Zero;
        LaunchDirection = -PullDirection;

        if (ThrowEnabled)
        {
            ShowTrajectory();
            if (ArrowObj != null)
            {
                // The unturned arrow points up, hence the 90 degrees: a pull straight down is -90
                // and gives 0, a pull to the left is 180 and gives 270, which points right.
                var angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI + 90f;
                ArrowObj.Transform.Rotation = Euler.ToQuaternion(new Vector3(0, 0, angle));
                var line = ArrowObj.Find("Line")?.GetComponent<SlicedSprite>();
                if (line != null) line.Dimensions = new Vector2(line.Dimensions.X, LaunchDistance);
            }
        }
        else
        {
            // A pull shorter than MinPower shows neither arrow nor dots, which tells the child
            // that letting go will throw nothing.
            ArrowObj?.Destroy();
            ArrowObj = null;
            ClearDots();
        }
    }

    /// <summary>
    /// Runs on each left button release, also when no treat is held. A short pull just lets go, a
    /// release during a pause is cancelled, and the rest become throws; a throw counts towards
    /// Flicks and TotalFlicks, the other two do not.
    /// </summary>
    public void EndedPhase(Vector3 position)
    {
        _band.Hide();
        if (!Throwing || !ThrowEnabled)
        {
            Throwing = false;
            ThrowEnabled = false;
            return;
        }
        if (Time.TimeScale <= 0f)
        {
            Log.Info("LTT: release while the game is paused; the throw is dropped.");
            CancelThrow();
            ThrowEnabled = false;
            return;
        }
        _sound.PlaySound("flick");
        ArrowObj?.Destroy();
        ArrowObj = null;
        var body = ThrowItem?.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = false;
            // The force grows linearly with the pull: a distance of 100 gives 100 times
            // LaunchMultiplier along the launch direction.
            var force = LaunchDirection * (LaunchDistance * LaunchMultiplier);
            body.AddForce(new Vector3(force.X, force.Y, 0), ForceMode.Force);
        }
        Throwing = false;
        ThrowEnabled = false;
        RestartIdleTimer();
        Flicks++;
        TotalFlicks++;
        ClearDots();
    }

    /// <summary>
    /// Drops the held treat without a force and without counting a throw; apart from hiding the
    /// band it does nothing when no treat is held.
    /// </summary>
    public void CancelThrow()
    {
        _band.Hide();
        if (!Throwing) return;
        var body = ThrowItem?.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = false;
        Throwing = false;
        ClearDots();
    }

    private void FlightPass()
    {
        var anyMoving = false;
        for (var i = 0; i < ThrowItems.Count; i++)
        {
            var item = ThrowItems[i].GameObject.Parent;
            var body = item?.GetComponent<Rigidbody>();
            if (item == null || body == null) continue;
            var v = body.Velocity;
            var capsule = ThrowItems[i].GetComponent<CapsuleCollider>();
            if (MathF.Abs(v.X) < RestSpeed && MathF.Abs(v.Y) < RestSpeed && MathF.Abs(v.Z) < RestSpeed)
            {
                // Drag doubles as the memory of the last pass: 1 means the treat was already
                // resting, so the sound plays once, as a flight ends. The treat still held is left
                // out.
                if (body.Drag != 1f && (item != ThrowItem || !Throwing)) _sound.PlaySound("lost_run");
                body.Drag = 1f;
                body.AngularDrag = 1f;
                body.IsKinematic = false;
                body.Constraints = RestConstraints;
                body.AngularVelocity = new Vector3(0, 0, -1);
                SetKeepClear(item, true);
                if (capsule != null)
                {
                    capsule.Radius = RestRadius;
                    capsule.Height = CapsuleHeight;
                }
            }
            else
            {
                // No drag in flight, so the treat keeps its speed between bounces until it falls
                // below RestSpeed.
                body.Drag = 0f;
                body.AngularDrag = 0f;
                body.IsKinematic = false;
                SetKeepClear(item, false);
                if (capsule != null)
                {
                    capsule.Radius = MovingRadius;
                    capsule.Height = CapsuleHeight;
                }
                anyMoving = true;
            }
        }
        _anyFlying = anyMoving;
        // After three throws since the last reset, the first pass that finds nothing moving says a
        // line and starts the count over; TotalFlicks is left untouched.
        if (!anyMoving && Flicks > 2)
        {
            Flicks = 0;
            _sound.SayOneOf(KeepThrowingLines);
        }
    }

    // A flying treat may pass under the subtitle strip; a resting one keeps it away.
    private static void SetKeepClear(GameObject item, bool resting)
    {
        if (item.GetComponent<SubtitleKeepClear>() is { } clear && clear.Enabled != resting) clear.Enabled = resting;
    }
}
