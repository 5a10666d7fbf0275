/*
 * Opens levels on a real progress model with a recording shell, and checks when the help is shown
 * and when the idle prompt is spoken. Open writes the game, world and level into the progress data
 * before it builds the simulator. The shell does not finish the fade-in by itself: a test calls
 * FadeInComplete and then runs frames to let the idle time pass.
 */
using ShapeQuest.Game.Treats;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Tests.Progress;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Treats;

// The first level of world 1 and of world 2 each show their help once, after the fade-in,
// with the real progress model; other levels start the idle timer instead.
public sealed class HelpTests : IDisposable
{
    private readonly ProgressFixture _progress = new();

    public void Dispose() => _progress.Dispose();

    /// <summary>
    /// World and level count from 1 here but from 0 in the progress data, so Open(2, 1) stores 1
    /// and 0. The caller owns the returned simulator and must dispose it.
    /// </summary>
    private (LevelSimulator sim, RecordingSceneFlow shell) Open(int world, int level)
    {
        _progress.Data.CurrentGameID = ShapeQuest.Game.Treats.TreatsGame.GameId;
        _progress.Data.WorldIndex = world - 1;
        _progress.Data.LevelIndex = level - 1;
        var shell = new RecordingSceneFlow();
        var sim = new LevelSimulator(TestLevels.Straight(world, level), shell: shell, progress: _progress.Data);
        return (sim, shell);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void FirstLevelOfWorldShowsItsHelpOnce(int world)
    {
        var (sim, shell) = Open(world, 1);
        using (sim)
        {
            Assert.Contains("help setup LTT True False", shell.Calls);
            Assert.Equal(0, shell.Count("show help"));
            shell.FadeInComplete();
            Assert.Equal(1, shell.Count("show help"));
            // The listener has to be gone after the first fade-in, or a later one could show the
            // help again.
            Assert.Equal(0, shell.FadeInListenerCount);
            Assert.True(world == 1 ? _progress.Data.HasSeenTreatsHelp : _progress.Data.HasSeenTreatsHelp2);
            Assert.True(_progress.Data.TreatsWorlds[world - 1].Levels[0].HasBeenPlayed);

            // No idle prompt while the help is up; it starts when the help closes.
            sim.Frames(60 * 16);
            // Sixteen seconds is longer than the idle delay, so a timer running behind the help
            // would already have spoken.
            Assert.DoesNotContain("kwip_line_98", sim.Sound.Said);
            shell.HideHelp();
            sim.Frames(60 * 16);
            Assert.Contains("kwip_line_98", sim.Sound.Said);
        }

        // The first simulator is disposed by now; what keeps the help away the second time is the
        // progress that outlives the relaunch.
        _progress.Relaunch();
        var (again, shell2) = Open(world, 1);
        using (again)
        {
            shell2.FadeInComplete();
            Assert.Equal(0, shell2.Count("show help"));
            Assert.DoesNotContain(shell2.Calls, c => c.StartsWith("help setup", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void OtherLevelsStartTheIdlePromptAtOnce()
    {
        var (sim, shell) = Open(1, 2);
        using (sim)
        {
            shell.FadeInComplete();
            Assert.Equal(0, shell.Count("show help"));
            sim.Frames(60 * 14);
            // Silence at 14 seconds and the line by 16 bracket the idle delay without fixing its
            // exact length.
            Assert.DoesNotContain("kwip_line_98", sim.Sound.Said);
            sim.Frames(60 * 2);
            Assert.Contains("kwip_line_98", sim.Sound.Said);
            Assert.Contains("music:ltt_sts_level_2", sim.Sound.Played);
        }
    }
}
