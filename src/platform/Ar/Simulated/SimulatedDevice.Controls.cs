using System.Numerics;
using ShapeQuest.Platform.Input;

namespace ShapeQuest.Platform.Ar.Simulated;

// The player's hand: right mouse button held turns the device, gently (a drag across half the
// window turns it about 20 degrees), the wheel moves it along its view, WASD or the arrows
// slide it over the floor plan, Q and E lower and raise it, Home brings it back over the marker.
// The controls move the goal; the device follows with its inertia.
public sealed partial class SimulatedDevice
{
    public const float TurnPerPixel = 0.06f;
    private const float WheelStep = 1.5f;
    // The wheel keeps the device between these distances from what it looks at on the table:
    // 30 cm leaves enough of the sheet in view even when it looks at the sheet's rim, and the
    // marker is still large enough to be tracked at 1.1 m.
    public const float WheelNearest = 12f;
    public const float WheelFarthest = 44f;

    // The game may take the wheel for itself (turning a held piece) while this is off.
    public bool WheelMoves { get; set; } = true;
    private const float SlideSpeed = 10f;
    private const float LiftSpeed = 8f;

    public void HandleInput(InputState input, float dt)
    {
        if (input.GetKeyDown(Key.Home))
        {
            Home();
            return;
        }
        var goal = _goal;
        var changed = false;
        if (input.GetMouseButton(MouseButton.Right) && input.MouseDelta != Vector2.Zero)
        {
            goal = goal with { Yaw = goal.Yaw + input.MouseDelta.X * TurnPerPixel, Pitch = Math.Clamp(goal.Pitch + input.MouseDelta.Y * TurnPerPixel, MinPitch, MaxPitch) };
            changed = true;
        }
        var move = Vector3.Zero;
        if (input.WheelDelta != 0 && WheelMoves) move += goal.Forward * WheelTravel(goal, input.WheelDelta * WheelStep);
        var yawRad = goal.Yaw * MathF.PI / 180f;
        var ahead = new Vector3(MathF.Sin(yawRad), 0, MathF.Cos(yawRad));
        var right = new Vector3(ahead.Z, 0, -ahead.X);
        var slide = Vector3.Zero;
        if (input.GetKey(Key.W) || input.GetKey(Key.Up)) slide += ahead;
        if (input.GetKey(Key.S) || input.GetKey(Key.Down)) slide -= ahead;
        if (input.GetKey(Key.D) || input.GetKey(Key.Right)) slide += right;
        if (input.GetKey(Key.A) || input.GetKey(Key.Left)) slide -= right;
        if (slide != Vector3.Zero) move += Vector3.Normalize(slide) * (SlideSpeed * dt);
        if (input.GetKey(Key.E)) move.Y += LiftSpeed * dt;
        if (input.GetKey(Key.Q)) move.Y -= LiftSpeed * dt;
        if (move != Vector3.Zero)
        {
            goal = goal with { Position = RoomLayout.KeepOut(goal.Position, goal.Position + move) };
            changed = true;
        }
        if (!changed) return;
        // The hand takes over from a scripted move.
        _scriptedMove = false;
        _goal = goal;
    }

    // How far along its view the wheel may move the device: never nearer than WheelNearest to
    // the point its centre ray meets on the table (the marker's centre when it looks elsewhere),
    // never farther than WheelFarthest; a device already nearer may still back away.
    private static float WheelTravel(DevicePose goal, float wanted)
    {
        var forward = goal.Forward;
        var distance = forward.Y < -0.05f ? goal.Position.Y / -forward.Y : goal.Position.Length();
        if (!float.IsFinite(distance)) return 0f;
        if (wanted > 0f) return MathF.Max(0f, MathF.Min(wanted, distance - WheelNearest));
        return -MathF.Max(0f, MathF.Min(-wanted, WheelFarthest - distance));
    }
}
