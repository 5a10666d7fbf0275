using System.Numerics;
using ShapeQuest.Game.Characters;
using ShapeQuest.Platform.Animation;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Game.Road.Tracking;

// The bunny's two walks on the marker: turn toward a path point at BunnyRotationSpeed, hop
// there at BunnySpeed, idling while it waits. A walk is one tween sequence owned by the
// tutorial's object, so losing the marker can pause it where it is and finding the marker
// resume it.
public sealed class BunnyWalk
{
    public float BunnySpeed = 1.1f;
    public float BunnyRotationSpeed = 220f;
    public Sequence? BunnySequence;

    private readonly MarkerTutorialManager _tutorial;
    private bool _walking;

    public BunnyWalk(MarkerTutorialManager tutorial) => _tutorial = tutorial;

    private Critter? Bunny => _tutorial.Bunny;

    internal void PrepareBunny()
    {
        if (Bunny == null) return;
        Bunny.PlayAutomatically = false;
        IdleBunny();
    }

    public void MoveBunnyTo1()
    {
        if (Bunny == null || _tutorial.BunnyPath[0] is not { } p0) return;
        var seq = NewWalk(5f);
        var at = Bunny.Transform.LocalPosition;
        var yaw = Bunny.Transform.LocalEulerAngles.Y;
        AppendTurnAndMove(seq, ref at, ref yaw, p0.Transform.LocalPosition);
        seq.OnComplete(BunnyAt1);
    }

    public void MoveBunnyTo2()
    {
        var path = _tutorial.BunnyPath;
        if (Bunny == null || path[1] is not { } p1 || path[2] is not { } p2) return;
        var seq = NewWalk(1.5f);
        var at = Bunny.Transform.LocalPosition;
        var yaw = Bunny.Transform.LocalEulerAngles.Y;
        AppendTurnAndMove(seq, ref at, ref yaw, p1.Transform.LocalPosition);
        AppendTurn(seq, ref yaw, p1.Transform.LocalEulerAngles.Y);
        AppendTurnAndMove(seq, ref at, ref yaw, p2.Transform.LocalPosition);
        seq.OnComplete(BunnyAt2);
    }

    // A walk ends its own step only (walk 1 step 1, walk 2 step 3).
    public void BunnyAt1()
    {
        IdleBunny();
        if (_tutorial.Steps.CurrentStepIndex == 1) _tutorial.Steps.ShowNextStep();
    }

    public void BunnyAt2()
    {
        IdleBunny();
        if (_tutorial.Steps.CurrentStepIndex == 3) _tutorial.Steps.ShowNextStep();
    }

    public void IdleBunny()
    {
        _walking = false;
        if (Bunny == null) return;
        Bunny.DoAnimation(CritterState.Idle, 1, WrapMode.Loop, CritterState.Idle, 0f, 0f, false, -1);
        Bunny.StartAnimation();
    }

    // Called on every update of a turn or a hop; the walk clip starts once and then loops.
    public void WalkBunny()
    {
        if (Bunny == null) return;
        if (!_walking || Bunny.IsFrozen)
        {
            _walking = true;
            Bunny.DoAnimation(CritterState.Walk, 1, WrapMode.Loop, CritterState.Idle, 0f, 0f, false, -1);
        }
        Bunny.StartAnimation();
    }

    // Holds the walk where it is, or lets it go on.
    internal void SetPaused(bool paused)
    {
        if (BunnySequence != null) BunnySequence.IsPaused = paused;
    }

    private Sequence NewWalk(float wait)
    {
        BunnySequence?.Kill();
        IdleBunny();
        var seq = _tutorial.Tweens.Sequence(_tutorial.GameObject);
        seq.AppendInterval(wait);
        BunnySequence = seq;
        return seq;
    }

    private void AppendTurnAndMove(Sequence seq, ref Vector3 at, ref float yaw, Vector3 to)
    {
        // The critters face -z: facing a point means turning the back toward it, plus half a turn.
        var d = to - at;
        if (d.X * d.X + d.Z * d.Z > 1e-6f) AppendTurn(seq, ref yaw, MathF.Atan2(d.X, d.Z) * 180f / MathF.PI + 180f);
        var seconds = Vector3.Distance(at, to) / MathF.Max(0.01f, BunnySpeed);
        seq.Append(_tutorial.Tweens.MoveLocal(Bunny!.Transform, to, seconds).SetEase(Ease.Linear).OnUpdate(WalkBunny));
        at = to;
    }

    private void AppendTurn(Sequence seq, ref float yaw, float toYaw)
    {
        // The shorter way round.
        var delta = ((toYaw - yaw) % 360f + 540f) % 360f - 180f;
        var target = yaw + delta;
        var seconds = MathF.Abs(delta) / MathF.Max(1f, BunnyRotationSpeed);
        seq.Append(_tutorial.Tweens.RotateLocal(Bunny!.Transform, new Vector3(0f, target, 0f), seconds).SetEase(Ease.Linear).SetBeyond360().OnUpdate(WalkBunny));
        yaw = target;
    }
}
