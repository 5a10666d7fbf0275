using System.Numerics;
using OpenCvSharp;
using ShapeQuest.Platform.Ar.Webcam;

namespace ShapeQuest.Platform.Tests.Ar.Webcam;

// Photo-like camera pictures of the printed marker, made by warping its picture with a known pose,
// so that what the detector reports can be checked against the truth. Shared with the webcam
// benchmark, which also writes clips of a hand moving over the sheet.
public static class SyntheticViews
{
    // The committed marker picture (the data set's ".dat", the sheet's picture), read as bytes.
    public static Mat Sheet(MarkerCodeLayout layout)
    {
        var path = Path.Combine(FindRoot(), "assets", "MarkerData", "Zentrix_MendTheRoad.dat");
        var sheet = Cv2.ImDecode(File.ReadAllBytes(path), ImreadModes.Color);
        if (sheet.Empty()) throw new InvalidOperationException("the marker picture " + path + " could not be decoded");
        return sheet;
    }

    public static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ShapeQuest.sln"))) return dir.FullName;
        throw new InvalidOperationException("The repository root (ShapeQuest.sln) was not found above " + AppContext.BaseDirectory);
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
        // Sheet pixels to metres on the marker (x right, y up from its centre).
        var perMetre = sheet.Width / (double)MarkerCodeLayout.Printed.MarkerWidth;
        var s = new Matrix3([1 / perMetre, 0, -sheet.Width / 2.0 / perMetre, 0, -1 / perMetre, sheet.Height / 2.0 / perMetre, 0, 0, 1]);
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

}
