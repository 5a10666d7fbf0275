using OpenCvSharp;

namespace ShapeQuest.Platform.Ar.Webcam;

// Where the capture thread gets its pictures: a webcam or a recorded clip. Used only on the
// capture thread.
public interface IFrameSource : IDisposable
{
    // For log lines: "camera 0", "the video clip.mp4".
    string Name { get; }

    // A clip is paced by the game's clock at its own frame rate; a camera is paced by itself.
    bool IsRecording { get; }
    double FramesPerSecond { get; }

    // False with a reason a parent can act on when the source cannot be used at all.
    bool Open(out string error);

    // The next picture into `frame`; false when none came (a camera unplugged, a clip's end
    // that could not be rewound).
    bool Read(Mat frame);

    void Close();
}
