namespace ShapeQuest.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Takes over every transform change made by game code since the last look: moved bodies are
    // teleported, moved, scaled or re-parented colliders follow. Runs before each step and
    // before each query; cheap when nothing moved (one version compare per body and collider).
    public void SyncTransforms()
    {
        if (_disposed || _inStep) return;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.Transform.Version != rb.SeenVersion) SyncBody(rb);
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Transform.Version != c.SeenVersion) SyncCollider(c);
        }
    }

    void IEngineSystem.OnFixedStep(float step)
    {
        if (_disposed || step <= 0) return;
        try
        {
            Step(step);
        }
        catch (Exception e)
        {
            _inStep = false;
            Engine.Log.Exception("physics step", e);
            Engine.ReportError(e);
        }
    }

    private void Step(float dt)
    {
        if (dt != _stepSeconds)
        {
            _stepSeconds = dt;
            foreach (var rb in _bodies) ApplyDamping(rb);
        }
        SyncTransforms();
        BuildPendingJoints();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            rb.PrepareStep(dt);
            rb.ActiveBeforeStep = rb.Native!.IsActive;
        }
        StepCount++;
        var firstEvent = _events.Count;
        _inStep = true;
        _world.Step(dt, false);
        _inStep = false;
        WriteBack();
        EndStalePairs();
        // Jitter2 reports pairs in an order that depends on its internal ids; callbacks go out
        // in collider order instead, so game logic sees the same order on every run.
        SortEvents(firstEvent);
        DispatchContacts();
    }

    // An insertion sort: a step rarely brings more than a handful of events, and List.Sort
    // with a comparer allocates a delegate on every call.
    private void SortEvents(int first)
    {
        var order = ContactEventOrder.Instance;
        for (var i = first + 1; i < _events.Count; i++)
        {
            var e = _events[i];
            var j = i - 1;
            while (j >= first && order.Compare(_events[j], e) > 0)
            {
                _events[j + 1] = _events[j];
                j--;
            }
            _events[j + 1] = e;
        }
    }

    // Moving bodies hand their pose to their transforms; the versions seen afterwards are ours,
    // so the next sync does not mistake them for game code's moves.
    private void WriteBack()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Native!;
            if (rb.IsKinematic)
            {
                if (!rb.HasMoveTargets) continue;
                rb.FinishKinematicMove();
            }
            else if (!body.IsActive)
            {
                continue;
            }
            var t = rb.Transform;
            t.Position = JitterConvert.ToN(body.Position);
            t.Rotation = JitterConvert.ToN(body.Orientation);
            rb.SeenVersion = t.Version;
            var colliders = rb.Colliders;
            for (var j = 0; j < colliders.Count; j++) colliders[j].SeenVersion = colliders[j].Transform.Version;
        }
    }
}
