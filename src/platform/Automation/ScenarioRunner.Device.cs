using System.Numerics;

namespace ShapeQuest.Platform.Automation;

// The AR device's commands beyond placing and aiming: a smooth move that the step waits out,
// and the tracking line that dump adds.
public sealed partial class ScenarioRunner
{
    private const float MaxMoveSeconds = 120f;

    private IEnumerator<object?> DeviceMove(IReadOnlyList<string> a)
    {
        var seconds = Num(a[5]);
        if (seconds < 0 || seconds > MaxMoveSeconds) throw new StepFailed("a device move takes 0 to " + MaxMoveSeconds + " s, not " + a[5]);
        Device().MoveDevice(new Vector3(Num(a[0]), Num(a[1]), Num(a[2])), Num(a[3]), Num(a[4]), seconds);
        return WaitSeconds(seconds);
    }

    private string TrackingLine() =>
        _engine.GetService<IAutomationDevice>() is { } d ? d.DescribeTracking() + "\n" : "";
}
