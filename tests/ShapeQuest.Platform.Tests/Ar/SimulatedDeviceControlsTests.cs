/*
 * Drives the simulated AR device through queued mouse input and checks its pose and the tracking
 * status. Each test places the device at RoomLayout.Home, queues wheel or pointer events and then
 * runs frames, since input takes effect only as frames pass. Together they pin the wheel's
 * distance limits, the turning speed of a right-drag and the WheelMoves switch.
 */
using System.Numerics;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Ar.Simulated;
using ShapeQuest.Platform.Input;

namespace ShapeQuest.Platform.Tests.Ar;

// The pretend camera's controls as a child uses them: the wheel never takes it so near or so
// far that the marker is lost, right-drag turns it gently, and the game may take the wheel.
public sealed class SimulatedDeviceControlsTests
{
    [Theory]
    [InlineData(1f, 1280, 720)]
    [InlineData(-1f, 1280, 720)]
    [InlineData(1f, 1024, 768)]
    [InlineData(-1f, 1024, 768)]
    public void Any_number_of_wheel_notches_from_Home_keeps_the_marker_tracked(float notch, int width, int height)
    {
        using var ar = new ArFixture();
        ar.Engine.Screen.SetSize(width, height);
        ar.Device.Place(RoomLayout.Home);
        ar.Test.Frames(3);
        // Forty notches are meant to run into the limit. Tracking is checked after each one, so a
        // loss halfway cannot be hidden by a good final position.
        for (var i = 0; i < 40; i++)
        {
            ar.Engine.Input.QueueWheel(notch);
            ar.Test.Frames(6);
            Assert.Equal(TrackingStatus.Tracked, ar.Status);
        }
        // The marker lies at the origin, so the length of the position is the distance to it.
        var distance = ar.Device.Pose.Position.Length();
        Assert.Equal(notch > 0 ? SimulatedDevice.WheelNearest : SimulatedDevice.WheelFarthest, distance, 0.05f);
    }

    [Fact]
    public void A_right_drag_across_a_third_of_the_window_turns_the_view_gently()
    {
        using var ar = new ArFixture();
        ar.Device.Place(RoomLayout.Home);
        // The pointer is put at the starting place before the press, so that the drag begins
        // without a jump.
        ar.Engine.Input.QueuePointer(new Vector2(400, 360));
        ar.Test.Frames(1);
        ar.Engine.Input.QueueButton(MouseButton.Right, true, new Vector2(400, 360));
        ar.Test.Frames(1);
        // 42 steps of 10 pixels make 420 pixels in all. The accepted 20 to 30 degrees therefore
        // mean roughly 0.05 to 0.07 degrees per pixel.
        for (var x = 410; x <= 820; x += 10)
        {
            ar.Engine.Input.QueuePointer(new Vector2(x, 360));
            ar.Test.Frames(1);
        }
        ar.Engine.Input.QueueButton(MouseButton.Right, false, new Vector2(820, 360));
        ar.Test.Frames(30);

        var turned = ar.Device.Pose.Yaw - RoomLayout.Home.Yaw;
        Assert.InRange(turned, 20f, 30f);
        Assert.Equal(TrackingStatus.Tracked, ar.Status);
    }

    [Fact]
    public void While_the_game_takes_the_wheel_it_does_not_move_the_device()
    {
        using var ar = new ArFixture();
        ar.Device.Place(RoomLayout.Home);
        ar.Device.WheelMoves = false;
        ar.Engine.Input.QueueWheel(2f);
        ar.Test.Frames(10);
        // Exact equality is intended: even a slight drift would mean the wheel still reached the
        // device.
        Assert.Equal(RoomLayout.Home.Position, ar.Device.Pose.Position);

        ar.Device.WheelMoves = true;
        ar.Engine.Input.QueueWheel(2f);
        ar.Test.Frames(10);
        Assert.True(ar.Device.Pose.Position.Length() < RoomLayout.Home.Position.Length() - 2f);
    }
}
