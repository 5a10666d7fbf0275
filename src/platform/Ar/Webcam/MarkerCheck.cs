/*
 * Turns one picture file into a printed report and an exit code. Run works through its checks in
 * order: the path, the OpenCV probe, then the file's existence and size. Only after them does it
 * read the bytes, load an optional calibration and hand over to Check. Check decodes the bytes,
 * runs a MarkerDetector once and prints the text Describe builds. Each early exit writes one line
 * to the caller's writer and returns Unreadable.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using OpenCvSharp;

namespace ShapeQuest.Platform.Ar.Webcam;

// The command-line check "--detect-marker IMAGE": runs the detector on one picture and prints
// what it found. Exit code 0 when the marker was found, 1 when not, 2 when the picture (or the
// detector itself) could not be used. The picture is read as bytes from a plain file and
// decoded from them; its name is never interpreted.
public static class MarkerCheck
{
    public const int Found = 0, NotFound = 1, Unreadable = 2;

    // Larger than any photo; a bigger file is not a picture the check should decode.
    private const long MaxBytes = 200L * 1024 * 1024;

    public static int Run(string? path, string? calibrationPath, TextWriter output)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            output.WriteLine("--detect-marker needs a picture file: --detect-marker IMAGE");
            return Unreadable;
        }
        // Probe gives null when the library works, so a non-null value is the reason it does not.
        // It has to come before Check, which uses OpenCvSharp types.
        if (OpenCvRuntime.Probe() is { } failure)
        {
            output.WriteLine("The marker check cannot run: " + failure + ".");
            return Unreadable;
        }
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                output.WriteLine("Cannot read the picture " + path + ": there is no such file.");
                return Unreadable;
            }
            // Tested before reading, so an oversized file is never loaded into memory. A file of
            // exactly 209,715,200 bytes still passes.
            if (info.Length > MaxBytes)
            {
                output.WriteLine("Cannot read the picture " + path + ": it is larger than " + MaxBytes / (1024 * 1024) + " MB.");
                return Unreadable;
            }
            bytes = File.ReadAllBytes(info.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            output.WriteLine("Cannot read the picture " + path + ": " + e.Message);
            return Unreadable;
        }
        CameraModel? calibration = null;
        if (calibrationPath != null)
        {
            // The loader reports through a Log; console echo is off and its history is copied to
            // the output, so those lines reach the caller's writer.
            using var log = new Log { EchoToConsole = false };
            calibration = CameraCalibrationFile.Load(calibrationPath, log);
            foreach (var line in log.History) output.WriteLine(line);
        }
        return Check(bytes, path, calibration, output);
    }

    /// <summary>
    /// Kept out of Run so that the JIT meets the OpenCvSharp types here only after the probe has
    /// succeeded.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Check(byte[] bytes, string path, CameraModel? calibration, TextWriter output)
    {
        using var picture = Cv2.ImDecode(bytes, ImreadModes.Color);
        if (picture.Empty())
        {
            output.WriteLine("Cannot read the picture " + path + ": it is not a picture this check can decode (PNG, JPEG, BMP, TIFF or WebP).");
            return Unreadable;
        }
        // Without a calibration, or when ForSize gives null for this picture's size, the assumed
        // lens is used, and the report says so.
        var camera = calibration?.ForSize(picture.Width, picture.Height) ?? CameraModel.Uncalibrated(picture.Width, picture.Height);
        using var detector = new MarkerDetector(MarkerCodeLayout.Printed);
        var result = new MarkerDetection();
        detector.Detect(picture, camera, result);
        output.Write(Describe(result, camera));
        return result.Found ? Found : NotFound;
    }

    public static string Describe(MarkerDetection r, CameraModel camera)
    {
        var sb = new StringBuilder();
        var lens = camera.Calibrated ? "calibrated" : "uncalibrated, assumed " + N(CameraModel.AssumedHorizontalFieldOfView, "0") + " degrees across";
        sb.Append("Picture: ").Append(r.FrameWidth).Append(" x ").Append(r.FrameHeight).Append(" (camera ").Append(lens).Append(")\n");
        if (!r.Found)
        {
            sb.Append("Marker not found: none of its codes 0 to 3 was seen.\n");
            return sb.ToString();
        }
        sb.Append("Marker found: codes");
        for (var id = 0; id < MarkerCodeLayout.CodeCount; id++)
            if (r.Saw(id)) sb.Append(' ').Append(id);
        // These are the codes the pose rests on: when the codes disagree, Detect keeps only the
        // largest, and the others are not listed.
        sb.Append(" seen (").Append(r.SeenCount).Append(" of 4)\n");
        // The order must match MarkerCodeLayout.MarkerCorner, since index k picks both name and
        // point.
        string[] names = ["bottom-left", "bottom-right", "top-left", "top-right"];
        sb.Append("Corners (pixels):");
        // Corners are projected from the pose, so they can be negative or beyond the picture's
        // size.
        for (var k = 0; k < 4; k++)
            sb.Append(' ').Append(names[k]).Append(" (").Append(N(r.MarkerCorners[k].X, "0.0")).Append(", ").Append(N(r.MarkerCorners[k].Y, "0.0")).Append(')').Append(k < 3 ? "," : "\n");
        var t = r.Translation;
        // The distance is the length of the translation: (0, 0.3, 0.4) prints as 0.500 m.
        sb.Append("Pose: ").Append(N(t.Length(), "0.000")).Append(" m away, ").Append(N(r.ViewAngle, "0.0")).Append(" degrees from straight on; ")
            .Append("centre at (").Append(N(t.X, "0.000")).Append(", ").Append(N(t.Y, "0.000")).Append(", ").Append(N(t.Z, "0.000")).Append(") m in the camera's frame (x right, y down, z ahead)\n");
        sb.Append("Rotation (rows): ");
        // Row-major: a slash follows items 2 and 5, and item 8 ends the line.
        for (var i = 0; i < 9; i++) sb.Append(N(r.Rotation[i], "0.000")).Append(i == 8 ? "\n" : i % 3 == 2 ? " / " : " ");
        sb.Append("Visible share ").Append(N(r.VisibleShare, "0.00")).Append(", corner error ").Append(N(r.ReprojectionError, "0.00")).Append(" px\n");
        return sb.ToString();
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark whatever the system's language.
    /// </summary>
    private static string N(double v, string format) => v.ToString(format, CultureInfo.InvariantCulture);
}
