using System.Numerics;
using ShapeQuest.Game.Shapes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Spot;

// A tap counts inside the shape's outline, grown by a little margin so that a child's click on
// the edge still lands.
public sealed class ShapeHitArea : Component, IHitArea
{
    public Vector2[] outline { get; set; } = Array.Empty<Vector2>();
    public float margin { get; set; } = 6f;

    public bool Contains(Vector2 local)
    {
        if (outline.Length < 3) return false;
        if (ConvexClip.Contains(outline, local)) return true;
        // Close to an edge counts too.
        for (var i = 0; i < outline.Length; i++)
            if (DistanceToSegment(local, outline[i], outline[(i + 1) % outline.Length]) <= margin) return true;
        return false;
    }

    public Rect LocalBounds
    {
        get
        {
            var r = Rect.Around(outline);
            return r with { X = r.X - margin, Y = r.Y - margin, Width = r.Width + 2 * margin, Height = r.Height + 2 * margin };
        }
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
