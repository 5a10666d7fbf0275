using System.Numerics;
using OpenCvSharp;
using ShapeQuest.Platform.Ar.Webcam;
using ShapeQuest.Platform.Tests.Ar.Webcam;

namespace ShapeQuest.Bench.Webcam;

// A hand holding the camera over the sheet: it sways, leans and comes nearer and farther, and
// once (from 8 to 10 s in each 20 s) turns away so that the marker is lost and found again.
public static class HandClip
{
    public const double FramesPerSecond = 30;

    public static (double[] R, Vector3 T) PoseAt(double seconds)
    {
        var s = seconds % 20;
        var tilt = 25 + 12 * Math.Sin(s * 0.7);
        var roll = 8 * Math.Sin(s * 0.45);
        var yaw = 10 * Math.Sin(s * 0.33);
        var t = new Vector3((float)(0.03 * Math.Sin(s * 0.9)), (float)(0.02 * Math.Cos(s * 0.6)), (float)(0.42 + 0.06 * Math.Sin(s * 0.5)));
        if (s is > 8 and < 10)
        {
            // Away to the side, off the sheet, and back.
            var away = Math.Sin((s - 8) / 2 * Math.PI);
            t.X += (float)(0.6 * away);
        }
        return (SyntheticViews.Rotation(tilt, roll, yaw), t);
    }

    public static int Write(string path, double seconds, int width, int height)
    {
        var camera = CameraModel.Uncalibrated(width, height);
        using var sheet = SyntheticViews.Sheet(MarkerCodeLayout.Printed);
        using var writer = new VideoWriter(Path.GetFullPath(path), FourCC.MJPG, FramesPerSecond, new Size(width, height));
        if (!writer.IsOpened())
        {
            Console.Error.WriteLine("could not write " + path);
            return 1;
        }
        var frames = (int)(seconds * FramesPerSecond);
        for (var i = 0; i < frames; i++)
        {
            var (r, t) = PoseAt(i / FramesPerSecond);
            using var picture = SyntheticViews.Render(sheet, camera, r, t, seed: 1);
            SyntheticViews.AddNoise(picture, 3, seed: i);
            writer.Write(picture);
        }
        Console.WriteLine("wrote " + path + ": " + frames + " pictures, " + width + " x " + height + " at " + FramesPerSecond + " a second");
        return 0;
    }
}
