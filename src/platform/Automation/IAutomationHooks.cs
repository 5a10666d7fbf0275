using System.Numerics;

namespace ShapeQuest.Platform.Automation;

// What the game and the other layers offer the scenario runner; each is an engine service, and a
// command whose service is missing answers "not available".

// Tells whether the active scene has finished arriving (its fade-in done).
public interface ISceneReadiness
{
    bool IsSceneSettled { get; }
}

// The virtual AR device.
public interface IAutomationDevice
{
    void PlaceDevice(Vector3 position, float yawDegrees, float pitchDegrees);
    bool LookAt(GameObject target);

    // Starts a smooth move by the given amounts over the time (the step waits for it).
    void MoveDevice(Vector3 delta, float yawDelta, float pitchDelta, float seconds);

    // One line for dump: mode, status, visible share, target and device pose.
    string DescribeTracking();
}

// Saves what the window shows, once the current frame has been drawn.
public interface IScreenshotTaker
{
    ScreenshotRequest RequestScreenshot(string path);
}

public sealed class ScreenshotRequest(string path) : IYieldInstruction
{
    public string Path { get; } = path;
    public bool IsDone { get; private set; }

    // Null when saved; otherwise why not.
    public string? Error { get; private set; }

    public bool KeepWaiting => !IsDone;

    public void Complete(string? error)
    {
        Error = error;
        IsDone = true;
    }
}
