namespace ShapeQuest.Platform;

// A resumable routine written as a C# iterator. Yield:
//   null                       the next frame
//   WaitForSeconds             scaled seconds (frozen while the time scale is 0)
//   WaitForSecondsRealtime     unscaled seconds
//   WaitForFrames              a number of frames
//   WaitForEndOfFrame          after this frame's drawing
//   WaitForFixedUpdate         after the next physics step
//   IYieldInstruction          until it stops waiting (tweens, asset reads, WaitUntil)
//   IEnumerator / Routine      until that nested routine has finished
public sealed class Routine : IYieldInstruction
{
    private readonly Stack<IEnumerator<object?>> _stack = new();

    internal Routine(IEnumerator<object?> body, Component? owner, string? name)
    {
        _stack.Push(body);
        Owner = owner;
        Name = name;
    }

    public Component? Owner { get; }
    public string? Name { get; }
    public bool IsRunning { get; private set; } = true;

    bool IYieldInstruction.KeepWaiting => IsRunning;

    internal WaitKind Wait;
    internal float WaitLeft;
    internal int FramesLeft;
    internal IYieldInstruction? WaitOn;
    internal int ResumeFrame;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        while (_stack.Count > 0) _stack.Pop().Dispose();
    }

    // Runs the routine up to its next wait. Returns false when it has finished.
    internal bool Step(Engine engine)
    {
        while (IsRunning)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                engine.Log.Exception("routine " + (Name ?? top.GetType().Name) + " on " + (Owner?.GameObjectOrNull?.Name ?? "engine"), e);
                engine.ReportError(e);
                Stop();
                return false;
            }
            if (!IsRunning) return false;
            if (!moved)
            {
                _stack.Pop().Dispose();
                if (_stack.Count == 0)
                {
                    IsRunning = false;
                    return false;
                }
                continue;
            }
            if (Accept(top.Current, engine)) return true;
        }
        return false;
    }

    // Sets up the wait for a yielded value; false when the routine should go on at once.
    private bool Accept(object? yielded, Engine engine)
    {
        WaitOn = null;
        ResumeFrame = engine.Time.FrameCount + 1;
        switch (yielded)
        {
            case null:
                Wait = WaitKind.NextFrame;
                return true;
            case WaitForSeconds s:
                Wait = WaitKind.ScaledSeconds;
                WaitLeft = s.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                Wait = WaitKind.RealSeconds;
                WaitLeft = r.Seconds;
                return true;
            case WaitForFrames f:
                Wait = WaitKind.Frames;
                FramesLeft = Math.Max(1, f.Frames);
                return true;
            case WaitForEndOfFrame:
                Wait = WaitKind.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                Wait = WaitKind.FixedStep;
                return true;
            case IEnumerator<object?> nested:
                _stack.Push(nested);
                return false;
            case IYieldInstruction y:
                if (!y.KeepWaiting) return false;
                Wait = WaitKind.Instruction;
                WaitOn = y;
                return true;
            default:
                Wait = WaitKind.NextFrame;
                return true;
        }
    }

    internal enum WaitKind
    {
        NextFrame,
        ScaledSeconds,
        RealSeconds,
        Frames,
        EndOfFrame,
        FixedStep,
        Instruction,
    }
}
