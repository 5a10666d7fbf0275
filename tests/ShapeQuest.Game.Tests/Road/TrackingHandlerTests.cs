/*
 * Checks how marker tracking statuses become found and lost reports, and how much of a level's
 * corner grid a camera sees. The tests drive one headless engine by hand: they build objects, step
 * a frame so that start-up work runs, then feed in status changes and read back recorded calls and
 * log lines. xUnit makes a new instance per test, so engine, log and data directory are not shared
 * between cases.
 */
using System.Numerics;
using ShapeQuest.Game.Road.Tracking;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Game.Tests.Road;

public sealed class TrackingHandlerTests : IDisposable
{
    private readonly Engine _engine = new(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-mtr-" + Guid.NewGuid().ToString("N")), EchoLog = false });

    private sealed class Level : Component, IMarkerTrackingListener
    {
        public readonly List<string> Calls = new();
        public void TrackingFound() => Calls.Add("found");
        public void TrackingLost() => Calls.Add("lost");
    }

    /// <summary>
    /// Puts the listener two levels below the handler and switches it off before the first step, so
    /// a test passes only if the handler reaches a nested, inactive level.
    /// </summary>
    private (T handler, Level level) Build<T>() where T : Component, new()
    {
        var target = _engine.CreateObject("Target");
        var handler = target.AddComponent<T>();
        var level = target.CreateChild("Content").CreateChild("Level").AddComponent<Level>();
        level.GameObject.SetActive(false);
        _engine.Step(1f / 60f);
        return (handler, level);
    }

    /// <summary>
    /// The old status is Tracked in each row, so the result hangs on the new status alone: Tracked
    /// to Tracked still reports found, and ExtendedTracked counts as lost.
    /// </summary>
    [Theory]
    [InlineData(TrackingStatus.NoPose, "", "", "Tracking Unknown")]
    [InlineData(TrackingStatus.Limited, "lost", "lost", "Marker lost")]
    [InlineData(TrackingStatus.Detected, "found", "found", "Marker found")]
    [InlineData(TrackingStatus.Tracked, "found", "found", "Marker found")]
    [InlineData(TrackingStatus.ExtendedTracked, "lost", "lost", "Marker lost")]
    public void Both_handlers_follow_their_status_tables(TrackingStatus status, string level, string tutorial, string logged)
    {
        var (handler, lvl) = Build<MarkerTrackingListener>();
        handler.OnTrackingStatusChanged(TrackingStatus.Tracked, status);
        Assert.Equal(level, string.Join(",", lvl.Calls));
        Assert.Equal(1, _engine.Log.Count(logged));

        var calls = new List<string>();
        var t = _engine.CreateObject("Tutorial").AddComponent<TutorialMarkerTrackingListener>();
        t.OnTrackingFoundCallback += () => calls.Add("found");
        // This step uses up the lost report made at start. Subscribing to lost before it would put
        // an extra "lost" in the list.
        _engine.Step(1f / 60f);
        t.OnTrackingLostCallback += () => calls.Add("lost");
        t.OnTrackingStatusChanged(TrackingStatus.Tracked, status);
        // NoPose is where the two handlers differ: the level hears nothing, the tutorial hears
        // lost.
        Assert.Equal(status == TrackingStatus.NoPose ? "lost" : tutorial, string.Join(",", calls));
    }

    [Fact]
    public void The_tutorial_handler_reports_lost_once_at_start_to_early_listeners()
    {
        // Has no subscribers, so its start-up report and the direct call below must both cope with
        // empty callbacks.
        var quiet = _engine.CreateObject("Quiet").AddComponent<TutorialMarkerTrackingListener>();
        var t = _engine.CreateObject("Tutorial").AddComponent<TutorialMarkerTrackingListener>();
        var lost = 0;
        t.OnTrackingLostCallback += () => lost++;
        _engine.Step(1f / 60f);
        // A second frame shows that the report is not repeated.
        _engine.Step(1f / 60f);
        Assert.Equal(1, lost);
        quiet.OnTrackingFound();
    }

    [Fact]
    public void After_StopHandling_nothing_reaches_the_level()
    {
        var (handler, lvl) = Build<MarkerTrackingListener>();
        handler.OnTrackingStatusChanged(TrackingStatus.NoPose, TrackingStatus.Tracked);
        handler.StopHandling();
        handler.OnTrackingStatusChanged(TrackingStatus.Tracked, TrackingStatus.Limited);
        handler.OnTrackingStatusChanged(TrackingStatus.Limited, TrackingStatus.Tracked);
        // Limited would have added "lost" and a log line, and the second Tracked another "found".
        Assert.Equal(new[] { "found" }, lvl.Calls);
        Assert.Null(handler.Level);
        Assert.Equal(0, _engine.Log.Count("Marker lost"));
    }

    // An orthographic AR camera at the origin looking along +z over a 1280 x 720 screen sees
    // exactly x in -8.89..8.89 and y in -5..5, so grid points can be put on the edge.
    [Theory]
    [InlineData(0f, -4f, 4f, 1f)]
    [InlineData(20f, -4f, 4f, 0f)]
    [InlineData(0f, -8.888889f, 0f, 80f / 88f)]
    public void GetPercentVisible_counts_points_strictly_inside_the_viewport(float y, float left, float right, float expected)
    {
        var cam = _engine.CreateObject("ARCamera").AddComponent<ArCamera>();
        cam.Camera.Orthographic = true;
        cam.Camera.OrthographicSize = 5f;
        var holder = _engine.CreateObject("Level").CreateChild("Targets").CreateChild("CornerTargets");
        var corners = holder.AddComponent<CornerTargets>();
        corners.TopLeft = _engine.CreateObject("TL");
        corners.BottomRight = _engine.CreateObject("BR");
        // Half the view's width is 5 * 1280 / 720 = 8.888889, so in the third row the grid's left
        // column lies exactly on the edge and 8 of 88 points drop out. The differing depths don't
        // matter to an orthographic camera.
        corners.TopLeft.Transform.Position = new Vector3(left, y, 5);
        corners.BottomRight.Transform.Position = new Vector3(right, y, 1);
        Assert.Equal(expected, corners.GetPercentVisible(cam), 4);
    }

    public void Dispose() => _engine.Dispose();
}
