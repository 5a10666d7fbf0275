namespace ShapeQuest.Platform.Ar.Webcam;

// A pinhole camera: focal lengths and principal point in pixels for one picture size, and the
// lens distortion (k1, k2, p1, p2, k3) that a calibration measured, zero without one.
public sealed class CameraModel
{
    // Most webcams see between 55 and 70 degrees across; 60 keeps the pose's scale error
    // within about 10 % for all of them when no calibration file is given.
    public const float AssumedHorizontalFieldOfView = 60f;

    public CameraModel(int width, int height, double fx, double fy, double cx, double cy, double[]? distortion = null, bool calibrated = false)
    {
        Width = width;
        Height = height;
        Fx = fx;
        Fy = fy;
        Cx = cx;
        Cy = cy;
        Distortion = distortion is { Length: 5 } ? distortion : new double[5];
        Calibrated = calibrated;
    }

    public int Width { get; }
    public int Height { get; }
    public double Fx { get; }
    public double Fy { get; }
    public double Cx { get; }
    public double Cy { get; }
    public double[] Distortion { get; }
    public bool Calibrated { get; }

    // The vertical field of view in degrees, which the AR camera uses to draw over the picture.
    public float VerticalFieldOfView => (float)(2 * Math.Atan(Height / 2.0 / Fy) * 180 / Math.PI);

    // Square pixels, the principal point in the middle and no distortion.
    public static CameraModel Uncalibrated(int width, int height, float horizontalFieldOfView = AssumedHorizontalFieldOfView)
    {
        var f = width / 2.0 / Math.Tan(horizontalFieldOfView * Math.PI / 360);
        return new CameraModel(width, height, f, f, width / 2.0, height / 2.0);
    }

    // The same lens for a picture of another size (a camera that delivers a different mode from
    // the one it was calibrated in): the intrinsics scale with the picture.
    public CameraModel ForSize(int width, int height)
    {
        if (width == Width && height == Height) return this;
        var sx = (double)width / Width;
        var sy = (double)height / Height;
        return new CameraModel(width, height, Fx * sx, Fy * sy, Cx * sx, Cy * sy, Distortion, Calibrated);
    }
}
