/*
 * Holds one animation's settings and state, and turns a time into a written value.
 * TweenManager.Update calls Advance, which adds up time, waits out the delay and passes the rest
 * to Goto; a Sequence that has adopted the tween calls Goto itself. The first Goto settles the
 * start value and the rotation path, so settings that affect them must be in place by then. Every
 * Goto then works out the pass and position, eases, writes the value and runs callbacks. Kill only
 * flags the tween, and the manager drops it from its list later.
 */
using System.Numerics;

namespace ShapeQuest.Platform.Tweening;

// One animated value: a target property, a destination, a duration, an ease (ease-out quad when
// none is named), a delay, loops (restart or yoyo, -1 for ever) and callbacks. The start value is
// read when the tween starts playing, after its delay. Configure it fluently right after creation.
public class Tween : IYieldInstruction
{
    private Vector4 _from;
    private Vector4 _to;
    private bool _fromGiven;
    private bool _beyond360;
    /// <summary>
    /// Index of the pass being played, counted from 0 and capped at Loops - 1: a tween of 3 passes
    /// ends with 2 here.
    /// </summary>
    private int _loopsDone;

    internal Tween(TweenManager manager, GameObject? owner, object? target, TweenProperty property, Vector4 to, float duration)
    {
        Manager = manager;
        Owner = owner;
        Target = target;
        Property = property;
        _to = to;
        Duration = MathF.Max(0f, duration);
    }

    internal TweenManager Manager { get; }
    internal PropertyAccessor? Accessor { get; init; }
    /// <summary>
    /// Set when a sequence adopts the tween. The manager then no longer advances it, so its own
    /// Elapsed, IsPaused and Unscaled have no effect on its playback.
    /// </summary>
    internal Sequence? Parent { get; set; }
    /// <summary>
    /// Counts the delay as well: with a Delay of 0.5, an Elapsed of 0.7 is 0.2 into the animation.
    /// </summary>
    internal float Elapsed;
    internal Action<float>? ValueSink;

    public GameObject? Owner { get; }
    public object? Target { get; }
    public TweenProperty Property { get; }
    public float Duration { get; private set; }
    public float Delay { get; private set; }
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public bool Unscaled { get; private set; }
    public bool IsActive { get; internal set; } = true;
    public bool HasStarted { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsPaused { get; set; }
    public string? Id { get; set; }

    // A tween in a sequence waits for the sequence; a finished or killed tween waits for nothing.
    public bool KeepWaiting => IsActive && !IsComplete;

    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;

    // Seconds of one pass times the passes; infinite loops count as one pass.
    public virtual float TotalDuration => Duration * (Loops < 0 ? 1 : Math.Max(1, Loops));

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    /// <summary>
    /// Negative and non-finite delays become 0; an infinite one would keep Advance waiting for
    /// ever.
    /// </summary>
    public Tween SetDelay(float seconds) { Delay = float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f; return this; }
    /// <summary>
    /// 0 is taken as one pass, and any negative count loops for ever.
    /// </summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : loops; LoopType = type; return this; }
    public Tween SetUnscaled(bool unscaled = true) { Unscaled = unscaled; return this; }
    public Tween SetId(string id) { Id = id; return this; }
    public Tween OnStart(Action callback) { StartCallback += callback; return this; }
    public Tween OnUpdate(Action callback) { UpdateCallback += callback; return this; }
    public Tween OnComplete(Action callback) { CompleteCallback += callback; return this; }

    // Rotation tweens normally take the short way; this spins through the given angles instead.
    public Tween SetBeyond360() { _beyond360 = true; return this; }

    public Tween From(Vector4 from) { _from = from; _fromGiven = true; return this; }
    public Tween From(Vector3 from) => From(new Vector4(from, 0));
    public Tween From(float from) => From(new Vector4(from, 0, 0, 0));
    public Tween From(Color from) => From(from.ToVector4());

    /// <summary>
    /// The start value stays as it is, so a change midway shifts the value at the next update. The
    /// short way for rotations is worked out only at the start and is not applied to this new
    /// target.
    /// </summary>
    public Tween SetTarget(Vector4 to) { _to = to; return this; }

    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !IsComplete)
        {
            // Goto counts time from after the delay, so a finite tween that is still waiting
            // starts and ends within this one call.
            Goto(TotalDuration, fireCallbacks: true);
        }
        IsActive = false;
        Manager.NoteKilled();
    }

    // Advances by a frame's time; returns false once the tween is done.
    internal bool Advance(float dt)
    {
        if (!IsActive) return false;
        if (IsPaused) return true;
        Elapsed += dt;
        var t = Elapsed - Delay;
        // Still true while waiting or paused, because false makes the manager drop the tween.
        if (t < 0) return true;
        Goto(t, fireCallbacks: true);
        return !IsComplete;
    }

    // Puts the tween at time t after its delay (used by sequences too).
    internal virtual void Goto(float t, bool fireCallbacks)
    {
        if (!HasStarted)
        {
            HasStarted = true;
            if (!_fromGiven) _from = Read();
            else Write(_from);
            // The "or" is part of the pattern, so the flag covers both rotation kinds. This must
            // follow the start value, which the new end is measured from.
            if (Property is TweenProperty.Rotation or TweenProperty.LocalRotation && !_beyond360) _to = ShortestEuler(_from, _to);
            if (fireCallbacks) Manager.Call(StartCallback, this);
        }

        float position;
        var finished = false;
        if (Duration <= 0f)
        {
            // With no length there are no passes to step through, so the end is chosen directly: a
            // yoyo of 2 passes finishes back at the start (0), one of 3 at the target (1).
            position = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;
            finished = Loops >= 0;
        }
        else
        {
            // With Duration 2 and Loops 3, t = 5 gives pass 2 and position (5 - 4) / 2 = 0.5; t =
            // 6 gives pass 3, which is past the last and so finishes.
            var loop = (int)MathF.Floor(t / Duration);
            if (Loops >= 0 && loop >= Loops)
            {
                // Stepping back to the last pass keeps its direction for the yoyo test below: with
                // 2 passes this is pass 1, so position 1 turns into 0 and the tween ends where it
                // began.
                loop = Loops - 1;
                finished = true;
                position = 1f;
            }
            else
            {
                position = (t - loop * Duration) / Duration;
            }
            // Flipped before easing, so the way back retraces the same curve.
            if (LoopType == LoopType.Yoyo && loop % 2 == 1) position = 1f - position;
            _loopsDone = loop;
        }

        var eased = Easing.Evaluate(Ease, position);
        // Vector4.Lerp does not clamp, so an ease that leaves the range 0 to 1 overshoots the end
        // values.
        Write(Vector4.Lerp(_from, _to, eased));
        if (fireCallbacks) Manager.Call(UpdateCallback, this);
        if (finished && !IsComplete)
        {
            // Set before the callback, so a Kill(true) made inside it does not run Goto again. The
            // guard also keeps a sequence, which may call Goto on a finished child repeatedly,
            // from completing it twice.
            IsComplete = true;
            if (fireCallbacks) Manager.Call(CompleteCallback, this);
        }
    }

    public int CompletedLoops => _loopsDone;

    /// <summary>
    /// For Sequence, which overrides Goto and cannot reach the private setter.
    /// </summary>
    internal void MarkComplete() => IsComplete = true;

    private Vector4 Read()
    {
        switch (Property)
        {
            case TweenProperty.Position: return new Vector4(((Transform)Target!).Position, 0);
            case TweenProperty.LocalPosition: return new Vector4(((Transform)Target!).LocalPosition, 0);
            case TweenProperty.Rotation: return new Vector4(((Transform)Target!).EulerAngles, 0);
            case TweenProperty.LocalRotation: return new Vector4(((Transform)Target!).LocalEulerAngles, 0);
            case TweenProperty.LocalScale: return new Vector4(((Transform)Target!).LocalScale, 0);
            case TweenProperty.Color: return ((IColorTarget)Target!).Color.ToVector4();
            case TweenProperty.Volume: return new Vector4(((IVolumeTarget)Target!).Volume, 0, 0, 0);
            case TweenProperty.ClipRect: return ((IClipRectTarget)Target!).ClipRect.ToVector4();
            case TweenProperty.Named: return Accessor!.Get(Target!);
            // A Value tween has no property to read, so it keeps the start it holds.
            default: return _from;
        }
    }

    private void Write(Vector4 v)
    {
        switch (Property)
        {
            case TweenProperty.Position: ((Transform)Target!).Position = new Vector3(v.X, v.Y, v.Z); break;
            case TweenProperty.LocalPosition: ((Transform)Target!).LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TweenProperty.Rotation: ((Transform)Target!).EulerAngles = new Vector3(v.X, v.Y, v.Z); break;
            case TweenProperty.LocalRotation: ((Transform)Target!).LocalEulerAngles = new Vector3(v.X, v.Y, v.Z); break;
            case TweenProperty.LocalScale: ((Transform)Target!).LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            case TweenProperty.Color: ((IColorTarget)Target!).Color = Color.FromVector4(v); break;
            case TweenProperty.Volume: ((IVolumeTarget)Target!).Volume = v.X; break;
            case TweenProperty.ClipRect: ((IClipRectTarget)Target!).ClipRect = Rect.FromVector4(v); break;
            case TweenProperty.Named: Accessor!.Set(Target!, v); break;
            case TweenProperty.Value: ValueSink?.Invoke(v.X); break;
        }
    }

    /// <summary>
    /// Adds the signed difference to the start instead of using the target angle itself: from 350
    /// to 10, a difference of 20 gives an end of 370, and the lerp crosses 360 rather than turning
    /// back through 180.
    /// </summary>
    private static Vector4 ShortestEuler(Vector4 from, Vector4 to) =>
        new(from.X + Euler.DeltaAngle(from.X, to.X), from.Y + Euler.DeltaAngle(from.Y, to.Y), from.Z + Euler.DeltaAngle(from.Z, to.Z), 0);
}
