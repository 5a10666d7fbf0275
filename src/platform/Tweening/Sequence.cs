namespace ShapeQuest.Platform.Tweening;

// Tweens, intervals and callbacks laid out on one timeline. Append places after what is there,
// Join starts with the last appended item, Insert at a given time.
public sealed class Sequence : Tween
{
    private readonly List<(float at, Tween tween)> _tweens = new();
    private readonly List<(float at, Action action)> _callbacks = new();
    private float _end;
    private float _lastStart;
    private float _lastTime = -1e-4f;
    private bool _hasStartedSequence;
    private int _sequenceLoop;

    internal Sequence(TweenManager manager, GameObject? owner) : base(manager, owner, null, TweenProperty.Value, default, 0f) { }

    public float Length => _end;

    public override float TotalDuration => _end * (Loops < 0 ? 1 : Math.Max(1, Loops));

    public Sequence Append(Tween tween)
    {
        _lastStart = _end;
        Adopt(_end, tween);
        return this;
    }

    public Sequence Join(Tween tween)
    {
        Adopt(_lastStart, tween);
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        Adopt(MathF.Max(0, at), tween);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _end += MathF.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action action)
    {
        _callbacks.Add((_end, action));
        return this;
    }

    public Sequence InsertCallback(float at, Action action)
    {
        _callbacks.Add((MathF.Max(0, at), action));
        _end = MathF.Max(_end, at);
        return this;
    }

    private void Adopt(float at, Tween tween)
    {
        Manager.Detach(tween);
        tween.Parent = this;
        _tweens.Add((at, tween));
        _end = MathF.Max(_end, at + tween.Delay + tween.TotalDuration);
    }

    internal override void Goto(float t, bool fireCallbacks)
    {
        if (!_hasStartedSequence)
        {
            _hasStartedSequence = true;
            if (fireCallbacks) Manager.Call(StartCallback, this);
        }
        var length = _end;
        var finished = false;
        float local;
        if (length <= 0f)
        {
            local = 0f;
            finished = Loops >= 0;
        }
        else
        {
            var loop = (int)MathF.Floor(t / length);
            if (Loops >= 0 && loop >= Loops)
            {
                loop = Loops - 1;
                finished = true;
                local = length;
            }
            else
            {
                local = t - loop * length;
            }
            if (loop > _sequenceLoop)
            {
                // A new pass: callbacks of the unfinished part of the old pass still fire once.
                FireCallbacks(_lastTime, length + 1e-4f, fireCallbacks);
                _lastTime = -1e-4f;
                _sequenceLoop = loop;
            }
            if (LoopType == LoopType.Yoyo && loop % 2 == 1) local = length - local;
        }

        // Tweens the playhead is before (after a loop restarted) rewind first, latest first, so
        // that on a shared target the tween playing now has the last word.
        for (var i = _tweens.Count - 1; i >= 0; i--)
        {
            var (at, tween) = _tweens[i];
            if (local - at - tween.Delay < 0 && tween.HasStarted) tween.Goto(0, fireCallbacks);
        }
        foreach (var (at, tween) in _tweens)
        {
            var lt = local - at - tween.Delay;
            if (lt < 0) continue;
            // At the sequence's end every finite child is at its own end too, even where the
            // float subtraction above comes out a hair short of its length.
            if (finished && local >= length && tween.Loops >= 0) lt = MathF.Max(lt, tween.TotalDuration);
            tween.Goto(lt, fireCallbacks);
        }
        FireCallbacks(_lastTime, local, fireCallbacks);
        _lastTime = local;
        if (fireCallbacks) Manager.Call(UpdateCallback, this);
        if (finished && !IsComplete)
        {
            MarkComplete();
            if (fireCallbacks) Manager.Call(CompleteCallback, this);
        }
    }

    private void FireCallbacks(float after, float upTo, bool fire)
    {
        if (!fire) return;
        foreach (var (at, action) in _callbacks)
            if (at > after && at <= upTo) Manager.Call(action, this);
    }
}
