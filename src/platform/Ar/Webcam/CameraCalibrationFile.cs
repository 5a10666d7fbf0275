using System.Globalization;
using ShapeQuest.Platform.Storage;

namespace ShapeQuest.Platform.Ar.Webcam;

// A camera calibration as a "name = value" text file:
//   width = 1280, height = 720, fx = 1050.2, fy = 1049.8, cx = 640.5, cy = 361.0,
//   and optionally k1, k2, p1, p2, k3 (lens distortion), one per line.
// Anything that cannot be a real camera is logged and the caller keeps the uncalibrated model.
public static class CameraCalibrationFile
{
    public const string DefaultFileName = "camera_calibration.txt";

    private static readonly string[] DistortionNames = ["k1", "k2", "p1", "p2", "k3"];

    public static CameraModel? Load(string path, Log log)
    {
        const string owner = "Camera calibration";
        var values = new Dictionary<string, double>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            log.Error(owner + ": there is no file " + path + "; the camera stays uncalibrated.");
            return null;
        }
        var read = KeyValueText.Read(path, (name, text) =>
        {
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !double.IsFinite(v)) return false;
            values[name] = v;
            return true;
        }, _ => { });
        if (read.Error != null)
        {
            log.Error(owner + ": could not read " + path + ": " + read.Error + "; the camera stays uncalibrated.");
            return null;
        }
        var bad = read.DamagedLines;
        var problem = bad > 0 ? bad + " line(s) are not \"name = number\"" : Check(values);
        if (problem != null)
        {
            log.Error(owner + ": " + path + " is not usable (" + problem + "); the camera stays uncalibrated.");
            return null;
        }
        var distortion = new double[5];
        for (var i = 0; i < 5; i++) distortion[i] = values.GetValueOrDefault(DistortionNames[i]);
        return new CameraModel((int)values["width"], (int)values["height"], values["fx"], values["fy"], values["cx"], values["cy"], distortion, calibrated: true);
    }

    private static string? Check(Dictionary<string, double> v)
    {
        foreach (var name in new[] { "width", "height", "fx", "fy", "cx", "cy" })
            if (!v.ContainsKey(name)) return "no " + name;
        foreach (var name in v.Keys)
            if (name is not ("width" or "height" or "fx" or "fy" or "cx" or "cy") && Array.IndexOf(DistortionNames, name) < 0) return "unknown name " + name;
        double w = v["width"], h = v["height"];
        if (w != Math.Floor(w) || h != Math.Floor(h) || w < 16 || h < 16 || w > 16384 || h > 16384) return "the picture size must be whole pixels from 16 to 16384";
        // A focal length outside a tenth to twenty picture widths is a fish-eye or a telescope,
        // not a webcam: almost certainly a typing mistake.
        if (v["fx"] < 0.1 * w || v["fx"] > 20 * w || v["fy"] < 0.1 * h || v["fy"] > 20 * w) return "the focal lengths do not fit the picture size";
        if (v["cx"] < 0 || v["cx"] > w || v["cy"] < 0 || v["cy"] > h) return "the principal point lies outside the picture";
        foreach (var name in DistortionNames)
            if (Math.Abs(v.GetValueOrDefault(name)) > 10) return name + " is far too large";
        return null;
    }
}
