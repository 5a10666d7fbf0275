using System.Numerics;
using ShapeQuest.Game.Shapes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Spot;

// A tap counts inside the shape's outline, grown by a little margin so that a child's click on
// the edge still lands.
public sealed class ShapeHitArea : Component, IHitArea
{
    public Vector2[] Outline { get; set; } = Array.Empty<Vector2>();
    public float Margin { get; set; } = 6f;

    public bool Contains(Vector2 local)
    {
        if (Outline.Length < 3) return false;
        if (ConvexClip.Contains(Outline, local)) return true;
        // Close to an edge counts too.
        for (var i = 0; i < Outline.Length; i++)
            if (DistanceToSegment(local, Outline[i], Outline[(i + 1) % Outline.Length]) <= Margin) return true;
        return false;
    }

    public Rect LocalBounds
    {
        get
        {
            var r = Rect.Around(Outline);
            return r with { X = r.X - Margin, Y = r.Y - Margin, Width = r.Width + 2 * Margin, Height = r.Height + 2 * Margin };
        }
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
