using System.Numerics;
using ShapeQuest.Game.Road.Core;

namespace ShapeQuest.Game.Road.World.Kit;

// One block shape of the kit: a name, its outline seen from above (x right, z forward, counter-
// clockwise, around the block's origin) and whether it is a low or a tall piece. Mesh, colliders
// and anchors all follow from the outline.
public sealed record BlockShape(string Name, Vector2[] Outline, SnapAnchorFaceHeight Height)
{
    public const float ShortHeight = 0.25f;
    public const float TallHeight = 0.75f;

    public float BodyHeight => Height == SnapAnchorFaceHeight.Tall ? TallHeight : ShortHeight;

    // The outline's box seen from above: (x, z) of its corners.
    public (Vector2 Min, Vector2 Max) Bounds => BoundsOf(Outline);

    public static (Vector2 Min, Vector2 Max) BoundsOf(ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    public Vector2 Size => Bounds.Max - Bounds.Min;

    // Edge i runs from outline point i to point i + 1.
    public (Vector2 From, Vector2 To) Edge(int i) => (Outline[i], Outline[(i + 1) % Outline.Length]);
}
