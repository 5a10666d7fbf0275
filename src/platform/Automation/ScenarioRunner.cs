/*
 * Turns parsed commands into engine input, waits and checks, and reports one pass or fail. Start
 * hooks the error events and launches Run, which pulls a step, gets its body from Execute and
 * advances it, yielding onward whatever the body yields. Event handlers and failing steps both
 * write _failure, which Run reads between advances. Finish publishes Result, unhooks the events
 * and asks the engine to quit. Call Start once per runner, since each call adds the handlers and
 * another Run.
 */
using System.Globalization;
using System.Numerics;
using ShapeQuest.Platform.Input;

namespace ShapeQuest.Platform.Automation;

// Plays a scenario against a running engine, one step after another, as an engine routine that
// runs before the frame's components. The first failing step (or an exception in game code)
// ends the run; Result then names the line and the reason.
public sealed partial class ScenarioRunner
{
    /// <summary>
    /// Timeouts are in seconds of unscaled time and apply when a step names none: "wait-active
    /// Menu" gets 30, "wait-active Menu 5" gets 5.
    /// </summary>
    private const float DefaultTimeout = 30f;
    private const float DefaultAutoplayTimeout = 300f;
    private const float DefaultChildPaceTimeout = 900f;
    private readonly Engine _engine;
    private readonly IEnumerable<ScenarioStep> _steps;
    /// <summary>
    /// Kept in a field because the check after the loop still needs the last step; null until a
    /// first step is taken.
    /// </summary>
    private ScenarioStep? _current;
    /// <summary>
    /// Counts completed steps, so a failure inside the third step reports 2.
    /// </summary>
    private int _stepsRun;
    private string? _failure;

    // The steps are taken one at a time as they run, so a generated run (the soak) can choose
    // each from what is on the screen and never holds the whole list.
    public ScenarioRunner(Engine engine, IEnumerable<ScenarioStep> steps)
    {
        _engine = engine;
        _steps = steps;
    }

    // Every step's line goes here as it starts, so that a generated run can be replayed.
    public TextWriter? Record { get; init; }

    // An "ERROR:" line in the log fails the run, as an exception in game code does.
    public bool FailOnErrorLines { get; init; }

    public ScenarioResult? Result { get; private set; }
    public bool IsFinished => Result != null;

    public static ScenarioRunner FromText(Engine engine, string text) => new(engine, ScenarioParser.Read(text));

    public void Start()
    {
        // Handlers go on before the routine starts, so an error during the first step is not
        // missed.
        _engine.ErrorRaised += OnEngineError;
        if (FailOnErrorLines) _engine.Log.LineWritten += OnLogLine;
        // The null owner ties the run to no component, unlike Component.StartRoutine, which passes
        // itself.
        _engine.Routines.Start(Run(), null, "scenario");
    }

    /// <summary>
    /// Only notes the reason, keeping an earlier one; the run ends when Run next looks at _failure.
    /// </summary>
    private void OnEngineError(Exception e) =>
        _failure ??= "unhandled exception in game code: " + e.GetType().Name + ": " + e.Message;

    private void OnLogLine(string line)
    {
        if (line.StartsWith("ERROR: ", StringComparison.Ordinal)) _failure ??= "an error line in the log: " + line;
    }

    private IEnumerator<object?> Run()
    {
        foreach (var step in _steps)
        {
            _current = step;
            // Written before the step executes, so the record also holds a step that fails.
            Record?.WriteLine(step.Line);
            var body = Execute(step);
            while (true)
            {
                // Checked before advancing, so an error raised in the frame after a yield is
                // charged to the step that yielded, and its body goes no further.
                if (_failure != null) break;
                bool more;
                // Only MoveNext sits in the try, because C# forbids yield return inside a try that
                // has a catch; Current is yielded after it.
                try
                {
                    more = body.MoveNext();
                }
                catch (StepFailed f)
                {
                    _failure = f.Message;
                    break;
                }
                if (!more) break;
                yield return body.Current;
            }
            if (_failure != null)
            {
                Finish(new ScenarioResult(false, step.LineNumber, step.Line, _failure, _stepsRun));
                yield break;
            }
            _stepsRun++;
            // Ends the run even when more steps follow; quit itself has already been counted.
            if (step.Command == "quit") break;
        }
        // An exception raised by the frame that ran the last step still counts.
        yield return null;
        // A failure found here names the last step, which _stepsRun already includes.
        Finish(_failure != null && _current != null
            ? new ScenarioResult(false, _current.LineNumber, _current.Line, _failure, _stepsRun)
            : ScenarioResult.Pass(_stepsRun));
    }

    private void Finish(ScenarioResult result)
    {
        Result = result;
        _engine.ErrorRaised -= OnEngineError;
        // Removing a handler that was never added does nothing, so FailOnErrorLines need not be
        // tested again.
        _engine.Log.LineWritten -= OnLogLine;
        // Flushed but not closed: the writer came from the caller.
        Record?.Flush();
        _engine.Log.Info(result.Describe());
        // The 0.001 s floor in the rate avoids dividing by zero: 300 frames in 5 s print 60.0, and
        // 5 frames in 0 s print 5000.0.
        var t = _engine.Time;
        _engine.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Scenario clock: {t.FrameCount} frames in {t.UnscaledTime:0.00} s ({t.FrameCount / MathF.Max(t.UnscaledTime, 1e-3f):0.0} frames per second)."));
        _engine.RequestQuit();
    }

    /// <summary>
    /// Chooses the body for a command without advancing it. Arguments passed directly, such as
    /// Num(a[0]), are read while the body is built; those inside a lambda are read when the body
    /// runs it, so object lookups see the scene as it is then.
    /// </summary>
    private IEnumerator<object?> Execute(ScenarioStep s)
    {
        var a = s.Args;
        switch (s.Command)
        {
            case "wait":
                return WaitSeconds(Num(a[0]));
            case "wait-scene":
                return WaitFor(() => SceneArrived(a[0]), a.Count > 1 ? Num(a[1]) : DefaultTimeout,
                    () => "scene \"" + a[0] + "\" did not arrive (active: \"" + _engine.Scenes.ActiveName + "\")");
            case "wait-active":
                return WaitFor(() => _engine.Find(a[0]) != null, a.Count > 1 ? Num(a[1]) : DefaultTimeout,
                    () => "\"" + a[0] + "\" did not become active");
            case "wait-pressable":
                return WaitPressable(a[0], a.Count > 1 ? Num(a[1]) : DefaultTimeout);
            case "click":
                return Click(a[0]);
            case "down":
                return Down(a[0]);
            case "up":
                return Up(a[0]);
            case "drag":
                return Drag(a[0], Num(a[1]), Num(a[2]), a.Count > 3 ? Num(a[3]) : 0.5f);
            case "pointer":
                return Pointer(a[0], new Vector2(Num(a[1]), Num(a[2])));
            case "key":
                return PressKey(Key(a[0]));
            case "key-down":
                return Once(() => _engine.Input.QueueKey(Key(a[0]), true));
            case "key-up":
                return Once(() => _engine.Input.QueueKey(Key(a[0]), false));
            case "device":
                return Once(() => Device().PlaceDevice(new Vector3(Num(a[0]), Num(a[1]), Num(a[2])), Num(a[3]), Num(a[4])));
            case "device-look":
                return Once(() =>
                {
                    if (!Device().LookAt(Object(a[0]))) throw new StepFailed("the device cannot look at \"" + a[0] + "\"");
                });
            case "device-move":
                return DeviceMove(a);
            case "expect-scene":
                // Looks once at the active name alone; unlike wait-scene it ignores a pending load
                // and readiness.
                return Check(() => _engine.Scenes.ActiveName == a[0], () => "active scene is \"" + _engine.Scenes.ActiveName + "\"");
            case "expect-active":
                // Only the exact word "true" expects an active object. With any other word, an
                // inactive object and a missing one both pass.
                return Check(() => (_engine.Find(a[0]) != null) == (a[1] == "true"),
                    () => "\"" + a[0] + "\" is " + (_engine.Find(a[0]) != null ? "active" : _engine.Find(a[0], false) != null ? "inactive" : "missing"));
            case "expect-text":
                // The words after the path are rejoined with single spaces: "expect-text Title
                // Well done" expects "Well done".
                return ExpectText(a[0], string.Join(' ', a.Skip(1)));
            case "expect-log":
            {
                var text = string.Join(' ', a);
                return Check(() => _engine.Log.Contains(text), () => "no log line contains \"" + text + "\"");
            }
            case "expect-store":
                // An absent key can pass only when the expected word is exactly "0"; any other
                // value needs the key to be present.
                return Check(() => _engine.Store.GetInt(a[0]) == int.Parse(a[1], CultureInfo.InvariantCulture) && (_engine.Store.HasKey(a[0]) || a[1] == "0"),
                    () => "store has " + a[0] + " = " + (_engine.Store.HasKey(a[0]) ? _engine.Store.GetInt(a[0]).ToString(CultureInfo.InvariantCulture) : "(missing)"));
            case "screenshot":
                return Screenshot(a[0]);
            case "dump":
                return Once(() => _engine.Log.Info(Dump(a.Count > 0 ? a[0] : null) + TrackingLine()));
            case "autoplay":
                return Autoplay(a.Count > 0 ? Num(a[0]) : DefaultAutoplayTimeout, false);
            case "childpace":
                return Autoplay(a.Count > 0 ? Num(a[0]) : DefaultChildPaceTimeout, true);
            case "quit":
                // The empty action just lets one frame pass; Run recognises the command by name
                // and stops there.
                return Once(() => { });
            default:
                throw new StepFailed("unknown command");
        }
    }

    /// <summary>
    /// Its own type lets Run catch a step's failure without swallowing other exceptions; the
    /// message becomes the reported reason.
    /// </summary>
    private sealed class StepFailed(string message) : Exception(message);
}
