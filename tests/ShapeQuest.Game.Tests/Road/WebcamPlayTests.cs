using System.Numerics;
using OpenCvSharp;
using ShapeQuest.Game.Shell.Notices;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Ar.Webcam;
using ShapeQuest.Platform.Tests;
using ShapeQuest.Platform.Tests.Ar.Webcam;

namespace ShapeQuest.Game.Tests.Road;

// The road game's first level ("MTR_1-1") in the webcam modes, through the whole game on the
// headless host.
public sealed class WebcamPlayTests : IDisposable
{
    private readonly GameHost _game = new(startScene: "MTR_1-1");

    public WebcamPlayTests()
    {
        // The real data set, so the target has the printed sheet's size.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "ShapeQuest.sln"))) root = root.Parent!;
        foreach (var ext in new[] { ".dat", ".xml" })
            _game.WriteAsset(GameHost.DataSetFolder + "/" + GameHost.DataSetName + ext,
                File.ReadAllBytes(Path.Combine(root.FullName, "assets", GameHost.DataSetFolder, GameHost.DataSetName + ext)));
    }

    [OpenCvFact]
    public void A_clip_of_the_sheet_plays_as_the_camera_the_content_shows_on_the_marker_and_goes_when_it_leaves()
    {
        var clip = Path.Combine(_game.DataDir, "sheet.avi");
        WriteClip(clip, withMarker: 45, without: 30);
        _game.Options.ArMode = ArModeChoice.Parse("video:" + clip, out _);
        _game.Relaunch();

        Assert.True(_game.StepUntil(() => _game.Count("Marker found") == 1, 20f), "never found");
        var found = _game.TimeOf("Marker found")!.Value;
        // The level's crosshair shows while the marker is seen (the static hides it otherwise).
        Assert.True(_game.Engine.Find("GameUI/Crosshair") != null, "the level shows on the marker");
        Assert.IsType<WebcamTracker>(_game.Engine.GetService<ArSession>()!.Tracker);
        // The webcam aims with the picture's centre; the mouse pointer only by the grown-ups' setting.
        Assert.False(_game.Engine.FindComponents<ShapeQuest.Game.Road.Core.Level>().Single().Pointer.Enabled);
        // The marker leaves the clip 1.5 s in: lost 0.2 s later, back when the clip starts again.
        Assert.True(_game.StepUntil(() => _game.Count("Marker lost") == 1, 5f), "never lost");
        var lost = _game.TimeOf("Marker lost")!.Value;
        Assert.InRange(lost - found, 1.5f + 0.2f - 0.15f, 1.5f + 0.2f + 0.05f);
        Assert.True(_game.StepUntil(() => _game.Count("Marker found") == 2, 3f), "not found again");
        Assert.Null(_game.Engine.GetService<ArNotice>()?.Message);
    }

    [OpenCvFact]
    public void The_grown_ups_webcam_setting_without_a_camera_falls_back_to_the_simulated_device_and_says_so()
    {
        File.WriteAllText(Path.Combine(_game.DataDir, "settings.txt"), "ar_camera = webcam:63\n");
        _game.Relaunch();

        Assert.True(_game.StepUntil(() => _game.Count("using the simulated device") == 1, 20f));
        Assert.True(_game.Count("AR: webcam:63 mode is not available: no camera is connected (/dev/video63 does not exist)") == 1);
        _game.Step(2);
        var bar = _game.Engine.Find(CameraNoticeBar.ObjectName)!.GetComponent<CameraNoticeBar>()!;
        Assert.Equal(ArNotice.NoCamera, bar.ShownText);
        // The pretend camera works as usual.
        var device = _game.Engine.GetService<ArSession>()!.Device!;
        device.Place(device.HomePose);
        Assert.True(_game.StepUntil(() => _game.Count("Marker found") == 1, 2f));
    }

    private static void WriteClip(string path, int withMarker, int without)
    {
        var camera = CameraModel.Uncalibrated(640, 480);
        using var sheet = SyntheticViews.Sheet(MarkerCodeLayout.Printed);
        using var marker = SyntheticViews.Render(sheet, camera, SyntheticViews.Rotation(35), new Vector3(0, 0, 0.4f));
        using var empty = SyntheticViews.Background(640, 480, seed: 4);
        using var writer = new VideoWriter(path, FourCC.MJPG, 30, new Size(640, 480));
        for (var i = 0; i < withMarker; i++) writer.Write(marker);
        for (var i = 0; i < without; i++) writer.Write(empty);
    }

    public void Dispose() => _game.Dispose();
}
