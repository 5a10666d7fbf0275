/*
 * Plays a level on a hand-stepped clock and checks which control hint LevelControlHints reports as
 * Current while the child's situation changes. A test builds a LevelFixture, finds the marker,
 * brings the level to the moment under test and waits a little over SettleSeconds before it
 * expects a hint. It then does what the hint asks, or sets up a reason for no hint, and looks
 * again. The memory of hints already done is ShownHints, fetched through the engine, so it belongs
 * to that fixture's run and does not leak into the next test.
 */
using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Tests.Road;

// The first level's control hints with the pretend camera: each shows when its step first asks
// for the action, fades once the child has done it, and does not come back in the same run.
public sealed class ControlHintTests
{
    private static LevelControlHints Hints(LevelFixture f) => f.Engine.FindComponents<LevelControlHints>(includeInactive: true).Single();

    /// <summary>
    /// Steps frame by frame until the tutorial reaches the step, giving up after 3000 frames so
    /// that a stuck tutorial fails instead of hanging. The equality check also fails if the index
    /// has gone past the step, since the loop waits only while it is lower.
    /// </summary>
    private static void ToStep(LevelFixture f, int step)
    {
        for (var i = 0; i < 3000 && f.Level.Tutorial.TutorialIndex < step; i++) f.Frames(1);
        Assert.Equal(step, f.Level.Tutorial.TutorialIndex);
    }

    // The names of the hint's parts the 2D pass would still draw (active, visible, not clear).
    private static List<string> DrawnParts(ControlHint hint)
    {
        var drawn = new List<string>();
        foreach (var o in hint.GameObject.GetComponentsInChildren<Platform.Component>(includeInactive: false))
        {
            // Alpha of 0.002 or less counts as clear, so the tail of a fade is not reported. A
            // shape or label with a clear fill still counts while its outline can be seen, and an
            // empty label does not.
            var shows = o switch
            {
                Platform.UI.PolygonSprite p => p.Visible && (p.Color.A > 0.002f || p.OutlineColor.A > 0.002f),
                Platform.UI.Sprite s => s.Visible && s.Color.A > 0.002f,
                Platform.UI.TextLabel t => t.Visible && t.Text.Length > 0 && (t.Color.A > 0.002f || t.OutlineColor.A > 0.002f),
                _ => false,
            };
            if (shows) drawn.Add(o.GameObject.Name);
        }
        return drawn;
    }

    /// <summary>
    /// Needs a critter that is active and not yet collected; First throws when there is none.
    /// </summary>
    private static PathCritter OutCritter(LevelFixture f) =>
        f.Level.GameObject.GetComponentsInChildren<PathCritter>(includeInactive: false).First(c => !c.Collected);

    [Fact]
    public void Each_hint_shows_when_its_step_asks_and_goes_once_done()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 0);
        var hints = Hints(f);
        f.Camera.Transform.Position += new Vector3(0, 30, 0); // looking past everything
        f.Found();
        ToStep(f, 0);
        f.Seconds(LevelControlHints.SettleSeconds + 0.1f);
        Assert.Equal(LevelControlHints.AimCritter, hints.Current);
        Assert.True(hints.Hint!.Shown);
        Assert.Equal(HintGesture.Move, hints.Hint.Gesture);

        // The crosshair onto the critter: the aim is done, its hint fades and the grab is asked.
        var critter = OutCritter(f);
        // The camera is aimed once, at where the critter is now. If it wandered on, the crosshair
        // would slip off it before the grab further down.
        critter.ShouldWander = false;
        f.LookAt(critter.Transform.Position + new Vector3(0, 0.3f, 0), 9f);
        f.Frames(3);
        Assert.Null(hints.Current);
        Assert.True(ShownHints.Of(f.Engine).WasShown(LevelControlHints.AimCritter));
        // Faded out, none of it is drawn, even when slow frames (a load, a busy machine) end the
        // fade in a few long steps: a faint pointer left on the sheet reads as a second one.
        for (var i = 0; i < 4; i++) f.Engine.Step(0.12f);
        // The four steps come to 0.48 s in all. Comparing the list of names, not a count, lets a
        // failure say which part stayed on the sheet.
        Assert.Empty(DrawnParts(hints.Hint));
        ToStep(f, 1);
        f.Seconds(LevelControlHints.SettleSeconds + 0.1f);
        Assert.Equal(LevelControlHints.PickUpCritter, hints.Current);
        Assert.Equal(HintGesture.Click, hints.Hint.Gesture);
        // The pointer's tip waits beside the critter, not on it.
        var on = f.Camera.WorldToScreenPoint(critter.Transform.Position);
        // The scene camera gives the critter's screen point and the toolkit camera turns that into
        // the HUD's space, where PointerAt is measured. Without the second conversion the distance
        // would mix two coordinate systems.
        var onHud = f.Ui.ToolkitCamera!.ScreenToWorld(new Vector2(on.X, on.Y));
        Assert.True(Vector2.Distance(hints.Hint.PointerAt, new Vector2(onHud.X, onHud.Y)) > 20f);

        // Space does nothing while the grab button is blocked, so any block has to run out before
        // the press.
        f.Seconds(ShapeQuest.Game.Road.World.LevelHud.GrabButtonBlockTime);
        f.PressSpace();
        Assert.NotNull(f.Level.Critters.CurrentCritter);
        f.Frames(1);
        Assert.True(ShownHints.Of(f.Engine).WasShown(LevelControlHints.PickUpCritter));
        f.Seconds(LevelControlHints.SettleSeconds + 0.1f);
        Assert.Equal(LevelControlHints.MoveCritter, hints.Current);
        // Waiting one whole fade shows that the new hint stays up: a fade left over from the grab
        // hint would have ended by now and hidden it.
        f.Seconds(ControlHint.FadeSeconds);
        Assert.True(hints.Hint.Visible);
    }

    [Fact]
    public void A_held_block_is_shown_the_way_to_its_hole_then_the_click_that_lets_it_go()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        var hints = Hints(f);
        f.Found();
        for (var i = 0; i < 1200 && !f.Level.Intro.FinishedLevelIntro; i++) f.Frames(1);
        var piece = f.Block("piece");
        f.Grab(piece);
        Assert.Same(piece, f.Level.Snap.CurrentBlock);
        f.Seconds(LevelControlHints.SettleSeconds + 0.1f);
        Assert.Equal(LevelControlHints.MoveBlock, hints.Current);
        Assert.Equal(HintGesture.Move, hints.Hint!.Gesture);

        f.CarryTo(Vector3.Zero, f.Level.Hand.GrabPosition.Z);
        // It is the snap into the hole that ends the move hint. The block is still held at this
        // point, which is why the next hint asks for the click that lets it go.
        Assert.True(f.Level.Snap.BlockWasSnapped);
        Assert.True(ShownHints.Of(f.Engine).WasShown(LevelControlHints.MoveBlock));
        f.Seconds(LevelControlHints.SettleSeconds + 0.1f);
        Assert.Equal(LevelControlHints.DropBlock, hints.Current);
        f.PressSpace();
        Assert.Null(f.Level.Snap.CurrentBlock);
        Assert.True(ShownHints.Of(f.Engine).WasShown(LevelControlHints.DropBlock));
    }

    [Fact]
    public void A_hint_once_done_stays_away_for_the_run()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 0);
        // Marked before the marker is found, so the record is in place when step 0 begins. The
        // same camera and step bring up the aim hint in the first test, so its absence here comes
        // from this mark.
        ShownHints.Of(f.Engine).MarkShown(LevelControlHints.AimCritter);
        f.Camera.Transform.Position += new Vector3(0, 30, 0);
        f.Found();
        ToStep(f, 0);
        f.Seconds(2f);
        Assert.Null(Hints(f).Current);
        Assert.False(Hints(f).Hint!.Visible);
    }

    [Fact]
    public void With_the_webcam_the_camera_is_the_aim_and_no_pointer_hint_shows()
    {
        // Apart from the webcam flag this is the opening of the first test, which does get the aim
        // hint.
        using var f = new LevelFixture("MTR_1-1", 0, 0, webcam: true);
        f.Camera.Transform.Position += new Vector3(0, 30, 0);
        f.Found();
        ToStep(f, 0);
        f.Seconds(2f);
        Assert.Null(Hints(f).Current);
    }

    [Fact]
    public void Losing_the_marker_shows_the_keys_that_look_around_until_it_is_found()
    {
        using var f = new LevelFixture("MTR_1-2", 0, 1);
        var hints = Hints(f);
        f.Found();
        f.Level.TrackingLost();
        f.Seconds(LevelControlHints.SettleSeconds + 0.1f);
        Assert.Equal(LevelControlHints.Look, hints.Current);
        Assert.Equal(HintGesture.Look, hints.Hint!.Gesture);
        f.Level.TrackingFound();
        // Two frames are enough for the hint to be marked as done, but it is still fading then; it
        // stops being visible after FadeSeconds.
        f.Frames(2);
        Assert.True(ShownHints.Of(f.Engine).WasShown(LevelControlHints.Look));
        f.Seconds(ControlHint.FadeSeconds + 0.1f);
        Assert.False(hints.Hint.Visible);
    }

    [Fact]
    public void Once_the_frame_shows_the_look_keys_words_stay_clear_of_its_bottom_corners()
    {
        using var f = new LevelFixture("MTR_1-2", 0, 1);
        var hints = Hints(f);
        f.Found();
        f.Level.TrackingLost();
        // Long enough for the loss to time out, which brings up the marker frame while the look
        // hint is still current.
        f.Seconds(12f);
        Assert.True(f.Level.Marker.TrackingTimedOut);
        Assert.True(f.Ui.MarkerFrame!.GameObject.ActiveInHierarchy);
        Assert.Equal(LevelControlHints.Look, hints.Current);
        var caption = hints.Hint!.GameObject.GetComponentsInChildren<Platform.UI.TextLabel>().Single(t => t.GameObject.Name == "Caption");
        var bracketTop = f.Ui.MarkerFrame.BottomLeft!.Transform.Position.Y;
        // Y grows upwards, and half the text size below the caption's position is taken as its
        // lower edge.
        Assert.True(caption.Transform.Position.Y - caption.Size / 2f > bracketTop,
            $"the hint's words at {caption.Transform.Position.Y} run into the frame's corner at {bracketTop}");
    }
}
