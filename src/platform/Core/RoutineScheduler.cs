/*
 * Steps the routines of an engine and drops them once they finish or lose their owner. Start runs
 * a body up to its first wait and lists it only if it is still waiting. RunFrame then resumes
 * frame, time and instruction waits, while RunFixed and RunEndOfFrame resume the two kinds it
 * leaves alone. Stopping a routine only marks it and sets _hasStopped; Compact removes the marked
 * ones at the end of RunFrame, so indexes hold while the loops walk the list.
 */
namespace ShapeQuest.Platform;

// Runs every routine of one engine. A routine belongs to a component (or to the engine itself,
// for the scenario runner) and ends with it: when the component is destroyed or its object
// deactivated.
public sealed class RoutineScheduler
{
    // Sums of 1/60 s steps fall a hair short of whole seconds; a wait of 1 s is 60 frames.
    private const float Epsilon = 1e-5f;

    private readonly Engine _engine;
    private readonly List<Routine> _routines = new();
    private bool _hasStopped;

    internal RoutineScheduler(Engine engine) => _engine = engine;

    public int Count => _routines.Count;

    public Routine Start(IEnumerator<object?> body, Component? owner, string? name = null)
    {
        var r = new Routine(body, owner, name);
        if (owner != null && (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed))
        {
            _engine.Log.Error("Routine " + (name ?? body.GetType().Name) + " not started: \"" + owner.GameObject.Name + "\" is inactive.");
            // The caller gets a routine that is already stopped, not null, and its body has never
            // run.
            r.Stop();
            return r;
        }
        // Like a call, the body runs at once up to its first wait.
        if (r.Step(_engine)) _routines.Add(r);
        return r;
    }

    public void Stop(Component owner, string name)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && r.Name == name) Stop(r);
    }

    public void StopAllOf(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) Stop(r);
    }

    public bool IsRunning(Component owner, string name)
    {
        foreach (var r in _routines)
            if (r.IsRunning && r.Owner == owner && r.Name == name) return true;
        return false;
    }

    internal void StopAllWithDeadOwners()
    {
        foreach (var r in _routines)
            if (r.Owner is { } o && (o.IsDestroyed || o.GameObjectOrNull is not { IsAlive: true })) Stop(r);
    }

    // Per-frame resumption, after Update.
    internal void RunFrame()
    {
        var time = _engine.Time;
        var frame = time.FrameCount;
        // Routines started by a resumed body are appended past n and wait for a later pass.
        var n = _routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = _routines[i];
            // A null yielded in frame 10 sets ResumeFrame to 11, so a routine started during
            // Update isn't resumed again in the same frame.
            if (!r.IsRunning || r.ResumeFrame > frame) continue;
            // Time and frame waits count down in place: WaitForFrames(3) yielded in frame 10 goes
            // 2, 1, 0 and resumes in frame 13.
            var ready = r.Wait switch
            {
                Routine.WaitKind.NextFrame => true,
                Routine.WaitKind.ScaledSeconds => (r.WaitLeft -= time.DeltaTime) <= Epsilon,
                Routine.WaitKind.RealSeconds => (r.WaitLeft -= time.UnscaledDeltaTime) <= Epsilon,
                Routine.WaitKind.Frames => --r.FramesLeft <= 0,
                Routine.WaitKind.Instruction => !r.WaitOn!.KeepWaiting,
                _ => false,
            };
            if (ready) Resume(r);
        }
        Compact();
    }

    internal void RunFixed() => RunKind(Routine.WaitKind.FixedStep);

    internal void RunEndOfFrame() => RunKind(Routine.WaitKind.EndOfFrame);

    /// <summary>
    /// ResumeFrame is not checked here, so a wait yielded during Update can end in the same frame's
    /// pass.
    /// </summary>
    private void RunKind(Routine.WaitKind kind)
    {
        var n = _routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (r.IsRunning && r.Wait == kind) Resume(r);
        }
    }

    private void Resume(Routine r)
    {
        // The owner may have changed during the wait, so it is checked again before the body goes
        // on.
        if (r.Owner is { } owner && (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy))
        {
            Stop(r);
            return;
        }
        if (!r.Step(_engine)) _hasStopped = true;
    }

    private void Stop(Routine r)
    {
        r.Stop();
        _hasStopped = true;
    }

    private void Compact()
    {
        if (!_hasStopped) return;
        _hasStopped = false;
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    internal void Clear()
    {
        foreach (var r in _routines) r.Stop();
        _routines.Clear();
    }
}
