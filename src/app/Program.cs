/*
 * Turns the command line into one run of the game and the outcome into the process exit code. Main
 * parses the options, answers the checks that need no host, settles on at most one scenario text,
 * then passes it to a headless host or a window, unless a soak run is asked for. Each of these
 * hands its engine's log back through a callback, so that Crashed can put it in a report. Exit
 * code 2 means unusable arguments or an unreadable scenario file; a crash caught here or a failed
 * scenario gives 1.
 */
using ShapeQuest.Game;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar.Webcam;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out var error);
        if (error != null)
        {
            // Help comes back through the error value, so it is told apart by its exact text and
            // ends with 0 on standard output instead of 2 on standard error.
            if (error == "help")
            {
                Console.Out.Write(HostOptions.Usage);
                return 0;
            }
            Console.Error.WriteLine("ShapeQuest: " + error + ". (--help lists every option.)");
            return 2;
        }
        // A check that needs no game: find the printed marker in one picture and quit.
        if (options.DetectMarkerPath != null) return MarkerCheck.Run(options.DetectMarkerPath, options.CameraCalibrationPath, Console.Out);
        if (options.CheckLevels) return CheckLevelsCommand.Run(Console.Out);
        // The first match below wins: autoplay, child pace, then the script file. Left null, the
        // run has no scenario to pass or fail.
        string? script = null;
        if (options.AutoplayScene is { } autoplayScene)
        {
            // A scenario of its own, so the exit code and the result line are the scenario's.
            options.StartScene = autoplayScene;
            // For MTR_1-1 this is three lines: "wait-scene MTR_1-1 60", "autoplay", "quit".
            script = "wait-scene " + autoplayScene + " 60\nautoplay\nquit\n";
        }
        else if (options.ChildPaceScene is { } childScene)
        {
            options.StartScene = childScene;
            script = "wait-scene " + childScene + " 60\nchildpace\nquit\n";
        }
        else if (options.ScriptPath != null)
        {
            try
            {
                script = File.ReadAllText(options.ScriptPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("ShapeQuest: cannot read the scenario " + options.ScriptPath + ": " + e.Message);
                return 2;
            }
        }
        // The running game's log, for a crash report's last lines.
        Log? log = null;
        // Sets the captured local, so an error before a host exists is reported with a null log.
        void Started(Log running) => log = running;
        // A worker thread's error ends the process without passing the catch below.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) Crashed(options, ex, log);
        };
        try
        {
            // Tested before the other two because a soak run generates its own steps; a script
            // chosen above goes unused.
            if (options.SoakActions > 0) return SoakCommand.Run(options, Started);
            return options.Headless ? RunHeadless(options, script, Started) : RunWindow(options, script, Started);
        }
        catch (Exception e)
        {
            // The host's using has already disposed it when this runs, so the report relies on the
            // log reference kept above.
            Crashed(options, e, log);
            return 1;
        }
    }

    private static void Crashed(HostOptions options, Exception e, Log? log)
    {
        Console.Error.WriteLine("ShapeQuest stopped on an unexpected error: " + e);
        var folder = options.DataDirectory ?? Platform.Storage.DataPaths.DefaultDataDirectory();
        if (CrashReport.Write(folder, GameData.Version, e, log) is { } path)
            Console.Error.WriteLine("A report of this error was written to " + path + " (saved progress is not affected).");
    }

    private static int RunHeadless(HostOptions options, string? script, Action<Log> started)
    {
        using var host = new HeadlessHost(new GameBoot(GameModules.Default), options);
        started(host.Engine.Log);
        if (script == null)
        {
            host.RunUntilQuit();
            return 0;
        }
        var result = host.RunScenario(script, options.MaxSeconds);
        return Report(result);
    }

    private static int RunWindow(HostOptions options, string? script, Action<Log> started)
    {
        using var host = new WindowHost(new GameBoot(GameModules.Default), options);
        started(host.Engine.Log);
        ScenarioRunner? runner = null;
        if (script != null)
        {
            try
            {
                // Parsed before the window's loop starts: a malformed scenario returns 1 with its
                // line and reason, and no step runs.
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
        // A null Result counts as a failure, so a half-played scenario cannot exit with 0.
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
