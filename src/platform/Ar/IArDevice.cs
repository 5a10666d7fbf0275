using System.Numerics;

namespace ShapeQuest.Platform.Ar;

// The hand-held device of the simulated mode, as a bot or a scenario drives it. Positions are
// world units (the marker's centre is the origin when its target stands there). It never passes
// through the table or the walls: a pose inside them is moved out, with a log line for a
// scripted one.
public interface IArDevice
{
    // Where the device is now (it follows its goal with a little inertia).
    DevicePose Pose { get; }

    // Where it is heading.
    DevicePose Goal { get; }

    // True while a smooth move or the inertia is still under way.
    bool IsMoving { get; }

    // At once, with no motion blur.
    void Place(DevicePose pose);

    // Smoothly, as a hand would, over the given time (eased in and out).
    void MoveBy(Vector3 delta, float yawDelta, float pitchDelta, float seconds);

    void MoveTo(DevicePose pose, float seconds);

    // Turns (at once) so that the centre ray meets the point; false if it cannot (the point is
    // where the device is, or not finite).
    bool LookAt(Vector3 worldPoint);

    // Back over the marker, smoothly.
    void Home();

    DevicePose HomePose { get; }
}
