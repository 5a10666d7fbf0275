using System.Numerics;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Ar.Simulated;
using ShapeQuest.Platform.Ar.Webcam;
using ShapeQuest.Platform.Tests.Support;

namespace ShapeQuest.Platform.Tests.Ar.Webcam;

public sealed class WebcamTrackerTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private static readonly ImageTargetDefinition Target = new("Zentrix_MendTheRoad", new Vector2(0.28f, 0.198f), [], 1024, 724, "test");
    private readonly TestEngine _test = new();
    private readonly FakeFeed _feed = new();
    private readonly WebcamTracker _tracker;

    public WebcamTrackerTests()
    {
        _tracker = new WebcamTracker(_test.Engine, _feed, replaySynchronously: false);
        _tracker.SetTarget(Target);
    }

    // One camera picture, then the game frames until the next (a 30-picture camera at 60 fps).
    private void Picture(bool found, float share = 1f)
    {
        _feed.Push(found, share);
        _tracker.Track(Frame);
        _tracker.Track(Frame);
    }

    [Fact]
    public void The_marker_is_found_after_two_pictures_in_a_row_and_lost_only_after_a_fifth_of_a_second_unseen()
    {
        Assert.Equal(TrackingStatus.NoPose, _tracker.Status);
        Picture(found: true);
        Picture(found: false);
        Picture(found: true);
        Assert.Equal(TrackingStatus.NoPose, _tracker.Status);
        Assert.False(_tracker.HasPose);

        Picture(found: true);
        Assert.Equal(TrackingStatus.Tracked, _tracker.Status);
        Assert.True(_tracker.HasPose);

        // 0.1 s without the marker keeps it; a sighting resets the count.
        for (var i = 0; i < 3; i++) Picture(found: false);
        Picture(found: true);
        for (var i = 0; i < 5; i++) Picture(found: false);
        Assert.Equal(TrackingStatus.Tracked, _tracker.Status);
        Picture(found: false);
        Assert.Equal(TrackingStatus.Limited, _tracker.Status);
        // The last pose is held after the loss.
        Assert.True(_tracker.HasPose);
    }

    [Fact]
    public void Only_a_sliver_in_the_picture_counts_as_unseen_and_no_pictures_at_all_lose_the_marker()
    {
        Picture(found: true);
        Picture(found: true, share: WebcamTracker.SliverShare / 2);
        Picture(found: true);
        Assert.Equal(TrackingStatus.NoPose, _tracker.Status);
        Picture(found: true);
        Assert.Equal(TrackingStatus.Tracked, _tracker.Status);

        // The camera sends nothing (unplugged): the level hears "lost" 0.2 s after the last
        // picture with the marker (one frame of that has passed already).
        _feed.State = CaptureState.Interrupted;
        _feed.Say("AR camera: the test camera stopped sending pictures; trying it again every second.");
        for (var i = 0; i < 10; i++) _tracker.Track(Frame);
        Assert.Equal(TrackingStatus.Tracked, _tracker.Status);
        _tracker.Track(Frame);
        Assert.Equal(TrackingStatus.Limited, _tracker.Status);
        Assert.Equal(ArNotice.CameraAway, ArNotice.Of(_test.Engine).Message);
        Assert.True(_test.Engine.Log.Contains("stopped sending pictures"));

        // It comes back: found again, and the notice goes.
        _feed.State = CaptureState.Running;
        Picture(found: true);
        Picture(found: true);
        Assert.Equal(TrackingStatus.Tracked, _tracker.Status);
        Assert.Null(ArNotice.Of(_test.Engine).Message);
    }

    [Fact]
    public void The_pose_is_in_the_games_frames_and_follows_a_moved_marker_smoothly()
    {
        Picture(found: true);
        Picture(found: true);
        var pose = _tracker.MarkerPoseInCamera;
        Assert.Equal(0.4f, pose.Position.Z, 3);
        // Straight on: the paper's face (+y) looks back at the camera, its top edge (+z) is up,
        // and its top-left corner is at the upper left of the window.
        AssertNear(new Vector3(0, 0, -1), Vector3.Transform(Vector3.UnitY, pose.Rotation));
        AssertNear(Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, pose.Rotation));
        var corners = _tracker.ScreenCorners;
        Assert.True(corners.TopLeft.X < 640 && corners.TopLeft.Y < 360 && corners.BottomRight.X > 640 && corners.BottomRight.Y > 360);

        // The marker jumps 5 cm to the right: part of the way in one frame, there in a few.
        _feed.Push(found: true, offset: new Vector3(0.05f, 0, 0));
        _tracker.Track(Frame);
        Assert.InRange(_tracker.MarkerPoseInCamera.Position.X, 0.01f, 0.045f);
        for (var i = 0; i < 10; i++) _tracker.Track(Frame);
        Assert.InRange(_tracker.MarkerPoseInCamera.Position.X, 0.0495f, 0.0501f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, "expected " + expected + ", got " + actual);

    [Fact]
    public void A_capture_that_fails_hands_over_to_the_simulated_device_with_one_clear_line_and_a_notice()
    {
        Picture(found: false);
        _feed.FailureReason = "camera 0 could not be opened (it may be in use by another program)";
        _feed.State = CaptureState.Failed;
        _tracker.Track(Frame);

        Assert.True(_tracker.FellBack);
        Assert.True(_feed.Disposed);
        Assert.Equal("simulated", _tracker.ModeName);
        Assert.NotNull(_tracker.FallbackDevice);
        Assert.Equal(1, _test.Engine.Log.Count("using the simulated device"));
        Assert.Equal(ArNotice.CameraFailed, ArNotice.Of(_test.Engine).Message);
    }

    public void Dispose()
    {
        _tracker.Dispose();
        _test.Dispose();
    }
}
