using ShapeQuest.Game.Scenes;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.App;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains(CheckLevelsCommand.Option)) return CheckLevelsCommand.Run(Console.Out);
        var autoplayScene = Autoplay.TakeOption(ref args, out var autoplayError);
        var options = HostOptions.Parse(args, out var error);
        error ??= autoplayError;
        if (error != null)
        {
            Console.Error.WriteLine(error == "help" ? HostOptions.Usage : error + "\n" + HostOptions.Usage);
            return error == "help" ? 0 : 2;
        }
        string? script = null;
        if (autoplayScene != null)
        {
            options.StartScene = autoplayScene;
            script = Autoplay.Script(autoplayScene);
        }
        else if (options.ScriptPath != null)
        {
            try
            {
                script = File.ReadAllText(options.ScriptPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("Cannot read the scenario " + options.ScriptPath + ": " + e.Message);
                return 1;
            }
        }
        try
        {
            return options.Headless ? RunHeadless(options, script) : RunWindow(options, script);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine("ShapeQuest stopped on an unexpected error: " + e);
            return 1;
        }
    }

    private static int RunHeadless(HostOptions options, string? script)
    {
        using var host = new HeadlessHost(new GameBoot(), options);
        if (script == null)
        {
            host.RunUntilQuit();
            return 0;
        }
        var result = host.RunScenario(script, options.MaxSeconds);
        return Report(result);
    }

    private static int RunWindow(HostOptions options, string? script)
    {
        using var host = new WindowHost(new GameBoot(), options);
        ScenarioRunner? runner = null;
        if (script != null)
        {
            try
            {
                runner = ScenarioRunner.FromText(host.Engine, script);
            }
            catch (ScenarioParseException e)
            {
                return Report(new ScenarioResult(false, e.LineNumber, e.Line, e.Reason, 0));
            }
            runner.Start();
        }
        host.Run();
        if (runner == null) return 0;
        return Report(runner.Result ?? new ScenarioResult(false, 0, "", "the window closed before the scenario finished", 0));
    }

    private static int Report(ScenarioResult result)
    {
        // The runner has already written the outcome to the log (standard output); a failure
        // is repeated on standard error for callers that only watch that.
        if (!result.Passed) Console.Error.WriteLine(result.Describe());
        return result.Passed ? 0 : 1;
    }
}
