namespace ShapeQuest.Platform;

// The clock of one engine. Scaled time stops at time scale 0 (pause), unscaled time never does.
public sealed class GameTime
{
    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public float FixedTime { get; internal set; }
    public int FrameCount { get; private set; }

    // 0 freezes scaled time, physics steps and scaled routines.
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0 ? value : 0f;
    }

    public float FixedDeltaTime { get; set; } = 1f / 60f;
    public int MaxFixedStepsPerFrame { get; set; } = 4;

    // A long hitch (a breakpoint, a slow disk) counts as this much time at most.
    public float MaximumDeltaTime { get; set; } = 1f / 10f;

    public int TargetFrameRate { get; set; } = 60;

    // True while the fixed-step callbacks run, so DeltaTime reads as the fixed step there.
    public bool InFixedStep { get; internal set; }

    internal float FixedAccumulator;

    internal void Advance(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        var clamped = MathF.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = clamped;
        UnscaledTime += clamped;
        DeltaTime = clamped * _timeScale;
        Time += DeltaTime;
        FrameCount++;
        FixedAccumulator += DeltaTime;
    }

    internal float CurrentDelta => InFixedStep ? FixedDeltaTime : DeltaTime;
}
