using System.Numerics;
using OpenCvSharp;
using ShapeQuest.Platform.Ar.Webcam;
using ShapeQuest.Platform.Tests.Ar.Webcam;

namespace ShapeQuest.Bench.Webcam;

// A clip for playing a road level from video: a hand that holds the camera over the sheet,
// aims the crosshair (the picture's centre) at a list of points on the marker and rests on each,
// so that a scenario can press Space while it rests (grab, then drop). Points are in the level's
// units on the marker (x right, z toward its top edge, y up from the paper; 40 units a metre).
//   --play-clip FILE X1 Z1 FROM1 X2 Z2 FROM2 ... [--until S]
// aims at point k from its FROM second on (gliding there over 1.2 s) and ends at S.
public static class PlayClip
{
    private const double Distance = 0.30, Tilt = 35, Glide = 1.2;

    public static int Write(string path, IReadOnlyList<string> args)
    {
        var aims = new List<(Vector3 Point, double From)>();
        double until = 20;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--until" && i + 1 < args.Count) { until = double.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture); continue; }
            if (i + 2 >= args.Count) break;
            float F(string s) => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture);
            // Level units to the sheet's metres (x right, y to the top, z out of the paper); a little above
            // the paper, where a block's middle is.
            aims.Add((new Vector3(F(args[i]) / 40f, F(args[i + 1]) / 40f, 0.3f / 40f), F(args[i + 2])));
            i += 2;
        }
        if (aims.Count == 0) aims.Add((Vector3.Zero, 0));
        var camera = CameraModel.Uncalibrated(640, 480);
        using var sheet = SyntheticViews.Sheet(MarkerCodeLayout.Printed);
        using var writer = new VideoWriter(Path.GetFullPath(path), FourCC.MJPG, HandClip.FramesPerSecond, new Size(640, 480));
        if (!writer.IsOpened()) return 1;
        var r = SyntheticViews.Rotation(Tilt);
        var frames = (int)(until * HandClip.FramesPerSecond);
        for (var f = 0; f < frames; f++)
        {
            var s = f / HandClip.FramesPerSecond;
            var aim = AimAt(aims, s);
            // The crosshair's ray meets `aim` at Distance: t = (0, 0, d) - R aim, with a hand's
            // small sway.
            var sway = new Vector3((float)(0.002 * Math.Sin(s * 2.1)), (float)(0.002 * Math.Cos(s * 1.7)), 0);
            var t = new Vector3(0, 0, (float)Distance) - Rotate(r, aim) + sway;
            using var picture = SyntheticViews.Render(sheet, camera, r, t, seed: 1);
            SyntheticViews.AddNoise(picture, 3, seed: f);
            writer.Write(picture);
        }
        Console.WriteLine("wrote " + path + ": " + frames + " pictures aiming at " + aims.Count + " points");
        return 0;
    }

    private static Vector3 AimAt(List<(Vector3 Point, double From)> aims, double s)
    {
        var k = 0;
        while (k + 1 < aims.Count && s >= aims[k + 1].From) k++;
        var into = s - aims[k].From;
        if (k == 0 || into >= Glide) return aims[k].Point;
        var e = into / Glide;
        e = e * e * (3 - 2 * e);
        return Vector3.Lerp(aims[k - 1].Point, aims[k].Point, (float)e);
    }

    private static Vector3 Rotate(double[] r, Vector3 p) => new(
        (float)(r[0] * p.X + r[1] * p.Y + r[2] * p.Z),
        (float)(r[3] * p.X + r[4] * p.Y + r[5] * p.Z),
        (float)(r[6] * p.X + r[7] * p.Y + r[8] * p.Z));
}
