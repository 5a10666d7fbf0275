namespace ShapeQuest.Platform;

public sealed partial class Engine
{
    // One whole frame for hosts that do not draw: the frame's logic, then its end.
    public void Step(float deltaSeconds)
    {
        RunFrame(deltaSeconds);
        EndFrame();
    }

    // Everything up to drawing: clock, input, Start, physics steps, Update, routines, tweens,
    // LateUpdate.
    public void RunFrame(float deltaSeconds)
    {
        Time.Advance(deltaSeconds);
        Input.BeginFrame();
        foreach (var s in _systems) s.OnFrameStart();
        RunStarts();
        RunFixedSteps();
        RunList(_updates, ComponentHook.Update);
        Routines.RunFrame();
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        RunList(_lateUpdates, ComponentHook.LateUpdate);
        foreach (var s in _systems) s.OnLateFrame();
    }

    // After drawing: end-of-frame routines, then the deferred destroys, then a pending scene swap.
    public void EndFrame()
    {
        Routines.RunEndOfFrame();
        RunTimedDestroys();
        FlushDestroys();
        Scenes.ApplyPending();
        FlushDestroys();
        if (_listsDirty) CompactLists();
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        // Components enabled by a Start wait for the next frame.
        _starting.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var c in _starting)
        {
            c.StartQueued = false;
            if (c.Started || c.IsDestroyed || !c.Live) continue;
            c.Started = true;
            Invoke(c, ComponentHook.Start);
            Register(c);
        }
        _starting.Clear();
    }

    private void Register(Component c)
    {
        if (c.Registered || c.IsDestroyed) return;
        c.Registered = true;
        var kind = ComponentHooks.Of(c.GetType());
        if ((kind & ComponentHooks.Kind.Update) != 0) _updates.Add(c);
        if ((kind & ComponentHooks.Kind.LateUpdate) != 0) _lateUpdates.Add(c);
        if ((kind & ComponentHooks.Kind.FixedUpdate) != 0) _fixedUpdates.Add(c);
    }

    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        if (step <= 0) return;
        var steps = 0;
        while (Time.FixedAccumulator >= step - 1e-6f && steps < Time.MaxFixedStepsPerFrame)
        {
            Time.FixedAccumulator -= step;
            Time.FixedTime += step;
            Time.InFixedStep = true;
            RunList(_fixedUpdates, ComponentHook.FixedUpdate);
            foreach (var s in _systems) s.OnFixedStep(step);
            Time.InFixedStep = false;
            Routines.RunFixed();
            steps++;
        }
        // A long stall drops the steps it could not run rather than spiral.
        if (steps == Time.MaxFixedStepsPerFrame && Time.FixedAccumulator > step) Time.FixedAccumulator = 0;
    }

    private void RunList(List<Component> list, ComponentHook hook)
    {
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            var c = list[i];
            if (c.Live) Invoke(c, hook);
        }
    }

    private void CompactList(List<Component> list) => list.RemoveAll(static c => c.IsDestroyed);

    private void CompactLists()
    {
        _listsDirty = false;
        CompactList(_updates);
        CompactList(_lateUpdates);
        CompactList(_fixedUpdates);
    }
}
