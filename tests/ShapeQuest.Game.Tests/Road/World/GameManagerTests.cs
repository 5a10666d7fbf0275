/*
 * Drives a road level to the moment its bike is moving, then checks how the level flow answers a
 * stopped clock, the Escape key, completion and teardown. Riding builds that state and hands back
 * the fixture, the manager and a scene flow that records what it was asked to show. The caller
 * owns the fixture and disposes it through a using local. The star rule is a static function and
 * is tested without an engine.
 */
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Tests.Road.World;

// The road game manager over a level whose bike is riding: pause, the back key, completion to
// stars, and DestroyGame leaving nothing of the level behind.
public sealed class GameManagerTests
{
    private static (LevelFixture f, LevelFlow manager, RecordingSceneFlow flow) Riding()
    {
        var f = new LevelFixture("MTR_1-2", 0, 1);
        var flow = new RecordingSceneFlow(f.Engine);
        f.Engine.SetService<ISceneFlow>(flow);
        var manager = new LevelFlow { Level = f.Level };
        var holder = f.Engine.CreateObject("MTR_GameManager");
        holder.AddComponent(manager);
        // As in the scene: the marker's target below the manager, with its handler.
        var target = f.Level.GameObject.Parent!;
        // Keeping the world pose leaves the level where the fixture placed it while its parent
        // changes.
        target.SetParent(holder, keepWorldPose: true);
        target.AddComponent(new ShapeQuest.Game.Road.Tracking.MarkerTrackingListener { Level = f.Level });
        f.Found();
        f.Seconds(1f);
        // A missing tweener stops the test here, in the setup, when the bike is not yet moving
        // after one second.
        Assert.NotNull(f.Level.Ride.BikePath!.CurrentTweener);
        return (f, manager, flow);
    }

    [Fact]
    public void A_pause_during_the_ride_holds_the_bike_where_it_is_and_resuming_rides_on_from_there()
    {
        var (f, _, _) = Riding();
        using var _f = f;
        var bike = f.Level.Ride.Bike!.Bike!;
        // Nothing calls a pause method: the level has to notice the zero time scale itself. Two
        // frames are given for that, and x is read only afterwards.
        f.Engine.Time.TimeScale = 0f;
        f.Frames(2);
        Assert.True(f.Level.Paused);
        var x = bike.Position.X;
        f.Frames(60);
        Assert.Equal(x, bike.Position.X, 4);

        f.Engine.Time.TimeScale = 1f;
        f.Seconds(0.5f);
        Assert.False(f.Level.Paused);
        Assert.True(bike.Position.X > x + 0.1f, "the bike rode on");
        f.Seconds(3f);
        Assert.NotNull(f.Level.Ride.BikePath!.StoppedAtGap);
    }

    [Fact]
    public void The_back_key_during_the_ride_opens_the_pause_panel_and_leaves_nothing()
    {
        var (f, manager, flow) = Riding();
        using var _f = f;
        f.Engine.Input.QueueKey(Key.Escape, true);
        f.Frames(1);
        f.Engine.Input.QueueKey(Key.Escape, false);
        f.Frames(1);

        Assert.Equal(1, flow.PauseShown);
        Assert.Empty(flow.Fades);
        Assert.False(manager.Ended);
        Assert.Contains(f.Engine.Log.History, l => l.Contains("MTR.HandleDeviceBackButton: opening the pause panel"));
    }

    /// <summary>
    /// With targets 500, 1000 and 1500, a score of 1 is below the first target and still earns one
    /// star, 1000 meets the second and 1500 the third. Score 0 comes with targets of 0, which it
    /// would meet, so zero has to be ruled out before comparing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(1000, 2)]
    [InlineData(1500, 3)]
    public void Stars_come_from_the_second_and_third_targets_and_nothing_scores_none(int score, int stars) =>
        Assert.Equal(stars, LevelFlow.Stars(score, score == 0 ? [0, 0, 0] : [500, 1000, 1500]));

    [Fact]
    public void Completion_shows_the_end_panel_and_DestroyGame_leaves_no_routine_tween_or_body_of_the_level()
    {
        var (f, manager, flow) = Riding();
        using var _f = f;
        var physics = f.Engine.Physics();
        // Without bodies to begin with, the zero counts at the end would prove nothing.
        Assert.True(physics.BodyCount > 0);
        var level = f.Level;
        level.CompleteLevel();
        Assert.NotNull(flow.EndShown);
        Assert.True(manager.Ended);

        manager.DestroyGame();
        f.Frames(2);

        Assert.False(level.GameObject.IsAlive);
        Assert.Null(manager.Level);
        Assert.Equal(0, physics.BodyCount);
        Assert.Equal(0, physics.ColliderCount);
        Assert.Equal(0, f.Engine.Routines.Count);
        Assert.Equal(0, f.Engine.Tweens.ActiveCount);
        Assert.Contains(f.Engine.Log.History, l => l.Contains("MTR_GameManager: game destroyed"));
    }
}
