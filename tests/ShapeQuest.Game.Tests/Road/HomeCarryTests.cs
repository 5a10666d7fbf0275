using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Ar.Simulated;

namespace ShapeQuest.Game.Tests.Road;

// A child who holds the device at the Home pose and aims with the centre crosshair (Space, the
// grab button, a webcam) turns the view from the piece to its gap without moving closer: the
// piece must come down into the gap, not hang over it.
public sealed class HomeCarryTests
{
    [Fact]
    public void A_piece_grabbed_at_Home_with_Space_and_turned_to_its_gap_drops_in()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Camera.Camera.FieldOfView = SimulatedTracker.FieldOfViewDegrees;
        f.Found();
        var gap = f.Built.PathGaps[0];
        var block = f.Block("piece");
        var home = RoomLayout.Home.Position;

        Aim(f, DevicePose.Looking(home, block.Transform.Position));
        f.Seconds(LevelHud.GrabButtonBlockTime);
        f.PressSpace();
        Assert.Same(block, f.Level.Snap.CurrentBlock);

        Aim(f, DevicePose.Looking(home, gap.Transform.Position));
        var ground = f.Level.Transform.Position.Y;
        Assert.InRange(block.Transform.Position.Y - ground, 0f, PointerAiming.CarryHeight + 0.05f);
        Assert.True(f.Level.Snap.BlockWasSnapped);

        f.PressSpace();
        Assert.Same(gap, block.PathGap);
        Assert.True(gap.Complete);
    }

    // Looking up towards the far wall, the piece does not fly off along the view: it waits at
    // the edge of the play area, at carry height, as a pointer-carried one does.
    [Fact]
    public void A_piece_carried_with_the_view_raised_past_the_board_stays_over_the_play_area()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        var block = f.Block("piece");
        var home = RoomLayout.Home.Position;
        Aim(f, DevicePose.Looking(home, block.Transform.Position));
        f.Seconds(LevelHud.GrabButtonBlockTime);
        f.PressSpace();
        Assert.Same(block, f.Level.Snap.CurrentBlock);

        Aim(f, DevicePose.Looking(home, new Vector3(0f, 0.5f, 400f)));
        var (min, max) = f.Engine.FindComponents<GroundPlane>().First().GetComponent<ShapeQuest.Platform.Render.MeshRenderer>()!.WorldBounds;
        var p = block.Transform.Position;
        Assert.InRange(p.X, min.X, max.X);
        Assert.InRange(p.Z, min.Z, max.Z);
        Assert.InRange(p.Y - f.Level.Transform.Position.Y, 0f, PointerAiming.CarryHeight + 0.05f);
    }

    private static void Aim(LevelFixture f, DevicePose pose)
    {
        f.Camera.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        f.Frames(3);
    }
}
