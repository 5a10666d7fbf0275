using ShapeQuest.Game.Road.Scenes;
using ShapeQuest.Game.Road.Tracking;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Ar.Simulated;

namespace ShapeQuest.Game.Tests.Road;

// After a long marker loss the level asks the child to fit the marker inside the frame, as the
// marker tutorial did. A child who presses Home holds the device at the Home distance: both
// frames must be filled there, at the wide and the square window, and agree on nearer and
// farther holds (the distance is a fraction of the Home distance, along the same view).
public sealed class FrameAtHomeTests
{
    [Theory]
    [InlineData(1280, 720, 1.0f, true)]
    [InlineData(1024, 768, 1.0f, true)]
    [InlineData(1280, 720, 0.9f, true)]
    [InlineData(1024, 768, 0.9f, true)]
    [InlineData(1280, 720, 2.0f, false)]
    [InlineData(1024, 768, 2.0f, false)]
    public void The_levels_frame_and_the_tutorials_frame_are_both_filled_at_the_Home_distance(int width, int height, float distance, bool filled)
    {
        var pose = DevicePose.Looking(RoomLayout.Home.Position * distance, System.Numerics.Vector3.Zero);
        Assert.Equal(filled, LevelFrameFilled(width, height, pose));
        Assert.Equal(filled, TutorialFrameFilled(width, height, pose));
    }

    private static bool LevelFrameFilled(int width, int height, DevicePose pose)
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Engine.Screen.SetSize(width, height);
        f.Camera.Camera.FieldOfView = SimulatedTracker.FieldOfViewDegrees;
        f.Found();
        f.Level.TrackingLost();
        f.Seconds(10.5f);
        Assert.True(f.Level.Marker.TrackingTimedOut);
        f.Camera.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        f.Level.TrackingFound();
        f.Frames(2);
        return !f.Level.Marker.TrackingTimedOut;
    }

    private static bool TutorialFrameFilled(int width, int height, DevicePose pose)
    {
        using var fx = new ScreensFixture();
        fx.Engine.Screen.SetSize(width, height);
        var m = fx.Open<MarkerTutorialManager>(MarkerTutorialScene.Name);
        m.ArCam!.Camera.FieldOfView = SimulatedTracker.FieldOfViewDegrees;
        m.ArCam.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        return m.Steps.FrameIsFilled();
    }
}
