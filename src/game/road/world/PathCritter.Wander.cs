using System.Numerics;
using ShapeQuest.Game.Characters;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Animation;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Road.World;

// Wandering: walk 3 to 10 s, rest 3 to 6 s, in turn. Four short rays look ahead; anything but
// the marker's corner targets and other critters turns the critter away from what it met, and
// the edge of the ground turns it about. One that stands off the ground (its place at the gap lies in the
// marker's rim) may walk back onto it, but never farther out.
public sealed partial class PathCritter
{
    public const float LookAhead = 0.5f;
    public const float GroundLookAhead = 0.25f;
    private static readonly string[] CornerNames = { "BottomLeft", "BottomRight", "TopLeft", "TopRight" };

    private List<RaycastHit> _hits = new();
    private CritterState _loopState = (CritterState)(-1);
    private MeshRenderer? _groundRenderer;

    // After every other per-frame update, so the level's carrying has placed a held critter.
    protected override void LateUpdate()
    {
        if (OverrideState || _collected) return;
        if (Frozen)
        {
            StopAnimation();
            return;
        }
        if (Jumping || _hanging) return;
        var dt = Time.DeltaTime;
        if (!_shouldWander || NeverWander)
        {
            Loop(CritterState.Idle);
            return;
        }
        if (TimeUntilIdle > 0f)
        {
            TimeUntilIdle -= dt;
            Loop(CritterState.Walk);
            MoveForward(dt);
        }
        else
        {
            if (TimeUntilWalk < 0f) TimeUntilWalk = 3f + 3f * Engine.Random.NextSingle();
            TimeUntilWalk -= dt;
            Loop(CritterState.Idle);
            if (TimeUntilWalk < 0f) TimeUntilIdle = 3f + 7f * Engine.Random.NextSingle();
        }
        BackToTargetCounter += dt;
        if (Target != null && BackToTargetCounter > BackToTargetTime) TurnToTarget();
    }

    // Loops a clip; asking again for the clip that already loops changes nothing.
    private void Loop(CritterState state)
    {
        if (_loopState == state) return;
        _loopState = state;
        DoAnimation(state, 1, WrapMode.Loop, CritterState.Idle);
    }

    public void MoveForward(float dt)
    {
        var t = Transform;
        if (Turning)
        {
            TurnTime -= dt;
            t.Rotation = Euler.AngleAxis(TurnAngle * dt, t.Up) * t.Rotation;
            if (TurnTime > 0f) return;
        }
        Turning = false;
        if (MovingForward) t.Position += t.Forward * (Speed * dt);

        var forward = t.Forward;
        var raised = t.Position + new Vector3(0f, 0.125f, 0f);
        var right = t.Right * 0.25f;
        _hits.Clear();
        var physics = Engine.Physics();
        Look(physics, raised, forward);
        Look(physics, raised + right, forward);
        Look(physics, raised - right, forward);
        Look(physics, t.Position, forward);

        var blocked = false;
        foreach (var hit in _hits)
            if (!IsCornerTarget(hit)) blocked = true;
        if (!blocked)
        {
            MovingForward = true;
        }
        else
        {
            MovingForward = false;
            var nearest = _hits[0];
            foreach (var hit in _hits)
                if (hit.Distance < nearest.Distance) nearest = hit;
            var normal = Flat(nearest.Normal);
            var heading = Flat(forward);
            var angle = Angle(normal, heading);
            TurnAngle = angle + (Engine.Random.NextSingle() * 30f - 15f);
            Turning = true;
            TurnTime = 1f;
            // Half the time it turns the other way about and ends on the same heading.
            if (Engine.Random.NextSingle() > 0.5f) TurnAngle -= 360f;
        }

        if (!Turning && GroundPlane != null) KeepOnGround(t.Position, forward);
    }

    // On the ground, a step that would leave it turns the critter about. Off it, any heading
    // that does not lead back turns the critter, over a second, to face the nearest ground.
    private void KeepOnGround(Vector3 position, Vector3 forward)
    {
        var ahead = OffGround(position + forward * GroundLookAhead);
        if (ahead <= 0f) return;
        var here = OffGround(position);
        if (here <= 0f)
        {
            Turning = true;
            TurnTime = 1f;
            TurnAngle = 180f;
            return;
        }
        if (ahead < here - 0.5f * GroundLookAhead) return;
        var back = Flat(NearestOnGround(position) - position);
        var heading = Flat(forward);
        // Signed, turning +z toward +x as positive yaw does.
        var angle = MathF.Atan2(heading.Z * back.X - heading.X * back.Z, Vector3.Dot(heading, back)) * (180f / MathF.PI);
        Turning = true;
        TurnTime = 1f;
        TurnAngle = angle;
    }

    private void Look(PhysicsWorld physics, Vector3 from, Vector3 direction)
    {
        var first = _hits.Count;
        physics.RaycastAll(from, direction, LookAhead, PhysicsWorld.DefaultRaycastLayers, _hits);
        // Its own body and whatever it carries along are not in its way, nor are the other
        // critters: they stand as large as a child can catch, and the levels place them close
        // together, so they step past each other rather than turn on the spot.
        for (var i = _hits.Count - 1; i >= first; i--)
            if (_hits[i].GameObject is not { } o || IsCritter(o)) _hits.RemoveAt(i);
    }

    private static bool IsCritter(GameObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<PathCritter>() != null) return true;
        return false;
    }

    private static bool IsCornerTarget(RaycastHit hit) => hit.GameObject is { } o && Array.IndexOf(CornerNames, o.Name) >= 0;

    // A point ahead, at the ground's height, must lie inside the ground's bounds.
    public bool OnGround(Vector3 point) => OffGround(point) <= 0f;

    // How far the point lies outside the ground's bounds, across the ground (0 on it).
    public float OffGround(Vector3 point) => Vector3.Distance(point, NearestOnGround(point));

    // The point itself when it is on the ground, else the nearest point of the ground's bounds
    // (at the point's height).
    public Vector3 NearestOnGround(Vector3 point)
    {
        if (GroundPlane == null) return point;
        _groundRenderer ??= GroundPlane.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (_groundRenderer == null) return point;
        var (min, max) = _groundRenderer.WorldBounds;
        return new Vector3(Math.Clamp(point.X, min.X, max.X), point.Y, Math.Clamp(point.Z, min.Z, max.Z));
    }

    public void TurnToTarget()
    {
        if (Target == null) return;
        var d = Flat(Target.Position - Transform.Position);
        if (d.LengthSquared() > 1e-8f)
        {
            var yaw = MathF.Atan2(d.X, d.Z) * (180f / MathF.PI);
            Transform.LocalRotation = Euler.ToQuaternion(0f, yaw, 0f);
        }
        BackToTargetCounter = 0f;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static float Angle(Vector3 a, Vector3 b)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return 0f;
        var c = Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f);
        return MathF.Acos(c) * (180f / MathF.PI);
    }
}
