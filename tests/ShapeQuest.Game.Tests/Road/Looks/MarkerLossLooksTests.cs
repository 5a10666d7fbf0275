using System.Numerics;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Road.Looks;

// While the marker is lost a child must see the room through the static to find the way back,
// and after ten seconds read the frame's instruction clear of the frame.
public sealed class MarkerLossLooksTests
{
    [Fact]
    public void The_static_is_see_through_and_moves_while_the_marker_is_lost()
    {
        using var f = new LevelFixture("MTR_1-2", 0, 1);
        f.Found();
        f.Level.TrackingLost();
        f.Frames(2);
        var noise = f.Ui.MarkerStatic!;
        Assert.True(noise.GameObject.ActiveInHierarchy);
        Assert.InRange(noise.Color.A, 0.2f, 0.6f);
        var seen = new HashSet<(Vector3, bool, bool)>();
        for (var i = 0; i < 10; i++)
        {
            seen.Add((noise.Transform.LocalPosition, noise.FlipX, noise.FlipY));
            f.Seconds(StaticNoise.StepSeconds);
        }
        Assert.True(seen.Count >= 8, "the static stood still: " + seen.Count + " looks in ten steps");
    }

    [Fact]
    public void After_ten_seconds_the_frames_instruction_sits_above_the_frame_clear_of_its_corners()
    {
        using var f = new LevelFixture("MTR_1-2", 0, 1);
        f.Found();
        f.Level.TrackingLost();
        f.Seconds(10.5f);
        var text = f.Ui.MarkerFrameText!;
        Assert.True(text.ActiveInHierarchy && f.Ui.MarkerFrame!.GameObject.ActiveInHierarchy);
        var bubble = text.GetComponentInChildren<SlicedSprite>()!;
        var bubbleBottom = text.Transform.LocalPosition.Y - bubble.Dimensions.Y / 2;
        foreach (var corner in f.Ui.MarkerFrame.Markers)
        {
            var s = corner!.GetComponent<Sprite>()!;
            var top = f.Ui.MarkerFrame.Transform.LocalPosition.Y + corner.Transform.LocalPosition.Y + (s.FlipY ? s.BaseSize.Y : 0f);
            Assert.True(bubbleBottom > top + 8f, corner.Name + " reaches " + top + ", the instruction's bubble comes down to " + bubbleBottom);
        }
        // The score steps aside, so the bubble covers nothing on a 4:3 screen.
        Assert.False(f.Ui.ScoreHolder!.ActiveInHierarchy);
    }
}
