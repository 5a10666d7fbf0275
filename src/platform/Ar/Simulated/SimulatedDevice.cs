using System.Numerics;

namespace ShapeQuest.Platform.Ar.Simulated;

// The hand-held device: a goal pose that the controls and scripts set, and the pose itself,
// which follows the goal with a little inertia. Scripted moves ease in and out over their time.
// Every pose is kept out of the table and inside the walls.
public sealed partial class SimulatedDevice : IArDevice
{
    // How quickly the device catches up with its goal (seconds to cover about 63 % of the way).
    private const float FollowTime = 0.06f;
    private const float MinPitch = -80f, MaxPitch = 89f;

    private readonly Log _log;
    private DevicePose _pose = RoomLayout.Home;
    private DevicePose _goal = RoomLayout.Home;
    private DevicePose _moveFrom, _moveTo;
    private float _moveTime, _moveElapsed;
    private bool _scriptedMove;
    private Quaternion _lastRotation = RoomLayout.Home.Rotation;

    public SimulatedDevice(Log log) => _log = log;

    public DevicePose Pose => _pose;
    public DevicePose Goal => _goal;
    public DevicePose HomePose => RoomLayout.Home;

    // How fast the device turned over the latest step, degrees per second.
    public float AngularSpeed { get; private set; }

    public bool IsMoving => _scriptedMove || !Near(_pose, _goal);

    public void Place(DevicePose pose)
    {
        if (!Checked(ref pose, "place")) return;
        _scriptedMove = false;
        _pose = _goal = pose;
        // A jump, not a motion: no turning speed, so the tracker does not see a blur.
        _lastRotation = pose.Rotation;
        AngularSpeed = 0;
    }

    public void MoveBy(Vector3 delta, float yawDelta, float pitchDelta, float seconds) =>
        MoveTo(new DevicePose(_goal.Position + delta, _goal.Yaw + yawDelta, _goal.Pitch + pitchDelta), seconds);

    public void MoveTo(DevicePose pose, float seconds)
    {
        if (!Checked(ref pose, "move")) return;
        if (!float.IsFinite(seconds) || seconds <= 0)
        {
            _goal = pose;
            _scriptedMove = false;
            return;
        }
        _moveFrom = _goal;
        _moveTo = pose;
        _moveTime = MathF.Min(seconds, 600f);
        _moveElapsed = 0;
        _scriptedMove = true;
    }

    public bool LookAt(Vector3 worldPoint)
    {
        if (!float.IsFinite(worldPoint.X) || !float.IsFinite(worldPoint.Y) || !float.IsFinite(worldPoint.Z)) return false;
        if (Vector3.DistanceSquared(worldPoint, _goal.Position) < 1e-6f) return false;
        var look = DevicePose.Looking(_goal.Position, worldPoint);
        // The nearer way round from the present heading.
        var yaw = _goal.Yaw + Euler.DeltaAngle(_goal.Yaw, look.Yaw);
        var pitch = Math.Clamp(look.Pitch, MinPitch, MaxPitch);
        Place(new DevicePose(_goal.Position, yaw, pitch));
        return true;
    }

    public void Home() => MoveTo(RoomLayout.Home with { Yaw = _goal.Yaw + Euler.DeltaAngle(_goal.Yaw, RoomLayout.Home.Yaw) }, 0.6f);

    // One frame: the scripted move advances the goal, then the pose follows it.
    public void Step(float dt)
    {
        if (!(dt > 0)) return;
        if (_scriptedMove)
        {
            _moveElapsed += dt;
            var t = MathF.Min(1f, _moveElapsed / _moveTime);
            var s = t * t * (3 - 2 * t);
            var step = Lerp(_moveFrom, _moveTo, s);
            _goal = step with { Position = RoomLayout.KeepOut(_goal.Position, step.Position) };
            if (t >= 1f) _scriptedMove = false;
        }
        var k = 1f - MathF.Exp(-dt / FollowTime);
        var next = Near(_pose, _goal, 1e-4f) ? _goal : Lerp(_pose, _goal, k);
        _pose = next with { Position = RoomLayout.KeepOut(_pose.Position, next.Position) };
        var rotation = _pose.Rotation;
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(rotation, _lastRotation)));
        AngularSpeed = 2f * MathF.Acos(dot) * 180f / MathF.PI / dt;
        _lastRotation = rotation;
    }

    // The controls and scripts ask for poses; bad numbers are refused, others kept in the room.
    private bool Checked(ref DevicePose pose, string what)
    {
        if (!pose.IsFinite)
        {
            _log.Error("AR device: ignored a " + what + " to " + pose + " (not a number); it stays at " + _goal + ".");
            return false;
        }
        var pitch = Math.Clamp(pose.Pitch, MinPitch, MaxPitch);
        var yaw = pose.Yaw is > 1e5f or < -1e5f ? Euler.Wrap(pose.Yaw) : pose.Yaw;
        var position = RoomLayout.KeepOut(pose.Position, out var why);
        if (why != null) _log.Info("AR device: " + pose + " is " + why + "; kept at " + new DevicePose(position, yaw, pitch) + ".");
        pose = new DevicePose(position, yaw, pitch);
        return true;
    }

    private static DevicePose Lerp(DevicePose a, DevicePose b, float t) =>
        new(Vector3.Lerp(a.Position, b.Position, t), a.Yaw + (b.Yaw - a.Yaw) * t, a.Pitch + (b.Pitch - a.Pitch) * t);

    private static bool Near(DevicePose a, DevicePose b, float eps = 1e-3f) =>
        Vector3.DistanceSquared(a.Position, b.Position) < eps * eps && MathF.Abs(a.Yaw - b.Yaw) < eps && MathF.Abs(a.Pitch - b.Pitch) < eps;
}
