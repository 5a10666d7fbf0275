/*
 * Plays a level through marker losses and finds by calling TrackingLost and TrackingFound by hand,
 * then letting frames or seconds pass and reading the marker, the screen and the recorded sounds.
 * Each test calls Found first, because the level stays hidden until then. A short loss ends with
 * the next find, but after a time-out the camera must also frame the marker, which HoldOverMarker
 * arranges. Each test has a LevelFixture of its own, so loss counts start afresh.
 */
using System.Numerics;
using ShapeQuest.Game.Road;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Tests.Road;

// The level while the marker comes and goes: what each loss sounds like, the timeout with its
// framing test, and pause while the marker is away.
public sealed class LevelMarkerTests
{
    [Fact]
    public void Losses_sound_silent_then_the_line_then_static_and_the_line_again_on_the_fifth()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        var heard = new List<string>();
        for (var loss = 1; loss <= 5; loss++)
        {
            // Cleared each round so that only this loss's sounds are read.
            f.Sound.Calls.Clear();
            f.Level.TrackingLost();
            var lost = f.Sound.Calls;
            // The sounds are read straight after the loss, before any frame runs. Static is
            // written before the line, so a loss with both reads "5:staticline".
            var line = lost.Contains("unique " + MarkerPresence.LostLine + PointerWords.Suffix + " @2") ? "line" : "";
            var noise = lost.Contains("sound " + Level.Static) ? "static" : "";
            heard.Add(loss + ":" + noise + line);
            // Two frames away is far short of the time-out, so the find brings the level back
            // without the framing test.
            f.Frames(2);
            f.Level.TrackingFound();
            f.Frames(2);
        }
        Assert.Equal(new[] { "1:", "2:line", "3:static", "4:static", "5:staticline" }, heard);
        Assert.Equal(5, f.Level.Marker.NumTimesTrackingLost);
    }

    [Fact]
    public void A_loss_hides_the_level_and_a_find_shows_it_again()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        var body = f.Block("road_a").GetComponent<MeshRenderer>()!;
        Assert.False(body.Enabled); // nothing shows before the first find
        f.Found();
        Assert.True(body.Enabled);
        Assert.True(f.Level.Playing);
        f.Level.TrackingLost();
        f.Frames(1);
        Assert.False(body.Enabled);
        Assert.True(f.Ui.ShowStatic);
        Assert.False(f.Ui.Crosshair!.GameObject.ActiveSelf);
        Assert.Contains("pause voice", f.Sound.Calls);
    }

    [Fact]
    public void Ten_seconds_away_times_out_and_only_the_framed_marker_even_turned_half_round_shows_the_level_again()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        f.Level.TrackingLost();
        // 9.5 s and then 1 s more put the two checks on either side of the ten-second limit.
        f.Seconds(9.5f);
        Assert.False(f.Level.Marker.TrackingTimedOut);
        f.Seconds(1f);
        Assert.True(f.Level.Marker.TrackingTimedOut);
        var path = f.Built.Path;
        // A time-out switches the whole path off, where a plain loss is seen above to disable the
        // block's renderer.
        Assert.False(path.ActiveInHierarchy);
        Assert.True(f.Ui.MarkerFrame!.GameObject.ActiveSelf);

        // Found again, but seen from far off to the side: the frame is not filled.
        f.Level.TrackingFound();
        f.Camera.Transform.SetPositionAndRotation(new Vector3(20, 6, 0), Euler.ToQuaternion(20, -90, 0));
        f.Frames(3);
        // Tracking is back, yet the time-out stands: a find alone does not end it.
        Assert.True(f.Level.Marker.TrackingTimedOut);

        // Straight over the marker with the tablet turned half a turn.
        HoldOverMarker(f, yaw: 180f);
        f.Frames(2);
        Assert.False(f.Level.Marker.TrackingTimedOut);
        Assert.True(path.ActiveInHierarchy);
        Assert.False(f.Ui.MarkerFrame.GameObject.ActiveSelf);
    }

    // With the pretend camera the lost-marker hint says Home: its view must fill the frame by
    // itself, at the window's wide and square sizes, or a child who presses it stays stuck.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_pretend_cameras_Home_view_fills_the_frame(int width, int height)
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        // Screen shape and field of view both decide where the frame's corners fall on the sheet,
        // so they are set to the pretend camera's before the view is judged.
        f.Engine.Screen.SetSize(width, height);
        f.Camera.Camera.FieldOfView = ShapeQuest.Platform.Ar.Simulated.SimulatedTracker.FieldOfViewDegrees;
        f.Found();
        f.Level.TrackingLost();
        f.Seconds(10.5f);
        Assert.True(f.Level.Marker.TrackingTimedOut);

        var home = ShapeQuest.Platform.Ar.Simulated.RoomLayout.Home;
        // The camera is already at Home when the marker is found, so the frames that follow judge
        // that view and no other.
        f.Camera.Transform.SetPositionAndRotation(home.Position, home.Rotation);
        f.Level.TrackingFound();
        f.Frames(2);
        Assert.False(f.Level.Marker.TrackingTimedOut);
        Assert.False(f.Ui.MarkerFrame!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(180f, true)]
    [InlineData(90f, false)]
    public void The_framing_test_accepts_the_marker_straight_or_half_turned(float yaw, bool passes)
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        f.Level.TrackingLost();
        f.Seconds(10.5f);
        f.Level.TrackingFound();
        HoldOverMarker(f, yaw);
        // Called directly with no frame in between, so the result belongs to exactly this pose.
        // The quarter turn must leave the time-out standing.
        f.Level.Marker.CheckForMarkerInFrame();
        Assert.Equal(passes, !f.Level.Marker.TrackingTimedOut);
    }

    [Fact]
    public void Pausing_while_the_marker_is_away_and_resuming_counts_one_more_loss_and_a_find_while_paused_waits()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        var body = f.Block("road_a").GetComponent<MeshRenderer>()!;
        f.Found();
        f.Level.TrackingLost();
        Assert.Equal(1, f.Level.Marker.NumTimesTrackingLost);
        f.Level.PauseGame();
        // 12 s would be past the ten-second limit if the clock ran during a pause.
        f.Seconds(12f); // paused: the loss does not time out
        Assert.False(f.Level.Marker.TrackingTimedOut);
        f.Level.UnPauseGame();
        // Resuming with the marker still away goes through a loss again, which takes the count
        // from 1 to 2.
        Assert.Equal(2, f.Level.Marker.NumTimesTrackingLost);

        f.Level.PauseGame();
        f.Level.TrackingFound();
        // The marker's state changes at once during a pause, but the blocks stay hidden until the
        // game resumes.
        Assert.True(f.Level.Marker.Tracking);
        Assert.False(body.Enabled);
        f.Level.UnPauseGame();
        Assert.True(body.Enabled);
        Assert.True(f.Level.Playing);
    }

    [Fact]
    public void A_block_held_when_the_marker_goes_stays_in_hand_where_it_was_and_follows_again_on_return()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        var piece = f.Block("piece");
        f.Grab(piece);
        var held = piece.Transform.Position;
        f.Level.TrackingLost();
        // Looking elsewhere would drag a held block along while tracking; 2 s keeps the loss short
        // of a time-out.
        f.LookAt(new Vector3(-3, 0, 2), 9f);
        f.Seconds(2f);
        Assert.Same(piece, f.Level.Snap.CurrentBlock);
        // Exact equality, since the block must not drift at all while the marker is away.
        Assert.Equal(held, piece.Transform.Position);
        f.Level.TrackingFound();
        f.Frames(2);
        // With tracking back, the block moves toward the camera's new aim without being grabbed
        // again.
        Assert.NotEqual(held, piece.Transform.Position);
        Assert.Same(piece, f.Level.Snap.CurrentBlock);
    }

    // The camera straight above the marker's centre, at the height where the on-screen frame's
    // corners fall on the middle of the marker's quarters.
    private static void HoldOverMarker(LevelFixture f, float yaw)
    {
        var ui = f.Ui.ToolkitCamera!;
        // The frame's corner lives in the toolkit camera's space, so it goes through screen
        // coordinates before the level camera can cast a ray through it.
        var corner = f.Ui.MarkerFrame!.Markers[3]!.Transform.Position;
        var down = Euler.ToQuaternion(90, yaw, 0);
        // Height 1 is only a trial, to measure how far out the corner lands.
        f.Camera.Transform.SetPositionAndRotation(new Vector3(0, 1, 0), down);
        var (origin, direction) = f.Camera.ScreenPointToRay(ui.WorldToScreen(corner));
        // Follows the ray to the ground at height 0. From height 1 with direction.Y = -0.8 the
        // factor is 1.25, and 1 - 1.25 x 0.8 = 0.
        var at = origin + direction * (origin.Y / -direction.Y);
        var reach = new Vector2(at.X, at.Z).Length();
        var quarterMiddle = new Vector2(2f, 2f).Length(); // the 8 x 8 marker area of MTR_1-1
        // Looking straight down, the reach grows in proportion to height, so the height wanted is
        // the wanted distance over the reach at 1. The quarter's middle is about 2.83 out; a reach
        // of 0.5 would give a height of about 5.66.
        f.Camera.Transform.SetPositionAndRotation(new Vector3(0, quarterMiddle / reach, 0), down);
    }
}
