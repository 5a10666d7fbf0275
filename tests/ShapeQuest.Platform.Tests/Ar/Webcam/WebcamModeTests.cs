/*
 * Starts AR trackers from mode strings the way the game does and checks which device results, what
 * is logged and which notice is shown. Modes that cannot work must end in the simulated device,
 * either when the tracker is created or later while it runs. The replay test writes its own clip
 * from synthetic views, so the marker's true corners are known, then steps the tracker in game
 * time through found, lost and found again. Start builds and targets the tracker, and RunUntil
 * advances it and measures how long a status takes.
 */
using System.Numerics;
using OpenCvSharp;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Ar.Simulated;
using ShapeQuest.Platform.Ar.Webcam;
using ShapeQuest.Platform.Tests.Support;

namespace ShapeQuest.Platform.Tests.Ar.Webcam;

public sealed class WebcamModeTests : IDisposable
{
    /// <summary>
    /// Half the duration of one picture in the 30-a-second clip, so two Track calls pass for each
    /// picture.
    /// </summary>
    private const float Frame = 1f / 60f;
    private static readonly ImageTargetDefinition Target = new("Zentrix_MendTheRoad", new Vector2(0.28f, 0.198f), [], 1024, 724, "test");
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so logs, notices and data folders do
    /// not carry over between tests.
    /// </summary>
    private readonly TestEngine _test = new();

    /// <summary>
    /// Each row holds the mode, what the library probe reports (null for no failure), a text the
    /// log must contain and the notice expected. With null the starter gets past the library check,
    /// so the second row fails on the camera itself.
    /// </summary>
    public static TheoryData<string, string?, string, string> Unavailable => new()
    {
        { "webcam", "the OpenCV library for this system could not be loaded (libgtk-3.so.0: cannot open)", "could not be loaded", ArNotice.NotSupported },
        // This machine has no camera; a high number is absent on any machine.
        { "webcam:63", null, "/dev/video63 does not exist", ArNotice.NoCamera },
    };

    [Theory]
    [MemberData(nameof(Unavailable))]
    public void Without_the_library_or_a_camera_the_game_logs_one_line_says_so_and_uses_the_simulated_device(string mode, string? libraryFailure, string logged, string notice)
    {
        var choice = ArModeChoice.Parse(mode, out _)!;
        // The injected probe decides whether the OpenCV library counts as loadable, so this test
        // gives the same result whether or not the machine has it.
        var starter = new ArModeStarter(() => choice, probe: () => libraryFailure);

        using var tracker = starter.CreateTracker(_test.Engine);

        Assert.IsType<SimulatedTracker>(tracker);
        // The count guards against a second fallback line; the reason is checked separately
        // because it differs by row.
        Assert.Equal(1, _test.Engine.Log.Count("using the simulated device"));
        Assert.True(_test.Engine.Log.Contains(logged));
        Assert.Equal(notice, ArNotice.Of(_test.Engine).Message);
    }

    [OpenCvFact]
    public void A_recorded_clip_replays_as_the_camera_found_lost_and_found_again_with_corners_on_the_picture()
    {
        var clip = Path.Combine(_test.DataDirectory, "sheet.avi");
        var camera = CameraModel.Uncalibrated(640, 480);
        var r = SyntheticViews.Rotation(30, 10);
        var t = new Vector3(0.02f, 0.01f, 0.45f);
        WriteClip(clip, camera, r, t, withMarker: 20, without: 20);
        using var tracker = Start("video:" + clip);

        var foundAt = RunUntil(tracker, TrackingStatus.Tracked, 1f);
        // Two pictures of a 30-a-second clip.
        Assert.InRange(foundAt, 1 / 30f, 0.1f);
        Assert.Equal("video", tracker.ModeName);
        // The pose is smoothed over several frames, so ten more let the corners settle before they
        // are measured.
        for (var i = 0; i < 10; i++) tracker.Track(Frame);
        // The picture covers the 1280 x 720 window: twice as large, 120 picture rows cut at the
        // top and the bottom. The reported corners sit on the marker in that picture.
        var truth = SyntheticViews.TrueCorners(MarkerCodeLayout.Printed, camera, r, t);
        for (var k = 0; k < 4; k++)
        {
            // The shorter fit decides the scale: 1280 / 640 = 2 against 720 / 480 = 1.5, and
            // covering takes the larger. Camera row 60 lands on (60 - 240) * 2 + 360 = 0 and row
            // 420 on 720, so only those 360 rows are visible.
            var onScreen = (truth[k] - new Vector2(320, 240)) * 2 + new Vector2(640, 360);
            Assert.True(Vector2.Distance(onScreen, tracker.ScreenCorners[k]) < 3f, "corner " + k + ": " + tracker.ScreenCorners[k] + " instead of " + onScreen);
        }
        // Cropping to 360 of 480 rows scales the tangent of the half angle by 0.75, not the angle
        // itself: 2 * atan(0.75 * tan(23.4°)) is about 36 degrees, or 0.77 of 46.8.
        Assert.InRange(tracker.VerticalFieldOfView, 46.8f * 0.7f, 46.8f * 0.8f);

        // The marker leaves the clip at 0.667 s: lost 0.2 s later; the clip starts again at 1.333 s.
        var lostAt = foundAt + 11 * Frame + RunUntil(tracker, TrackingStatus.Limited, 1f);
        Assert.InRange(lostAt, 0.85f, 0.92f);
        // From the loss at about 0.87 s to the restart at 1.333 s is some 0.47 s, and two pictures
        // add 0.07 s, which leaves a small margin under 0.6.
        Assert.True(RunUntil(tracker, TrackingStatus.Tracked, 1f) < 0.6f);
        Assert.True(_test.Engine.Log.Contains("gives 640 x 480 pictures at 30 a second"));
    }

    [OpenCvFact]
    public void A_file_that_is_not_a_video_falls_back_to_the_simulated_device()
    {
        var clip = Path.Combine(_test.DataDirectory, "holiday.mp4");
        File.WriteAllText(clip, "this is not a video");
        using var tracker = Start("video:" + clip);

        RunUntil(tracker, TrackingStatus.NoPose, 0.1f);
        // Fallback is awaited in real time as well as game time: the sleep gives the capture a
        // chance to report its failure, and 2000 rounds of 5 ms bound the wait at roughly ten
        // seconds.
        for (var i = 0; i < 2000 && !tracker.FellBack; i++)
        {
            Thread.Sleep(5);
            tracker.Track(Frame);
        }

        Assert.True(tracker.FellBack);
        Assert.True(_test.Engine.Log.Contains("is not a video this game can read; using the simulated device"));
        Assert.Equal(ArNotice.BadVideo, ArNotice.Of(_test.Engine).Message);
    }

    private WebcamTracker Start(string mode)
    {
        var choice = ArModeChoice.Parse(mode, out _)!;
        // IsType demands the exact class, so a starter that had already fallen back to the
        // simulated device fails here and not in some later assertion.
        var tracker = Assert.IsType<WebcamTracker>(new ArModeStarter(() => choice).CreateTracker(_test.Engine));
        tracker.SetTarget(Target);
        return tracker;
    }

    // Game seconds until the status is reached (fails the test after `limit`).
    private static float RunUntil(IMarkerTracker tracker, TrackingStatus status, float limit)
    {
        // Track runs before the status is read, so a status that already holds still costs one
        // frame and the smallest result is 1/60 s.
        for (var s = 0f; s < limit; s += Frame)
        {
            tracker.Track(Frame);
            if (tracker.Status == status) return s + Frame;
        }
        Assert.Fail("no " + status + " within " + limit + " s (still " + tracker.Status + ")");
        // Not reached, since Assert.Fail throws; the compiler still needs a return value here.
        return limit;
    }

    private static void WriteClip(string path, CameraModel camera, double[] r, Vector3 t, int withMarker, int without)
    {
        using var sheet = SyntheticViews.Sheet(MarkerCodeLayout.Printed);
        using var marker = SyntheticViews.Render(sheet, camera, r, t);
        // Seed 1 is also the default in Render, so both pictures share one background and differ
        // only by the marker.
        using var empty = SyntheticViews.Background(camera.Width, camera.Height, seed: 1);
        // Declared last and so disposed first on return, which closes the clip before the tracker
        // opens it.
        using var writer = new VideoWriter(path, FourCC.MJPG, 30, new Size(camera.Width, camera.Height));
        // OpenCV reports a writer it could not open through this flag, so without the check the
        // test would go on with no usable clip.
        Assert.True(writer.IsOpened());
        for (var i = 0; i < withMarker; i++) writer.Write(marker);
        for (var i = 0; i < without; i++) writer.Write(empty);
    }

    public void Dispose() => _test.Dispose();
}
