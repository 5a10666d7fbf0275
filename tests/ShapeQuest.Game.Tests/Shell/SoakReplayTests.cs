/*
 * Runs generated random play on a headless game and checks that it can be trusted as a repeatable
 * test. Run builds a host with a fixed seed and a data folder of its own, lets the caller drive it
 * and returns the result, the scene loads and the frame count. One test compares a soak with the
 * replay of its record; the other plants an error line and expects the soak to fail on it.
 */
using ShapeQuest.Game.Scenes;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.Game.Tests.Shell;

// The soak's recorded lines are an ordinary scenario: replayed with the same seed they take the
// game through the same scenes, frame for frame.
public sealed class SoakReplayTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("sq-soak-").FullName;

    public void Dispose()
    {
        // A folder that is still in use must not turn a passed test into a failure.
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_soak_passes_and_its_record_replays_the_same_run()
    {
        var record = new StringWriter();
        var (soak, soakScenes, soakFrames) = Run("soak", host =>
            host.Run(new ScenarioRunner(host.Engine, SoakSteps.Generate(host.Engine, seed: 5, actions: 400)) { Record = record, FailOnErrorLines = true }, 600f));
        Assert.True(soak.Passed, soak.Describe());
        // Guards against an empty comparison: a soak that never left its first scenes would replay
        // equally well.
        Assert.True(soakScenes.Count >= 4, string.Join(", ", soakScenes));

        var (replay, replayScenes, replayFrames) = Run("replay", host => host.RunScenario(record.ToString(), 600f));
        Assert.True(replay.Passed, replay.Describe());
        Assert.Equal(soak.StepsRun, replay.StepsRun);
        Assert.Equal(soakScenes, replayScenes);
        Assert.Equal(soakFrames, replayFrames);
    }

    [Fact]
    public void An_error_line_fails_the_soak_and_names_its_step()
    {
        var (result, _, _) = Run("error", host =>
        {
            host.Engine.Routines.Start(LogAnErrorLater(host), null, "error");
            return host.Run(new ScenarioRunner(host.Engine, SoakSteps.Generate(host.Engine, seed: 1, actions: 400)) { FailOnErrorLines = true }, 600f);
        });
        Assert.False(result.Passed);
        Assert.True(result.LineNumber > 0);
        Assert.Contains("an error line in the log: ERROR: something broke", result.Reason);
    }

    private static IEnumerator<object?> LogAnErrorLater(HeadlessHost host)
    {
        // Thirty frames of waiting put the error in the middle of the play, so a step is running
        // that the result can name.
        for (var i = 0; i < 30; i++) yield return null;
        host.Engine.Log.Error("something broke");
    }

    private (ScenarioResult result, List<string> scenes, long frames) Run(string name, Func<HeadlessHost, ScenarioResult> run)
    {
        // A folder per name keeps the progress saved by the soak away from the replay, which has
        // to start from the same empty state.
        var options = new HostOptions { Headless = true, Seed = 9, DataDirectory = Path.Combine(_root, name) };
        using var host = new HeadlessHost(new GameBoot(GameModules.Default), options, echoLog: false);
        var result = run(host);
        // Gathered before the host is disposed at the end of this method.
        var scenes = host.Engine.Log.History.Where(l => l.StartsWith("Scene loaded: ", StringComparison.Ordinal)).ToList();
        return (result, scenes, host.Engine.Time.FrameCount);
    }
}
