using ShapeQuest.Platform.Automation;

namespace ShapeQuest.Platform.Hosting;

// No window, no sound: a fixed 60 Hz simulated clock that runs as fast as it can. The same
// game code runs as in the window; tests use it in-process.
public sealed class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public HeadlessHost(IGameBoot boot, HostOptions options, bool echoLog = true)
    {
        Options = options;
        Engine = new Engine(new EngineOptions
        {
            Seed = options.Seed,
            DataDirectory = options.DataDirectory,
            AssetsDirectory = options.AssetsDirectory,
            Headless = true,
            Mute = true,
            EchoLog = echoLog,
        });
        Engine.Screen.SetSize(options.Width, options.Height);
        boot.Configure(Engine, options);
        Engine.Scenes.LoadImmediately(boot.FirstScene);
    }

    public Engine Engine { get; }
    public HostOptions Options { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(FrameTime);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    // Steps until the condition holds or the simulated time runs out; true when it held.
    public bool StepUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        var frames = (int)(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Engine.Step(FrameTime);
        }
        return condition();
    }

    public ScenarioResult RunScenario(string text, float maxSeconds = 3600f)
    {
        ScenarioRunner runner;
        try
        {
            runner = ScenarioRunner.FromText(Engine, text);
        }
        catch (ScenarioParseException e)
        {
            return new ScenarioResult(false, e.LineNumber, e.Line, e.Reason, 0);
        }
        return Run(runner, maxSeconds);
    }

    // Starts a runner and runs it to its end or the time limit (a game's own quit does not
    // end it: a script's steps after it still run).
    public ScenarioResult Run(ScenarioRunner runner, float maxSeconds = 3600f)
    {
        runner.Start();
        var frames = (long)(maxSeconds / FrameTime);
        for (long i = 0; i < frames && !runner.IsFinished; i++) Engine.Step(FrameTime);
        return runner.Result ?? new ScenarioResult(false, 0, "", "the scenario did not finish within " + maxSeconds + " s", 0);
    }

    // Until quit (a script's end, or a game's own quit) or the time limit.
    public void RunUntilQuit()
    {
        var frames = (long)(Options.MaxSeconds / FrameTime);
        for (long i = 0; i < frames && !Engine.QuitRequested; i++) Engine.Step(FrameTime);
    }

    public void Dispose() => Engine.Dispose();
}
