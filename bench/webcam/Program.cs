using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using OpenCvSharp;
using ShapeQuest.Platform.Ar.Webcam;
using ShapeQuest.Platform.Tests.Ar.Webcam;

namespace ShapeQuest.Bench.Webcam;

// Detection and pose per picture on one core, at 640 x 480 and 1280 x 720, over pictures of the
// sheet seen from a moving hand; and the makers of test material for webcam mode:
//   dotnet run -c Release --project bench/webcam                       the benchmark
//   dotnet run -c Release --project bench/webcam -- --picture FILE     one photo-like picture
//   dotnet run -c Release --project bench/webcam -- --video FILE [S]   an S-second clip (MJPG)
//   dotnet run -c Release --project bench/webcam -- --play-clip FILE ...  a clip that aims the
//                                                                      crosshair (PlayClip.cs)
//   dotnet run -c Release --project bench/webcam -- --tracker          the main thread's cost
//                                                                      per frame in video mode
public static class Program
{
    public static int Main(string[] args)
    {
        if (OpenCvRuntime.Probe() is { } failure)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
        if (args.Length >= 2 && args[0] == "--picture") return WritePicture(args[1]);
        if (args.Length >= 2 && args[0] == "--video")
            return HandClip.Write(args[1], args.Length > 2 && double.TryParse(args[2], CultureInfo.InvariantCulture, out var s) ? s : 20, 640, 480);
        if (args.Length >= 1 && args[0] == "--tracker") return TrackerCost.Run();
        if (args.Length >= 2 && args[0] == "--play-clip") return PlayClip.Write(args[1], args[2..]);
        // One core: OpenCV's own threads off and the process pinned, as on a busy laptop.
        Cv2.SetNumThreads(1);
        if (OperatingSystem.IsLinux()) Process.GetCurrentProcess().ProcessorAffinity = 1;
        Measure(640, 480);
        Measure(1280, 720);
        return 0;
    }

    private static void Measure(int width, int height)
    {
        var camera = CameraModel.Uncalibrated(width, height);
        using var sheet = SyntheticViews.Sheet(MarkerCodeLayout.Printed);
        var pictures = new List<Mat>();
        for (var i = 0; i < 30; i++)
        {
            var (r, t) = HandClip.PoseAt(i / 10.0);
            var picture = SyntheticViews.Render(sheet, camera, r, t, seed: i);
            SyntheticViews.AddNoise(picture, 4, seed: i);
            pictures.Add(picture);
        }
        using var detector = new MarkerDetector(MarkerCodeLayout.Printed);
        var result = new MarkerDetection();
        foreach (var p in pictures) detector.Detect(p, camera, result);
        var times = new List<double>();
        var found = 0;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 10; round++)
            foreach (var p in pictures)
            {
                var sw = Stopwatch.StartNew();
                detector.Detect(p, camera, result);
                times.Add(sw.Elapsed.TotalMilliseconds);
                if (result.Found) found++;
            }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        times.Sort();
        string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
        Console.WriteLine(width + "x" + height + ": detection and pose median " + F(times[times.Count / 2]) + " ms, 95th percentile " +
                          F(times[(int)(times.Count * 0.95)]) + " ms, max " + F(times[^1]) + " ms; found in " + found + " of " + times.Count +
                          "; " + (allocated / times.Count) + " bytes allocated per picture");
        foreach (var p in pictures) p.Dispose();
    }

    private static int WritePicture(string path)
    {
        var camera = CameraModel.Uncalibrated(1280, 720);
        using var sheet = SyntheticViews.Sheet(MarkerCodeLayout.Printed);
        var r = SyntheticViews.Rotation(35, 12);
        using var picture = SyntheticViews.Render(sheet, camera, r, new Vector3(0.03f, 0.02f, 0.45f));
        Cv2.GaussianBlur(picture, picture, new Size(0, 0), 0.8);
        SyntheticViews.AddNoise(picture, 6, seed: 5);
        if (!Cv2.ImWrite(path, picture))
        {
            Console.Error.WriteLine("could not write " + path);
            return 1;
        }
        Console.WriteLine("wrote " + path);
        return 0;
    }
}
