using System.Numerics;

namespace ShapeQuest.Platform.Ar.Simulated;

// Would a marker tracker see the marker on this frame? It samples a grid over the marker
// (the share in view), measures the viewing angle from straight on, the marker's size in the
// picture, and takes the device's turning speed as the blur. Allocation-free.
internal sealed class MarkerJudge
{
    private const int Rows = 8, Columns = 11;

    public float VisibleShare { get; private set; }
    public float ViewAngle { get; private set; }
    public float ScreenShare { get; private set; }
    public string Reason { get; private set; } = "no target";

    public void Clear(string reason)
    {
        VisibleShare = 0;
        Reason = reason;
    }

    public bool Judge(ArPose marker, Vector2 size, Viewport view, float turnDegreesPerSecond)
    {
        var seen = 0;
        for (var i = 0; i < Rows; i++)
        for (var j = 0; j < Columns; j++)
        {
            var local = new Vector3(-size.X / 2 + size.X * j / (Columns - 1), 0, -size.Y / 2 + size.Y * i / (Rows - 1));
            if (view.Sees(marker.TransformPoint(local))) seen++;
        }
        VisibleShare = seen / (float)(Rows * Columns);

        // The angle between the marker's face normal and the line to the lens; the back of the
        // sheet counts as more than 90 degrees.
        var normal = Vector3.Transform(Vector3.UnitY, marker.Rotation);
        var toLens = -marker.Position;
        var distance = toLens.Length();
        var cos = distance > 1e-6f ? Vector3.Dot(normal, toLens) / distance : 0f;
        ViewAngle = MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;

        ScreenShare = ProjectedArea(marker, size, view) / (view.Width * view.Height);

        Reason = VisibleShare < SimulatedTracker.MinVisibleShare ? "out of view"
            : ViewAngle > SimulatedTracker.MaxViewAngleDegrees ? "too steep"
            : ScreenShare < SimulatedTracker.MinScreenShare ? "too small"
            : turnDegreesPerSecond > SimulatedTracker.MaxTurnDegreesPerSecond ? "blurred"
            : "";
        return Reason.Length == 0;
    }

    // The area of the marker's outline on screen; a marker reaching behind the lens counts as
    // filling the picture (the share in view decides then).
    private static float ProjectedArea(ArPose marker, Vector2 size, Viewport view)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        for (var k = 0; k < 4; k++)
        {
            var p = marker.TransformPoint(Viewport.Corner(k, size));
            if (p.Z <= Viewport.NearZ) return view.Width * view.Height;
            c[k] = view.Project(p);
        }
        // Outline order: bottom-left, bottom-right, top-right, top-left.
        var a = Cross(c[0], c[1]) + Cross(c[1], c[3]) + Cross(c[3], c[2]) + Cross(c[2], c[0]);
        return MathF.Abs(a) / 2f;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
