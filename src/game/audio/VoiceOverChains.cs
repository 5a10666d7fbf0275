using ShapeQuest.Platform;

namespace ShapeQuest.Game.Audio;

// Chains of voice lines, run as routines of the manager so they end with it. A chain waits on
// physics steps of game time and holds its count while voice-over is paused. It starts each line through the same path as PlayVoiceOver but passes
// itself along, so the StopVoiceOver inside that start ends every other chain and not this one;
// a PlayVoiceOver from anywhere else (or another chain's line) still ends it.
public sealed class VoiceOverChains
{
    public const string ChainRoutine = "VoiceOverChain";

    // Within this of zero a wait is over: sums of 1/60 s steps fall a hair short of whole values.
    private const float WaitEpsilon = 1e-5f;

    private readonly SoundManager _manager;
    private readonly List<ChainRun> _chains = new();

    internal VoiceOverChains(SoundManager manager) => _manager = manager;

    // Starts a chain and returns the seconds until it ends: delay + the lines' lengths + the
    // intervals between them. Lines not loaded are logged and left out of the total.
    public float PlayVoiceOverChain(string[] names, float delay = 0f, float interval = 0f)
    {
        names ??= [];
        _manager.Voice.VoiceoverPaused = false;
        var total = delay - interval;
        foreach (var name in names)
        {
            var source = _manager.FindSource(SoundManager.VoChild + "/" + name);
            if (source?.Clip != null) total += source.Clip.Length + interval;
            else _manager.LogNotLoaded(name);
        }
        if (!_manager.IsDestroyed)
        {
            _chains.RemoveAll(static r => r.Routine is { IsRunning: false });
            var run = new ChainRun();
            _chains.Add(run);
            run.Routine = _manager.StartRoutine(ChainRoutine, VoiceOverChain(names, delay, interval, run));
            // Ended while playing its first line (a listener started another line).
            if (run.Stopped) run.Routine.Stop();
        }
        return total;
    }

    private IEnumerator<object?> VoiceOverChain(string[] names, float delay, float interval, ChainRun run)
    {
        yield return WaitGameTime(delay);
        foreach (var name in names)
        {
            var line = _manager.Voice.PlayVoiceOver(name, 0f, false, run);
            if (line == null) yield break;
            var length = line.Clip?.Length ?? 0f;
            yield return WaitGameTime(length + interval);
        }
    }

    // Counts seconds down at each physics step, not while voice-over is paused, then waits out
    // the pause frame by frame.
    private IEnumerator<object?> WaitGameTime(float seconds)
    {
        var left = seconds;
        while (left > WaitEpsilon)
        {
            yield return WaitForFixedUpdate.Instance;
            if (!_manager.Voice.VoiceoverPaused) left -= _manager.Time.FixedDeltaTime;
        }
        while (_manager.Voice.VoiceoverPaused) yield return null;
    }

    internal void StopChains(object? except)
    {
        for (var i = _chains.Count - 1; i >= 0; i--)
        {
            var run = _chains[i];
            if (ReferenceEquals(run, except) && run.Routine is not { IsRunning: false }) continue;
            run.Routine?.Stop();
            run.Stopped = true;
            _chains.RemoveAt(i);
        }
    }

    // One started chain; its routine is known once StartRoutine returns (a chain without a delay
    // plays its first line before that).
    private sealed class ChainRun
    {
        public Routine? Routine;
        public bool Stopped;
    }
}
