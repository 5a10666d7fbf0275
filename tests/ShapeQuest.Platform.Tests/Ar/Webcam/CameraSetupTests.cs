/*
 * Covers the two inputs that set up a real camera: the text of the --ar mode choice and the lens
 * calibration file. Good text must parse to the expected values, and bad text must give null
 * together with a reason, returned as an error for the mode and logged for the calibration. The
 * calibration tests write their text into the test engine's data directory and load it with that
 * engine's log.
 */
using ShapeQuest.Platform.Ar.Webcam;
using ShapeQuest.Platform.Tests.Support;

namespace ShapeQuest.Platform.Tests.Ar.Webcam;

public sealed class CameraSetupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every row has its own engine and
    /// log, and a message from one row cannot satisfy another.
    /// </summary>
    private readonly TestEngine _test = new();

    /// <summary>
    /// A bare "webcam" means index 0 and is shown with the index spelled out, as "webcam:0". A
    /// video path keeps its spaces and slashes.
    /// </summary>
    [Theory]
    [InlineData("simulated", ArModeKind.Simulated, 0, null, "simulated")]
    [InlineData("webcam", ArModeKind.Webcam, 0, null, "webcam:0")]
    [InlineData("webcam:2", ArModeKind.Webcam, 2, null, "webcam:2")]
    [InlineData("video:clips/my sheet.avi", ArModeKind.Video, 0, "clips/my sheet.avi", "video:clips/my sheet.avi")]
    public void Mode_choices_are_read_from_the_command_line(string text, ArModeKind kind, int index, string? path, string shown)
    {
        var choice = ArModeChoice.Parse(text, out var error);
        Assert.Null(error);
        Assert.Equal(new ArModeChoice(kind, index, path), choice);
        Assert.Equal(shown, choice!.ToString());
    }

    [Theory]
    [InlineData("webcam:-1")]
    [InlineData("webcam:x")]
    [InlineData("webcam:99")]
    [InlineData("video:")]
    [InlineData("phone")]
    public void A_mode_that_is_not_one_is_refused_with_the_choices(string text)
    {
        Assert.Null(ArModeChoice.Parse(text, out var error));
        Assert.StartsWith("--ar", error);
    }

    [Fact]
    public void A_calibration_file_gives_the_lens_and_scales_to_another_picture_size()
    {
        var path = Write("width = 1280\nheight = 720\nfx = 1000\nfy = 1002\ncx = 641\ncy = 359\nk1 = -0.1\n");

        var model = CameraCalibrationFile.Load(path, _test.Engine.Log)!;

        Assert.True(model.Calibrated);
        Assert.Equal(-0.1, model.Distortion[0]);
        // Half the width and height halves all four numbers: 1000 to 500, 1002 to 501, 641 to
        // 320.5 and 359 to 179.5. The four differ so that a mix-up between the axes would show.
        var half = model.ForSize(640, 360);
        Assert.Equal((500.0, 501.0, 320.5, 179.5), (half.Fx, half.Fy, half.Cx, half.Cy));
    }

    /// <summary>
    /// Each of the first six rows breaks one thing in an otherwise usable file. NaN is turned away
    /// as not being a number at all, with the same message as binary garbage, rather than by the
    /// focal length check.
    /// </summary>
    [Theory]
    [InlineData("width = 1280\nheight = 720\nfx = 1000\nfy = 1000\ncx = 640\n", "no cy")]
    [InlineData("width = 1280\nheight = 720\nfx = -5\nfy = 1000\ncx = 640\ncy = 360\n", "focal lengths")]
    [InlineData("width = 1280\nheight = 720\nfx = 1000\nfy = 1000\ncx = 5000\ncy = 360\n", "principal point")]
    [InlineData("width = 12.5\nheight = 720\nfx = 1000\nfy = 1000\ncx = 640\ncy = 360\n", "whole pixels")]
    [InlineData("width = 1280\nheight = 720\nfx = 1000\nfy = 1000\ncx = 640\ncy = 360\nk1 = 1e9\n", "far too large")]
    [InlineData("width = 1280\nheight = 720\nfx = NaN\nfy = 1000\ncx = 640\ncy = 360\n", "not \"name = number\"")]
    [InlineData("\u0089PNG binary garbage", "not \"name = number\"")]
    public void A_calibration_file_with_nonsense_is_logged_and_the_camera_stays_uncalibrated(string text, string why)
    {
        var path = Write(text);

        Assert.Null(CameraCalibrationFile.Load(path, _test.Engine.Log));
        // The whole log history is the failure message, so a failing row shows which reason was
        // given instead.
        Assert.True(_test.Engine.Log.Contains("is not usable (") && _test.Engine.Log.Contains(why), string.Join("\n", _test.Engine.Log.History));
        Assert.True(_test.Engine.Log.Contains("the camera stays uncalibrated"));
    }

    private string Write(string text)
    {
        Directory.CreateDirectory(_test.DataDirectory);
        var path = Path.Combine(_test.DataDirectory, "calibration.txt");
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose() => _test.Dispose();
}
