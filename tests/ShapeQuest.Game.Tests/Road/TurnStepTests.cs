using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Ar.Simulated;
using ShapeQuest.Platform.Input;

namespace ShapeQuest.Game.Tests.Road;

// Turning the held piece by steps: a press of R (the turn button's key) is one quarter step,
// eased over a quarter second, presses queue, the wheel turns it too, a snapped piece shows the
// press, and turning the view leaves the piece's heading alone.
public sealed class TurnStepTests
{
    [Fact]
    public void One_press_is_one_eased_quarter_step_and_quick_presses_queue_whole_steps()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        var piece = f.Block("piece");
        f.Grab(piece);
        var hand = f.Level.Hand;
        var start = hand.HeldHeading;

        PressR(f);
        var early = hand.HeldHeading - start;
        // Ease out: well past a straight sweep's share of the way after the first frames.
        Assert.InRange(early, 90f * (2f / 15f) + 1f, 89.9f);
        Assert.True(hand.Steps.Turning);
        f.Seconds(StepTurn.StepSeconds);
        Assert.False(hand.Steps.Turning);
        Assert.Equal(start + 90f, hand.HeldHeading, 3);
        Assert.InRange(Euler.DeltaAngle(start + 90f, Heading(piece)), -0.05f, 0.05f);

        // Three presses inside one step's time: three whole steps, one after the other.
        PressR(f);
        PressR(f);
        PressR(f);
        Assert.True(hand.HeldHeading - start < 90f + 3 * 90f - 1f);
        f.Seconds(1f);
        Assert.Equal(start + 360f, hand.HeldHeading, 3);
    }

    [Fact]
    public void Steps_alone_bring_a_turned_piece_onto_its_seat_and_a_press_while_snapped_shows_at_once()
    {
        // The long piece of the second test level: a quarter turn off, it lies across its gap.
        using var f = new LevelFixture("MTR_1-2", 0, 1);
        f.Found();
        var piece = f.Block("long");
        var seat = PointerAimTests.BodyCentre(f.Built.PathGaps[1].GameObject.GetComponentsInChildren<PathBlock>().First());
        var p = new PointerHand(f);
        p.MoveTo(PointerAimTests.BodyCentre(piece));
        p.Click();
        Assert.Same(piece, f.Level.Snap.CurrentBlock);
        var start = f.Level.Hand.HeldHeading;
        PressR(f);
        f.Seconds(0.5f);
        p.MoveTo(seat with { Y = 0f });
        Assert.False(f.Level.Snap.BlockWasSnapped);

        var presses = 0;
        while (!f.Level.Snap.BlockWasSnapped && presses < 4)
        {
            PressR(f);
            presses++;
            f.Seconds(0.5f);
        }
        Assert.True(f.Level.Snap.BlockWasSnapped);
        Assert.InRange(presses, 1, 3);

        // Snapped, a press is seen within a few frames: the piece leaves its seat as it turns.
        f.Sound.Calls.Clear();
        PressR(f);
        f.Frames(3);
        Assert.False(f.Level.Snap.BlockWasSnapped);
        Assert.Contains("sound unsnap", f.Sound.Calls);
        // On round to the heading it had: seated with its paint on the kerb's side.
        while (Math.Abs(Euler.DeltaAngle(start, f.Level.Hand.HeldHeading)) > 1f)
        {
            f.Seconds(0.5f);
            if (Math.Abs(Euler.DeltaAngle(start, f.Level.Hand.HeldHeading)) > 1f) PressR(f);
        }
        f.Seconds(0.5f);
        Assert.True(f.Level.Snap.BlockWasSnapped);
        p.Click();
        Assert.True(f.Built.PathGaps[1].Complete);
    }

    [Fact]
    public void The_wheel_turns_a_held_piece_a_step_a_notch_and_leaves_the_pretend_camera_where_it_is()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        var piece = f.Block("piece");
        var device = (SimulatedDevice)f.Engine.GetService<ArSession>()!.Device!;
        Assert.True(device.WheelMoves);
        f.Grab(piece);
        var start = f.Level.Hand.HeldHeading;
        f.Frames(1);
        var goal = device.Goal;

        f.Engine.Input.QueueWheel(-1f);
        f.Seconds(0.5f);

        Assert.Equal(start - 90f, f.Level.Hand.HeldHeading, 3);
        Assert.Equal(goal, device.Goal);
        f.Seconds(LevelHud.GrabButtonBlockTime);
        f.PressSpace();
        f.Frames(1);
        Assert.True(device.WheelMoves); // empty hands: the wheel moves the camera again
    }

    // Right-drag turns the pretend camera; the held piece keeps its heading in the room, whether
    // it hangs before the camera (Space) or follows the pointer.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Turning_the_view_leaves_the_held_heading_unchanged(bool byPointer)
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        var piece = f.Block("piece");
        if (byPointer)
        {
            var p = new PointerHand(f);
            p.MoveTo(PointerAimTests.BodyCentre(piece));
            p.Click();
        }
        else f.Grab(piece);
        Assert.Same(piece, f.Level.Snap.CurrentBlock);
        var heading = Heading(piece);

        for (var yaw = 0f; yaw <= 40f; yaw += 5f)
        {
            f.LookAt(new Vector3(0f, 0f, -1f), 10f, yaw);
            f.Frames(1);
        }

        Assert.InRange(Euler.DeltaAngle(heading, Heading(piece)), -0.05f, 0.05f);
    }

    private static void PressR(LevelFixture f)
    {
        f.Engine.Input.QueueKey(Key.R, true);
        f.Frames(1);
        f.Engine.Input.QueueKey(Key.R, false);
        f.Frames(1);
    }

    private static float Heading(PathBlock block) => Euler.FromQuaternion(block.Transform.Rotation).Y;
}
