/*
 * Follows a capture worker through losing its camera and getting it back, using a fake camera
 * whose plug the test can pull. The worker calls Open and Read while the test polls its state,
 * pictures and messages, so the members both sides touch are volatile or interlocked. Waits are
 * conditions with a time limit, since the moment of each change depends on the machine.
 */
using OpenCvSharp;
using ShapeQuest.Platform.Ar.Webcam;

namespace ShapeQuest.Platform.Tests.Ar.Webcam;

public sealed class CaptureWorkerTests
{
    // A camera that gives pictures, is unplugged (reads fail, then opening fails twice), and
    // comes back.
    private sealed class UnpluggedCamera : IFrameSource
    {
        /// <summary>
        /// Only Read touches this, so unlike the open count it needs no interlocked access.
        /// </summary>
        private int _reads;
        private int _opens;
        public int Opens => Volatile.Read(ref _opens);
        public volatile bool Unplugged;

        public string Name => "camera 9";
        public bool IsRecording => false;
        public double FramesPerSecond => 30;

        public bool Open(out string error)
        {
            Interlocked.Increment(ref _opens);
            error = Unplugged ? "no camera" : "";
            return !Unplugged;
        }

        public bool Read(Mat frame)
        {
            if (Unplugged) return false;
            if (++_reads % 2 == 0) Thread.Sleep(5);
            frame.Create(48, 64, MatType.CV_8UC3);
            // The first channel follows the read count, so successive pictures differ in colour.
            frame.SetTo(new Scalar(_reads % 255, 80, 40));
            return true;
        }

        public void Close() { }
        public void Dispose() { }
    }

    [OpenCvFact]
    public void An_unplugged_camera_is_reported_tried_again_and_taken_back_when_it_returns()
    {
        var camera = new UnpluggedCamera();
        // A short retry time keeps the test quick, since the camera must be tried at least twice
        // more after the first opening.
        using var worker = new CaptureWorker(camera, null, MarkerCodeLayout.Printed) { RetryMilliseconds = 30 };
        var front = new CameraFrame();
        worker.Start();
        Assert.True(SpinUntil(() => worker.TryTake(ref front)), "no first picture");
        Assert.Equal((64, 48), (front.Width, front.Height));

        camera.Unplugged = true;
        Assert.True(SpinUntil(() => worker.State == CaptureState.Interrupted), "not interrupted");
        // While it is away no newer picture comes.
        worker.TryTake(ref front);
        // The take above drains a picture captured before the camera went away, so the check below
        // cannot trip over a leftover.
        var last = front.Sequence;
        Thread.Sleep(100);
        Assert.False(worker.TryTake(ref front));
        // It must have tried the missing camera again (on a busy machine 100 ms may not be enough
        // for a retry, so wait for one rather than assume it).
        Assert.True(SpinUntil(() => camera.Opens >= 2), "not tried again while away");

        camera.Unplugged = false;
        Assert.True(SpinUntil(() => worker.State == CaptureState.Running), "not back");
        Assert.True(SpinUntil(() => worker.TryTake(ref front) && front.Sequence > last), "no pictures after it came back");
        // One opening at the start, at least one that failed while unplugged, and the one that
        // brought it back make three.
        Assert.True(camera.Opens >= 3);
        var lines = new List<string>();
        while (worker.TryDequeueMessage(out var line)) lines.Add(line);
        Assert.Contains(lines, l => l.Contains("camera 9 stopped sending pictures; trying it again every second"));
        Assert.Contains(lines, l => l.Contains("camera 9 is back after"));
    }

    /// <summary>
    /// Gives false after ten seconds instead of hanging, so the caller's assertion fails with its
    /// own message.
    /// </summary>
    private static bool SpinUntil(Func<bool> condition) => SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(10));
}
