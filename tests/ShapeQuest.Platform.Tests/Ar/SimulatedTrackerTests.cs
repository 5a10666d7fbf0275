using System.Numerics;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Ar.Simulated;

namespace ShapeQuest.Platform.Tests.Ar;

public sealed class SimulatedTrackerTests
{
    private static readonly DevicePose Home = RoomLayout.Home;

    [Fact]
    public void Found_after_two_visible_frames_and_lost_only_after_two_tenths_unseen()
    {
        using var ar = new ArFixture();
        ar.Device.Place(Home);
        ar.Test.Frames(1);
        Assert.Equal(TrackingStatus.NoPose, ar.Status);
        ar.Test.Frames(1);
        Assert.Equal(TrackingStatus.Tracked, ar.Status);
        Assert.Equal(new[] { (TrackingStatus.NoPose, TrackingStatus.Tracked) }, ar.Changes);

        // Turned to the wall: 0.1 s unseen is still tracked; 0.2 s is lost (limited, which the
        // level takes as lost).
        ar.Place(0, 15, -7.5f, 180, -10);
        ar.Test.Seconds(0.1f);
        Assert.Equal(TrackingStatus.Tracked, ar.Status);
        ar.Test.Seconds(0.1f);
        Assert.Equal(TrackingStatus.Limited, ar.Status);

        // One visible frame between unseen ones does not find it again.
        ar.Device.Place(Home);
        ar.Test.Frames(1);
        ar.Place(0, 15, -7.5f, 180, -10);
        ar.Test.Frames(3);
        Assert.Equal(TrackingStatus.Limited, ar.Status);
        Assert.Equal(2, ar.Changes.Count);
    }

    // What the judge says about a pose: straight over, steeply, half off, turned away, far.
    [Theory]
    [InlineData(0f, 15f, -7.5f, 0f, 63.43f, "", 1f)]
    [InlineData(0f, 16f, 0.01f, 0f, 89f, "", 1f)]
    [InlineData(0f, 4f, -24f, 0f, 9.5f, "too steep", 1f)]
    [InlineData(0f, 15f, -7.5f, 0f, 10f, "out of view", 0f)]
    [InlineData(0f, 70f, 0f, 0f, 89f, "too small", 1f)]
    public void Judges_share_angle_and_size(float x, float y, float z, float yaw, float pitch, string reason, float share)
    {
        using var ar = new ArFixture();
        ar.Place(x, y, z, yaw, pitch);
        ar.Test.Frames(3);
        Assert.Equal(reason, ar.Tracker.Reason);
        Assert.InRange(ar.Tracker.VisibleShare, share - 0.05f, share + 0.05f);
        Assert.Equal(reason.Length == 0 ? TrackingStatus.Tracked : TrackingStatus.NoPose, ar.Status);
    }

    [Fact]
    public void Half_off_the_marker_still_tracks_and_a_fast_turn_blurs()
    {
        using var ar = new ArFixture();
        // Looking at the marker's right edge: about half of it in view.
        ar.Device.Place(DevicePose.Looking(new Vector3(5.6f, 6f, -3f), new Vector3(5.6f, 0, 0)));
        ar.Test.Frames(3);
        Assert.InRange(ar.Tracker.VisibleShare, 0.4f, 0.7f);
        Assert.Equal(TrackingStatus.Tracked, ar.Status);

        ar.Device.Place(Home);
        ar.Device.MoveBy(Vector3.Zero, 30, 0, 0.1f);
        ar.Test.Frames(3);
        Assert.Equal("blurred", ar.Tracker.Reason);
    }

    [Fact]
    public void The_estimate_stays_within_a_pixel_of_the_truth_at_the_corners()
    {
        using var ar = new ArFixture();
        ar.Device.Place(Home);
        var view = new Viewport(ar.Engine.Screen.Width, ar.Engine.Screen.Height, SimulatedTracker.FieldOfViewDegrees);
        var size = new Vector2(0.28f, 0.198f);
        var moved = 0f;
        MarkerCorners? first = null;
        for (var frame = 0; frame < 180; frame++)
        {
            ar.Test.Frames(1);
            if (!ar.Tracker.HasPose) continue;
            var truth = view.Corners(ar.Tracker.TrueMarkerPoseInCamera, size);
            var estimate = ar.Tracker.ScreenCorners;
            for (var k = 0; k < 4; k++) Assert.InRange(Vector2.Distance(truth[k], estimate[k]), 0f, 1f);
            first ??= estimate;
            moved = MathF.Max(moved, Vector2.Distance(first.Value[0], estimate[0]));
        }
        // It does shake a little, as a real tracker's estimate does.
        Assert.True(moved > 0.01f);
    }

    [Fact]
    public void The_ar_camera_is_placed_from_the_estimate_over_the_target()
    {
        using var ar = new ArFixture();
        ar.Device.Place(Home);
        ar.Test.Frames(3);
        var cam = ar.Session.Cameras[0];
        Assert.True(cam.PlacedFromTracking);
        Assert.InRange(Vector3.Distance(cam.Transform.Position, Home.Position), 0f, 0.05f);
        var (origin, direction) = cam.CentreRay;
        // The centre ray meets the table near the marker's centre.
        var hit = origin + direction * (-origin.Y / direction.Y);
        Assert.InRange(hit.Length(), 0f, 0.1f);
    }

    private sealed class Probe : Component
    {
        public Func<int>? Read;
        public readonly List<int> Seen = new();
        protected override void Update() => Seen.Add(Read!());
    }

    private sealed class Thrower : ITrackingStatusHandler
    {
        public void OnTrackingStatusChanged(TrackingStatus previousStatus, TrackingStatus newStatus) => throw new InvalidOperationException("boom");
    }

    // Handlers hear a change at the start of the frame, so every Update of that frame already
    // knows it; a handler that throws is logged and the others still hear it.
    [Fact]
    public void Status_changes_arrive_before_the_frames_updates_and_survive_a_failing_handler()
    {
        using var ar = new ArFixture();
        var target = ar.Session.ActiveTarget!;
        target.RemoveStatusHandler(ar);
        target.AddStatusHandler(new Thrower());
        target.AddStatusHandler(ar);
        var probe = ar.Engine.CreateObject("Probe").AddComponent<Probe>();
        probe.Read = () => ar.Changes.Count;
        ar.Device.Place(Home);
        ar.Test.Frames(3);
        Assert.Equal(new[] { 0, 1, 1 }, probe.Seen.Skip(probe.Seen.Count - 3));
        Assert.Equal(1, ar.Engine.ErrorCount);
        Assert.True(ar.Engine.Log.Contains("boom"));
    }
}
