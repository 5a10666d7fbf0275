using System.Numerics;
using OpenCvSharp;
using OpenCvSharp.Aruco;
using ShapeQuest.Platform.Ar.Webcam;

namespace ShapeQuest.Platform.Tests.Ar.Webcam;

// Photo-like camera pictures of the printed marker, made by warping the sheet with a known pose,
// so that what the detector reports can be checked against the truth. Shared with the webcam
// benchmark, which also writes clips of a hand moving over the sheet.
public static class SyntheticViews
{
    // Sheet pixels per metre: 2000 gives a 560 x 396 picture, sharper than any view below.
    public const double PixelsPerMetre = 2000;

    // The marker sheet: a friendly picture (sky, hills, a sun, a road) with the four codes in
    // their white quiet zones, drawn from the detector's own dictionary.
    public static Mat Sheet(MarkerCodeLayout layout)
    {
        var w = (int)Math.Round(layout.MarkerWidth * PixelsPerMetre);
        var h = (int)Math.Round(layout.MarkerHeight * PixelsPerMetre);
        var sheet = new Mat(h, w, MatType.CV_8UC3, new Scalar(235, 200, 140));
        Cv2.Ellipse(sheet, new Point(w / 3, h), new Size(w / 2, h / 2), 0, 180, 360, new Scalar(90, 190, 100), -1);
        Cv2.Ellipse(sheet, new Point(3 * w / 4, h), new Size(w / 2, h / 3), 0, 180, 360, new Scalar(70, 160, 80), -1);
        Cv2.Circle(sheet, new Point(w / 2, h / 4), h / 8, new Scalar(60, 210, 250), -1);
        Cv2.Rectangle(sheet, new OpenCvSharp.Rect(w / 8, 3 * h / 4, 3 * w / 4, h / 12), new Scalar(80, 80, 90), -1);
        using var dictionary = CvAruco.GetPredefinedDictionary(PredefinedDictionaryType.Dict4X4_50);
        var side = (int)Math.Round(layout.CodeSide * PixelsPerMetre);
        var quiet = (int)Math.Round(layout.CodeInset * PixelsPerMetre);
        for (var id = 0; id < 4; id++)
        {
            var c = layout.CodeCentre(id);
            var (u, v) = ToSheet(w, h, c);
            // The white quiet zone first, as wide as the inset, then the code on it.
            Cv2.Rectangle(sheet, new OpenCvSharp.Rect((int)Math.Round(u - side / 2.0 - quiet), (int)Math.Round(v - side / 2.0 - quiet), side + 2 * quiet, side + 2 * quiet), Scalar.White, -1);
            using var code = new Mat();
            dictionary.GenerateImageMarker(id, side, code, 1);
            using var colour = new Mat();
            Cv2.CvtColor(code, colour, ColorConversionCodes.GRAY2BGR);
            colour.CopyTo(sheet[new OpenCvSharp.Rect((int)Math.Round(u - side / 2.0), (int)Math.Round(v - side / 2.0), side, side)]);
        }
        return sheet;
    }

    // The rotation of a marker seen from `tilt` degrees off straight on (turned about the
    // marker's horizontal axis), turned by `roll` degrees in the picture.
    public static double[] Rotation(double tilt, double roll = 0, double yaw = 0)
    {
        // Straight on: the paper faces the camera, its top up in the picture.
        var r0 = Matrix3.Diagonal(1, -1, -1);
        return (Matrix3.RotZ(roll) * Matrix3.RotY(yaw) * Matrix3.RotX(tilt) * r0).Values;
    }

    // The camera picture of `sheet` with the marker at pose (r, t), on a room-like background.
    public static Mat Render(Mat sheet, CameraModel camera, double[] r, Vector3 t, int seed = 1)
    {
        var k = new Matrix3([camera.Fx, 0, camera.Cx, 0, camera.Fy, camera.Cy, 0, 0, 1]);
        var rt = new Matrix3([r[0], r[1], t.X, r[3], r[4], t.Y, r[6], r[7], t.Z]);
        var s = new Matrix3([1 / PixelsPerMetre, 0, -sheet.Width / 2.0 / PixelsPerMetre, 0, -1 / PixelsPerMetre, sheet.Height / 2.0 / PixelsPerMetre, 0, 0, 1]);
        var hm = (k * rt * s).Values;
        using var homography = Mat.FromPixelData(3, 3, MatType.CV_64FC1, hm);
        var picture = Background(camera.Width, camera.Height, seed);
        using var mask = new Mat(sheet.Size(), MatType.CV_8UC1, Scalar.White);
        using var warped = new Mat();
        using var warpedMask = new Mat();
        Cv2.WarpPerspective(sheet, warped, homography, picture.Size(), InterpolationFlags.Area);
        Cv2.WarpPerspective(mask, warpedMask, homography, picture.Size(), InterpolationFlags.Linear);
        warped.CopyTo(picture, warpedMask);
        return picture;
    }

    // The true corners of the marker in the picture, in the game's order.
    public static Vector2[] TrueCorners(MarkerCodeLayout layout, CameraModel camera, double[] r, Vector3 t)
    {
        var corners = new Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var p = layout.MarkerCorner(i);
            var x = r[0] * p.X + r[1] * p.Y + t.X;
            var y = r[3] * p.X + r[4] * p.Y + t.Y;
            var z = r[6] * p.X + r[7] * p.Y + t.Z;
            corners[i] = new Vector2((float)(camera.Fx * x / z + camera.Cx), (float)(camera.Fy * y / z + camera.Cy));
        }
        return corners;
    }

    // The angle in degrees between two rotations.
    public static double AngleBetween(double[] a, double[] b)
    {
        var trace = 0.0;
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
            trace += a[j * 3 + i] * b[j * 3 + i];
        return Math.Acos(Math.Clamp((trace - 1) / 2, -1, 1)) * 180 / Math.PI;
    }

    // A table edge, a wall and some soft clutter: enough texture that the detector has to
    // look for its codes, never a plain field.
    public static Mat Background(int width, int height, int seed)
    {
        var picture = new Mat(height, width, MatType.CV_8UC3, new Scalar(120, 140, 150));
        Cv2.Rectangle(picture, new OpenCvSharp.Rect(0, height / 3, width, height), new Scalar(70, 110, 150), -1);
        var random = new Random(seed);
        for (var i = 0; i < 12; i++)
        {
            var centre = new Point(random.Next(width), random.Next(height));
            var colour = new Scalar(random.Next(40, 220), random.Next(40, 220), random.Next(40, 220));
            Cv2.Circle(picture, centre, random.Next(5, height / 8), colour, -1);
        }
        return picture;
    }

    public static void AddNoise(Mat picture, double sigma, int seed)
    {
        using var noise = new Mat(picture.Size(), MatType.CV_16SC3);
        Cv2.SetTheRNG((ulong)seed);
        Cv2.Randn(noise, Scalar.All(0), Scalar.All(sigma));
        using var wide = new Mat();
        picture.ConvertTo(wide, MatType.CV_16SC3);
        Cv2.Add(wide, noise, wide);
        wide.ConvertTo(picture, MatType.CV_8UC3);
    }

    // A small row-major 3x3 matrix, enough for building poses and homographies.
    public readonly struct Matrix3(double[] values)
    {
        public double[] Values { get; } = values;

        public static Matrix3 Diagonal(double a, double b, double c) => new([a, 0, 0, 0, b, 0, 0, 0, c]);

        public static Matrix3 RotX(double degrees)
        {
            var (s, c) = Math.SinCos(degrees * Math.PI / 180);
            return new([1, 0, 0, 0, c, -s, 0, s, c]);
        }

        public static Matrix3 RotY(double degrees)
        {
            var (s, c) = Math.SinCos(degrees * Math.PI / 180);
            return new([c, 0, s, 0, 1, 0, -s, 0, c]);
        }

        public static Matrix3 RotZ(double degrees)
        {
            var (s, c) = Math.SinCos(degrees * Math.PI / 180);
            return new([c, -s, 0, s, c, 0, 0, 0, 1]);
        }

        public static Matrix3 operator *(Matrix3 a, Matrix3 b)
        {
            var m = new double[9];
            for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            for (var k = 0; k < 3; k++)
                m[i * 3 + j] += a.Values[i * 3 + k] * b.Values[k * 3 + j];
            return new(m);
        }
    }

    private static (double U, double V) ToSheet(int w, int h, Vector2 p) => (w / 2.0 + p.X * PixelsPerMetre, h / 2.0 - p.Y * PixelsPerMetre);
}
