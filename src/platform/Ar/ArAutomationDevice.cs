/*
 * Forwards placing, aiming and moving to the session's device and puts the tracking state into one
 * line of text. ArSession.Install registers it only when the session has a device, and every
 * member relies on that. It keeps no state besides the session.
 */
using System.Numerics;
using ShapeQuest.Platform.Automation;

namespace ShapeQuest.Platform.Ar;

// The scenario commands' view of the simulated device and of the tracking status.
internal sealed class ArAutomationDevice(ArSession session) : IAutomationDevice
{
    private IArDevice Device => session.Device!;

    public void PlaceDevice(Vector3 position, float yawDegrees, float pitchDegrees) =>
        Device.Place(new DevicePose(position, yawDegrees, pitchDegrees));

    public bool LookAt(GameObject target) => Device.LookAt(target.Transform.Position);

    public void MoveDevice(Vector3 delta, float yawDelta, float pitchDelta, float seconds) =>
        Device.MoveBy(delta, yawDelta, pitchDelta, seconds);

    /// <summary>
    /// A missing target and an empty name both print as "none"; a share of 0.5 prints as 0.50 in
    /// any culture.
    /// </summary>
    public string DescribeTracking() =>
        "tracking: " + session.Tracker.ModeName + ", status " + session.Status + " (" + (int)session.Status + ")" +
        ", visible " + session.Tracker.VisibleShare.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) +
        ", target " + (session.ActiveTarget?.TrackableName is { Length: > 0 } n ? n : "none") +
        ", device " + Device.Pose;
}
