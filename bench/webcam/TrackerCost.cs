using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Ar.Webcam;

namespace ShapeQuest.Bench.Webcam;

// What video mode costs the main thread: a 10 s clip of the hand over the sheet played in real
// time at 60 game frames a second, timing each Track (take the newest picture, judge it, smooth
// the pose, place the corners) and the bytes it allocates. The capture thread's detection runs
// beside it, as in the game.
public static class TrackerCost
{
    public static int Run()
    {
        var dir = Directory.CreateTempSubdirectory("sq-bench-webcam-").FullName;
        var clip = Path.Combine(dir, "hand.avi");
        if (HandClip.Write(clip, 10, 640, 480) != 0) return 1;
        using var engine = new Engine(new EngineOptions { DataDirectory = Path.Combine(dir, "data"), EchoLog = false, Headless = false });
        var choice = new ArModeChoice(ArModeKind.Video, VideoPath: clip);
        var tracker = (WebcamTracker)new ArModeStarter(() => choice).CreateTracker(engine);
        tracker.SetTarget(new ImageTargetDefinition("marker", new Vector2(0.28f, 0.198f), [], 1024, 724, "bench"));
        const float frame = 1f / 60f;
        var times = new List<double>(600);
        long allocated = 0;
        var tracked = 0;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 660; i++)
        {
            // Real time, as a window's frames come.
            while (clock.Elapsed.TotalSeconds < i * frame) Thread.Sleep(1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            tracker.Track(frame);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // The first second warms up (the clip opens, the JIT compiles).
            if (i < 60) continue;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            times.Add(ms);
            if (tracker.Status == TrackingStatus.Tracked) tracked++;
        }
        var pictures = tracker.PicturesTaken;
        tracker.Dispose();
        times.Sort();
        string F(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);
        Console.WriteLine("video mode, main thread per game frame: median " + F(times[times.Count / 2]) + " ms, 99th percentile " + F(times[(int)(times.Count * 0.99)]) +
                          " ms, max " + F(times[^1]) + " ms; " + (allocated / 600.0).ToString("0.0", CultureInfo.InvariantCulture) + " bytes allocated per frame after the first second; " +
                          pictures + " pictures taken in 10 s; tracked on " + tracked + " of 600 measured frames");
        Directory.Delete(dir, true);
        return 0;
    }
}
