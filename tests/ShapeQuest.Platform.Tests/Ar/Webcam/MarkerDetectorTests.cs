/*
 * Checks the marker detector against pictures whose true pose is known. SyntheticViews warps the
 * marker sheet into a camera picture with a chosen rotation and translation, Apply may spoil it,
 * and the detector's corners, angle and distance are compared with values computed from that same
 * pose. Further tests cover a picture without a marker, a marker mostly outside the picture, and
 * MarkerCheck, which takes a picture file, prints its findings and returns an exit code. Random
 * clutter and noise use fixed seeds, so the pictures repeat from run to run.
 */
using System.Numerics;
using OpenCvSharp;
using ShapeQuest.Platform.Ar.Webcam;

namespace ShapeQuest.Platform.Tests.Ar.Webcam;

public sealed class MarkerDetectorTests : IDisposable
{
    private static readonly MarkerCodeLayout Layout = MarkerCodeLayout.Printed;
    /// <summary>
    /// Rendering, the true corners and detection must all use this one camera, or the comparisons
    /// would measure the difference between cameras.
    /// </summary>
    private static readonly CameraModel Camera = CameraModel.Uncalibrated(640, 480);
    private readonly Mat _sheet = SyntheticViews.Sheet(Layout);
    private readonly MarkerDetector _detector = new(Layout);

    /// <summary>
    /// Public because the public test method takes it as a parameter. None matches no case in Apply
    /// and leaves the picture as rendered.
    /// </summary>
    public enum Spoil { None, CoverTop, Blur, HeavyBlur, Noise, Dim }

    // tilt and roll in degrees, distance in metres; codes = how many codes must be seen at least.
    public static TheoryData<string, double, double, double, Spoil, bool, int> Views => new()
    {
        { "straight on", 0, 0, 0.45, Spoil.None, true, 4 },
        { "close up", 5, 0, 0.27, Spoil.None, true, 4 },
        { "30 degrees", 30, 0, 0.45, Spoil.None, true, 4 },
        { "60 degrees", 60, 10, 0.40, Spoil.None, true, 2 },
        { "half a turn", 20, 180, 0.45, Spoil.None, true, 4 },
        { "small in the frame", 15, 5, 1.2, Spoil.None, true, 2 },
        { "partly covered", 10, 0, 0.45, Spoil.CoverTop, true, 2 },
        { "blurred", 20, 0, 0.45, Spoil.Blur, true, 4 },
        { "blurred beyond reading", 20, 0, 0.45, Spoil.HeavyBlur, false, 0 },
        { "noisy", 25, 0, 0.45, Spoil.Noise, true, 4 },
        { "dim", 25, 0, 0.45, Spoil.Dim, true, 4 },
    };

    [OpenCvTheory]
    [MemberData(nameof(Views))]
    public void Finds_the_marker_where_it_can_be_read_with_corners_and_pose_close_to_the_truth(string view, double tilt, double roll, double distance, Spoil spoil, bool found, int codes)
    {
        var r = SyntheticViews.Rotation(tilt, roll);
        // Slightly off centre, so a detector that ignored the sideways offset would miss the
        // corners.
        var t = new Vector3(0.01f, -0.005f, (float)distance);
        using var picture = SyntheticViews.Render(_sheet, Camera, r, t);
        Apply(spoil, picture, SyntheticViews.TrueCorners(Layout, Camera, r, t));
        var result = new MarkerDetection();

        _detector.Detect(picture, Camera, result);

        Assert.True(result.Found == found, view + ": found " + result.Found);
        // Without a find there is no pose to compare, so the unreadable view ends here.
        if (!found) return;
        Assert.True(result.SeenCount >= codes, view + ": codes seen " + result.SeenCount);
        var truth = SyntheticViews.TrueCorners(Layout, Camera, r, t);
        for (var k = 0; k < 4; k++)
            Assert.True(Vector2.Distance(truth[k], result.MarkerCorners[k]) < 2f, view + ": corner " + k + " off by " + Vector2.Distance(truth[k], result.MarkerCorners[k]));
        Assert.True(SyntheticViews.AngleBetween(r, result.Rotation) < 3, view + ": pose off by " + SyntheticViews.AngleBetween(r, result.Rotation) + " degrees");
        // Three percent either way: at 0.45 m the estimate may lie between 0.4365 and 0.4635 m.
        Assert.InRange(result.Translation.Z, distance * 0.97, distance * 1.03);
        // ViewAngle measures only the tilt away from straight on. The half-turn view is rolled by
        // 180 degrees and must still report about 20.
        Assert.InRange(result.ViewAngle, tilt - 4, tilt + 4);
    }

    [OpenCvFact]
    public void A_picture_without_the_marker_finds_nothing()
    {
        using var picture = SyntheticViews.Background(640, 480, seed: 7);
        SyntheticViews.AddNoise(picture, 8, seed: 7);
        var result = new MarkerDetection();

        _detector.Detect(picture, Camera, result);

        Assert.False(result.Found);
        Assert.Equal(0, result.SeenCodes);
    }

    [OpenCvFact]
    public void A_marker_mostly_out_of_the_picture_is_found_from_one_code_with_a_small_visible_share()
    {
        // Only the top-left code is in view: the marker hangs off the picture's bottom right.
        var r = SyntheticViews.Rotation(0);
        var t = new Vector3(0.26f, 0.17f, 0.40f);
        using var picture = SyntheticViews.Render(_sheet, Camera, r, t);
        var result = new MarkerDetection();

        _detector.Detect(picture, Camera, result);

        Assert.True(result.Found);
        // SeenCodes holds one bit per code, and code 2 is the top-left one, so seeing it alone
        // gives 4.
        Assert.Equal(1 << 2, result.SeenCodes);
        Assert.InRange(result.VisibleShare, 0.15f, 0.27f);
        var truth = SyntheticViews.TrueCorners(Layout, Camera, r, t);
        // Only corner 2 is compared, as it belongs to the one code in view. The others are
        // extrapolated from that code, where small errors grow.
        Assert.True(Vector2.Distance(truth[2], result.MarkerCorners[2]) < 2f);
    }

    [OpenCvTheory]
    [InlineData("sheet", MarkerCheck.Found, "Marker found: codes 0 1 2 3 seen (4 of 4)")]
    [InlineData("room", MarkerCheck.NotFound, "Marker not found")]
    [InlineData("text", MarkerCheck.Unreadable, "not a picture this check can decode")]
    [InlineData("missing", MarkerCheck.Unreadable, "there is no such file")]
    public void The_command_line_check_prints_what_it_found_and_exits_with_its_code(string file, int exit, string printed)
    {
        var dir = Directory.CreateTempSubdirectory("sq-detect-").FullName;
        var path = Path.Combine(dir, file + ".png");
        var r = SyntheticViews.Rotation(35, 12);
        // Both pictures are rendered in every case, but at most one is written. For "missing"
        // nothing is written, so the path leads nowhere.
        using (var sheet = SyntheticViews.Render(_sheet, Camera, r, new Vector3(0.03f, 0.02f, 0.45f)))
        using (var room = SyntheticViews.Background(640, 480, seed: 2))
        {
            if (file == "sheet") Cv2.ImWrite(path, sheet);
            if (file == "room") Cv2.ImWrite(path, room);
        }
        // The file keeps its .png name, so it is the content that has to be refused and not the
        // extension.
        if (file == "text") File.WriteAllText(path, "not a picture");
        var output = new StringWriter();

        var code = MarkerCheck.Run(path, null, output);

        Assert.Equal(exit, code);
        Assert.Contains(printed, output.ToString());
        if (exit == MarkerCheck.Found) Assert.Contains("degrees from straight on", output.ToString());
        Directory.Delete(dir, true);
    }

    // The sheet a parent prints (A4 at 300 dpi, the 28 x 19.8 cm picture in its middle): its four
    // codes are found, each at its own corner of the picture.
    [OpenCvFact]
    public void The_committed_print_sheet_is_found_with_its_four_codes_at_the_picture_corners()
    {
        var path = Path.Combine(SyntheticViews.FindRoot(), "assets", "MarkerData", "Zentrix_MendTheRoad_print.png");
        var output = new StringWriter();

        Assert.Equal(MarkerCheck.Found, MarkerCheck.Run(path, null, output));

        var text = output.ToString();
        Assert.Contains("codes 0 1 2 3 seen (4 of 4)", text);
        const float perMm = 300f / 25.4f;
        // At about 11.81 pixels per mm the picture is 3307 x 2339 pixels, centred on the 3508 x
        // 2480 sheet. That puts left near 100.5, right near 3407.5, top near 70.7 and bottom near
        // 2409.3.
        float left = (3508 - 280 * perMm) / 2, right = left + 280 * perMm, top = (2480 - 198 * perMm) / 2, bottom = top + 198 * perMm;
        foreach (var (name, x, y) in new[] { ("bottom-left", left, bottom), ("bottom-right", right, bottom), ("top-left", left, top), ("top-right", right, top) })
        {
            // The corners are read back from the printed text, so a change to the wording or
            // number format of MarkerCheck's output breaks this test.
            var m = System.Text.RegularExpressions.Regex.Match(text, name + @" \(([-\d.]+), ([-\d.]+)\)");
            Assert.True(m.Success, name + " not printed: " + text);
            var at = new Vector2(float.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), float.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
            // Three pixels at 300 dpi are about a quarter of a millimetre on paper.
            Assert.True(Vector2.Distance(at, new Vector2(x, y)) < 3f, name + " at " + at + ", not at " + new Vector2(x, y));
        }
    }

    /// <summary>
    /// Changes the picture in place. The corners serve only CoverTop, which has to know where the
    /// marker's top edge lies.
    /// </summary>
    private static void Apply(Spoil spoil, Mat picture, Vector2[] corners)
    {
        switch (spoil)
        {
            case Spoil.CoverTop:
                // A hand over the top edge: both top codes hidden.
                var top = (corners[2] + corners[3]) / 2;
                // The size gives half axes: in a 640-pixel-wide picture the filled ellipse is 576
                // pixels wide and 140 high.
                Cv2.Ellipse(picture, new Point(top.X, top.Y), new Size(picture.Width * 0.45, 70), 0, 0, 360, new Scalar(150, 170, 220), -1);
                break;
            case Spoil.Blur:
                // With a zero kernel size OpenCV derives the kernel from sigma, so sigma alone
                // sets the strength: 1.5 stays readable, 9 does not.
                Cv2.GaussianBlur(picture, picture, new Size(0, 0), 1.5);
                break;
            case Spoil.HeavyBlur:
                Cv2.GaussianBlur(picture, picture, new Size(0, 0), 9);
                break;
            case Spoil.Noise:
                SyntheticViews.AddNoise(picture, 18, seed: 3);
                break;
            case Spoil.Dim:
                // Scales each channel by 0.22 and adds 4, so 200 becomes 48 and full white about
                // 60. Contrast shrinks along with brightness.
                picture.ConvertTo(picture, MatType.CV_8UC3, 0.22, 4);
                break;
        }
    }

    /// <summary>
    /// Runs after every test, since xUnit builds a new instance with its own sheet and detector
    /// each time. The sheet's pixels are native memory, which should not wait for the garbage
    /// collector.
    /// </summary>
    public void Dispose()
    {
        _sheet.Dispose();
        _detector.Dispose();
    }
}
