/*
 * Follows food from being swallowed to the stars and the saved result. Some tests make a real
 * throw, while others hand an item and the goal straight to ScoreItem, which skips the flight and
 * leaves the throw count at zero. Frames then run so that the timed sounds and the end screen can
 * happen, and the outcome is read from the recorded sounds, shell calls, log and progress data.
 */
using System.Numerics;
using ShapeQuest.Game.Treats;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Treats;

// Swallowing, eating, the score check, stars and what a won level does.
public sealed class ScoringTests
{
    /// <summary>
    /// The goal is found by its path in the scene, so renaming or moving it in the hierarchy breaks
    /// the tests that call ScoreItem directly.
    /// </summary>
    private static GameObject Goal(LevelSimulator sim) => sim.Engine.Find("MiddleCenter/Rocks/Goal")!;

    [Theory]
    [InlineData(1, 1, "5food")]
    [InlineData(1, 2, "5food")] // past world 1's table: the biggest swallow sound again
    [InlineData(2, 1, "4food")]
    [InlineData(2, 2, "5food")]
    [InlineData(5, 1, "1food")]
    [InlineData(5, 5, "5food")]
    [InlineData(5, 6, "5food")]
    public void SwallowSoundFollowsTheWorldsTable(int world, int carriedBeyondOne, string sound)
    {
        using var sim = new LevelSimulator(TestLevels.Straight(world));
        // The argument counts the items beyond the first, so 1 stands for a pair. An argument past
        // the end of a world's table gives its last sound: in world 5, both 5 and 6 give 5food.
        Assert.Equal(sound, sim.Manager.Score.SwallowSound(carriedBeyondOne));
    }

    [Fact]
    public void OneThrowSwallowsTheRowAndIsEatenWithThreeStars()
    {
        // Three in a row under the goal; the last one thrown takes the other two along.
        var shell = new RecordingSceneFlow();
        var level = TestLevels.Field(1, 3, new Vector2(0, 250), [new Vector2(0, -250), new Vector2(0, -100), new Vector2(0, 50)]);
        using var sim = new LevelSimulator(level, shell: shell);
        // Item 0 is the lowest of the row, and 90 degrees is straight up, so its path crosses both
        // other items before the goal.
        sim.Throw(0, 90f, 120f);
        sim.Settle();
        Assert.True(sim.Won);
        Assert.Equal(3, sim.Manager.Score.LevelScore);
        // Swallowed and eaten food can no longer be grabbed.
        Assert.Equal(0, sim.FoodLeft);
        // The second swallow is past world 1's one-entry table and still completes.
        Assert.Equal(2, sim.Sound.Count("5food"));
        Assert.Contains("Food_to_critter", sim.Sound.Played);
        Assert.True(sim.Engine.Log.Contains("This object is now worth: 3"));

        // Six seconds leave time for the chewing, the jump and the spoken lines that come before
        // the end screen.
        sim.Frames(60 * 6);
        Assert.Contains("dog_chew", sim.Sound.Played);
        Assert.Contains("dog_jump", sim.Sound.Played);
        Assert.Equal(("LTT", "Didadi", 3), shell.EndShown);
        Assert.Contains("end LTT Didadi 3 0 0 1", shell.Calls);
        Assert.Contains("food 3", shell.Calls);
        Assert.Contains("kwip_line_96_a|zorbo_line_96_b", sim.Sound.Said);
        // The stored 1 matches the single throw; the points and the stars are both 3. Levels[2] is
        // level 3, counted from zero.
        Assert.Equal(1, sim.Progress.TreatsWorlds[0].Levels[2].BestScore);
    }

    /// <summary>
    /// The cases sit on both sides of each step: 1 and 2 throws part three stars from two, 4 and 5
    /// part two from one. Zero throws also earn three.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    public void StarsComeFromTheNumberOfThrows(int throws, int stars) =>
        Assert.Equal(stars, Scoring.StarsForThrows(throws));

    [Fact]
    public void TwoItemsEatenWithinASecondGiveOneEncouragement()
    {
        var level = TestLevels.Field(1, 1, new Vector2(0, 250), [new Vector2(-200, -200), new Vector2(0, -200), new Vector2(200, -200)]);
        using var sim = new LevelSimulator(level);
        sim.Manager.Score.ScoreItem(1, sim.Food(0)!, Goal(sim));
        // Half a second separates the two items, inside the one-second window. The third item is
        // never scored, so the level stays unwon and its ending cannot add speech.
        sim.Frames(30);
        sim.Manager.Score.ScoreItem(1, sim.Food(1)!, Goal(sim));
        sim.Frames(150);
        Assert.Equal(1, sim.Sound.Said.Count(s => s.StartsWith("zorbo_line_92_a|", StringComparison.Ordinal)));
        // Both items count in the label although only one encouragement is spoken. The lookup
        // includes inactive objects, so it works whether or not the label is showing.
        Assert.Equal("2/3", sim.Engine.Find("UpperRight/score/scoreValue", activeOnly: false)!.GetComponent<TextLabel>()!.Text);
    }

    /// <summary>
    /// The index counts from zero, so 4 is the fifth and last level. The victory value 2 equals the
    /// zero-based index of world 3, and -1 means that none was marked.
    /// </summary>
    [Theory]
    [InlineData(3, -1)]
    [InlineData(4, 2)]
    public void WinningTheLastLevelOfAWorldMarksTheVictory(int levelIndex, int victory)
    {
        var shell = new RecordingSceneFlow();
        using var sim = new LevelSimulator(TestLevels.Straight(3, levelIndex + 1), shell: shell);
        sim.Manager.Score.ScoreItem(1, sim.Food(0)!, Goal(sim));
        sim.Frames(60 * 6);
        Assert.Equal(victory, shell.MinigameVictory);
        // Three stars without a throw, because zero throws fall in the best band.
        Assert.Equal(("LTT", "Snake", 3), shell.EndShown);
    }

    [Fact]
    public void AfterTheWinTheBackKeyAndPauseDoNothing()
    {
        var shell = new RecordingSceneFlow();
        using var sim = new LevelSimulator(TestLevels.Straight(), shell: shell);
        sim.Manager.Score.ScoreItem(1, sim.Food(0)!, Goal(sim));
        // The win has to take hold before the key and the click arrive, since both work normally
        // in an unwon level.
        sim.Frames(2);
        sim.Engine.Input.QueueKey(Key.Escape, true);
        sim.Frames(1);
        sim.Manager.PauseButton!.SimulateClick();
        sim.Frames(1);
        Assert.DoesNotContain(shell.Calls, c => c.StartsWith("fade", StringComparison.Ordinal));
        Assert.DoesNotContain("show pause", shell.Calls);
    }

    [Fact]
    public void PauseDropsTheAimAndOpensThePauseOverlay()
    {
        var shell = new RecordingSceneFlow();
        using var sim = new LevelSimulator(TestLevels.Straight(), shell: shell);
        // The drag is left held, so the aim and its dots exist when the pause comes and must be
        // cleared by it.
        sim.Throw(0, 90f, 100f, release: false);
        sim.Manager.PauseButton!.SimulateClick();
        sim.Frames(1);
        Assert.False(sim.Manager.Aim.Throwing);
        Assert.Empty(sim.Manager.Trajectory.TrajDots);
        Assert.Contains("show pause", shell.Calls);
        Assert.Contains("pause home +", shell.Calls);
        Assert.True(sim.Engine.Log.Contains("PAUSE"));
    }

    [Fact]
    public void NoPickupIsEatenWithoutAManagerButTheErrorIsLogged()
    {
        using var sim = new LevelSimulator(TestLevels.Straight());
        // The food looks the manager up by name, so renaming the object hides it from the food
        // while sim.Manager still refers to it.
        sim.Manager.GameObject.Name = "SomethingElse";
        sim.Throw(0, 90f, 100f);
        sim.Frames(90);
        Assert.True(sim.Engine.Log.Contains("Manager is null"));
        Assert.Equal(0, sim.Manager.Score.LevelScore);
    }
}
