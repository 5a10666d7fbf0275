using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Treats;

// The held treat: a press on a food grabs it, the pointer pulls it back with an arrow and a
// band, a release far enough away throws it, and a child who holds without pulling hears how.
// Counts the throws of the level (all of them, and those since the last "keep throwing" line).
public sealed class Aiming
{
    // How far beyond a resting treat's press area a child's hand goes while pulling it back to
    // full power; the subtitle strip keeps clear of that area.
    public const float PullReach = 100f;

    public GameObject? ThrowItem;
    public Vector3 ThrowOrigin;
    public int Flicks;
    public int TotalFlicks;
    public bool Throwing;
    public float LaunchDistance;
    public Vector2 LaunchDirection;
    public Vector2 PullDirection;
    public Vector3 CurrPosition = new(-1, -1, -1);
    public bool ThrowEnabled;
    public GameObject? ArrowObj;
    public int LastCount;
    public float DragHelp = 3f;

    // The stretchy band from the held treat to the pointer while aiming.
    private readonly PullBand _band = new();
    private readonly Level _level;

    public Aiming(Level level) => _level = level;

    // A release ends the aim; the pointer's world point is kept for the aim that follows.
    internal void FollowPointer()
    {
        var input = _level.Engine.Input;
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
    }

    internal void AimWhileHolding()
    {
        if (Throwing && CurrPosition.X >= 0) AimUpdate();
    }

    private Vector3 PointerWorld(Vector2 screen)
    {
        var engine = _level.Engine;
        var cam = _level.MainCamera ?? engine.GetOrAddUISystem().MainCamera;
        if (cam == null) return new Vector3(screen.X, engine.Screen.Height - screen.Y, 0);
        var w = cam.ScreenToWorld(screen);
        return new Vector3(w.X, w.Y, 0);
    }

    internal void UpdateAimingPrompt()
    {
        if (!Throwing) return;
        var dots = _level.Trajectory.TrajDots.Count;
        if (dots == LastCount)
        {
            DragHelp -= _level.Time.DeltaTime;
            if (DragHelp <= 0f)
            {
                DragHelp = 7f;
                _level.RestartIdleTimer();
                _level.Sound.Say("zorbo_line_95");
            }
        }
        else
        {
            DragHelp = 3f;
        }
        LastCount = dots;
    }

    public void BeganPhase(Vector3 position) { }

    public void MovedPhase(Vector3 position) { }

    public void HandleThrowDown(UIItem target)
    {
        var item = target.GameObject.Parent;
        if (item == null || !item.IsAlive) return;
        if (_level.Time.TimeScale <= 0f)
        {
            _level.Log.Info("LTT: grab ignored while the game is paused.");
            return;
        }
        DragHelp = 3f;
        _level.Food.StopPulse();
        var body = item.GetComponent<Rigidbody>();
        if (body != null) body.Velocity = Vector3.Zero;
        foreach (var press in _level.Food.ThrowItems)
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
        ThrowOrigin = ThrowItem.Transform.Position;
        var arrow = _level.Arrow;
        if (ArrowObj == null || !ArrowObj.IsAlive)
        {
            ArrowObj = null;
            if (arrow != null)
            {
                var cam = _level.MainCamera?.GameObject;
                ArrowObj = _level.Engine.Instantiate(arrow, cam);
                ArrowObj.Name = "Arrow";
                ArrowObj.SetActive(true);
                ArrowObj.Transform.Position = new Vector3(ThrowOrigin.X, ThrowOrigin.Y, arrow.Transform.Position.Z);
                ArrowObj.Transform.Rotation = Quaternion.Identity;
            }
        }
        else
        {
            ArrowObj.Transform.Position = new Vector3(ThrowOrigin.X, ThrowOrigin.Y, ArrowObj.Transform.Position.Z);
        }

        var d = new Vector2(CurrPosition.X - ThrowOrigin.X, CurrPosition.Y - ThrowOrigin.Y);
        _band.Stretch(_level.MainCamera?.GameObject, ThrowOrigin, CurrPosition);
        LaunchDistance = d.Length();
        if (LaunchDistance >= _level.MaxPower) LaunchDistance = _level.MaxPower;
        ThrowEnabled = LaunchDistance >= _level.MinPower;
        PullDirection = d.LengthSquared() > 0 ? Vector2.Normalize(d) : Vector2.Zero;
        LaunchDirection = -PullDirection;

        if (ThrowEnabled)
        {
            _level.Trajectory.ShowTrajectory();
            if (ArrowObj != null)
            {
                var angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI + 90f;
                ArrowObj.Transform.Rotation = Euler.ToQuaternion(new Vector3(0, 0, angle));
                var line = ArrowObj.Find("Line")?.GetComponent<SlicedSprite>();
                if (line != null) line.Dimensions = new Vector2(line.Dimensions.X, LaunchDistance);
            }
        }
        else
        {
            ArrowObj?.Destroy();
            ArrowObj = null;
            _level.Trajectory.ClearDots();
        }
    }

    public void EndedPhase(Vector3 position)
    {
        _band.Hide();
        if (!Throwing || !ThrowEnabled)
        {
            Throwing = false;
            ThrowEnabled = false;
            return;
        }
        if (_level.Time.TimeScale <= 0f)
        {
            _level.Log.Info("LTT: release while the game is paused; the throw is dropped.");
            CancelThrow();
            ThrowEnabled = false;
            return;
        }
        _level.Sound.PlaySound("flick");
        ArrowObj?.Destroy();
        ArrowObj = null;
        var body = ThrowItem?.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = false;
            var force = LaunchDirection * (LaunchDistance * _level.LaunchMultiplier);
            body.AddForce(new Vector3(force.X, force.Y, 0), ForceMode.Force);
        }
        Throwing = false;
        ThrowEnabled = false;
        _level.RestartIdleTimer();
        Flicks++;
        TotalFlicks++;
        _level.Trajectory.ClearDots();
    }

    public void CancelThrow()
    {
        _band.Hide();
        if (!Throwing) return;
        var body = ThrowItem?.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = false;
        Throwing = false;
        _level.Trajectory.ClearDots();
    }
}
