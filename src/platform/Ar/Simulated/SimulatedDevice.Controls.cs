using System.Numerics;
using ShapeQuest.Platform.Input;

namespace ShapeQuest.Platform.Ar.Simulated;

// The player's hand: right mouse button held turns the device, the wheel moves it along its
// view, WASD or the arrows slide it over the floor plan, Q and E lower and raise it, Home brings
// it back over the marker. The controls move the goal; the device follows with its inertia.
public sealed partial class SimulatedDevice
{
    private const float TurnPerPixel = 0.2f;
    private const float WheelStep = 1.5f;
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
        if (input.WheelDelta != 0) move += goal.Forward * (input.WheelDelta * WheelStep);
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
}
