using System.Numerics;
using ShapeQuest.Game.Road.Core;
using Type = ShapeQuest.Game.Road.Core.SnapAnchorType;

namespace ShapeQuest.Game.Road.World.Kit;

// Where a block's anchors go, read from its outline. Each edge becomes one face: a straight edge
// of half, one, one and a half or two units is a flat face; an edge that runs one unit across
// and half, one or two units along a block axis is a slant. The anchor sits at the edge's middle
// with forward out of the block (for a slant, along the axis the cut runs in). Edges of other
// lengths are plain kerbs without an anchor. A 45-degree cut is read the same way from both
// blocks that meet at it (always as the B slant), so the two faces pair.
public static class BlockFaces
{
    public readonly record struct Face(int Edge, Type Type, Vector2 Position, float Heading);

    private const float Tolerance = 0.02f;

    public static List<Face> FromShape(BlockShape shape)
    {
        var faces = new List<Face>();
        var tall = shape.Height == SnapAnchorFaceHeight.Tall;
        for (var i = 0; i < shape.Outline.Length; i++)
        {
            var (p0, p1) = shape.Edge(i);
            if (Classify(p0, p1, tall) is { } face) faces.Add(face with { Edge = i });
        }
        return faces;
    }

    // A face's test points (its corners, pulled 5 % towards the block's origin) fall strictly
    // inside the outline. Where they do not (the stepped S has no point from which all of them
    // would), the face is left out of the path tests: a ray along a boundary proves nothing.
    public static bool TestPointsInside(BlockShape shape, Face face)
    {
        var facts = SnapFaces.Describe(face.Type);
        var inner = BlockMeshes.Inset(shape.Outline, 0.01f);
        foreach (var corner in new[] { facts.CornerA, facts.CornerB })
        {
            var r = face.Heading * MathF.PI / 180f;
            var c = MathF.Cos(r);
            var s = MathF.Sin(r);
            var local = new Vector2(face.Position.X + corner.X * c + corner.Z * s, face.Position.Y - corner.X * s + corner.Z * c) * 0.95f;
            if (!Inside(inner, local)) return false;
        }
        return true;
    }

    public static bool Inside(Vector2[] poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    // The face of the edge p0 -> p1 of a counter-clockwise outline, or none.
    public static Face? Classify(Vector2 p0, Vector2 p1, bool tall)
    {
        var d = p1 - p0;
        var length = d.Length();
        if (length < Tolerance) return null;
        var normal = new Vector2(d.Y, -d.X) / length;
        var middle = (p0 + p1) / 2;
        var ax = MathF.Abs(d.X);
        var az = MathF.Abs(d.Y);
        if (ax < Tolerance || az < Tolerance)
        {
            var type = FlatType(length, tall);
            return type == null ? null : new Face(0, type.Value, middle, HeadingOf(normal));
        }
        // The slant's forward axis is the block axis the cut runs along; across it spans one unit.
        Vector2 forward;
        float along;
        if (Near(ax, 1) && Near(az, 1))
        {
            // Turn the normal back by 45 degrees: the face then reads as the B slant from either side.
            forward = Snap(Rotate(normal, -45f));
            along = 1;
        }
        else if (Near(ax, 1))
        {
            forward = new Vector2(0, MathF.Sign(normal.Y));
            along = az;
        }
        else if (Near(az, 1))
        {
            forward = new Vector2(MathF.Sign(normal.X), 0);
            along = ax;
        }
        else
        {
            return null;
        }
        int kind;
        if (Near(along, 0.5f)) kind = 0;
        else if (Near(along, 1f)) kind = 1;
        else if (Near(along, 2f)) kind = 2;
        else return null;
        // A slant whose normal leans to the face's left (negative face angle) is the A slant.
        var right = new Vector2(forward.Y, -forward.X);
        var isB = Vector2.Dot(normal, right) > 0;
        var slant = (Type)((int)Type.SlantShortA + 2 * kind + (isB ? 1 : 0) + (tall ? 7 : 0));
        return new Face(0, slant, middle, HeadingOf(forward));
    }

    private static Type? FlatType(float width, bool tall)
    {
        if (Near(width, 0.5f)) return tall ? Type.TallFlatHalf : Type.FlatHalf;
        if (Near(width, 1f)) return tall ? Type.TallFlat : Type.Flat;
        if (Near(width, 1.5f)) return tall ? Type.TallFlatOneAndHalf : Type.FlatOneAndHalf;
        if (Near(width, 2f)) return tall ? Type.TallFlatTwo : Type.FlatTwo;
        return null;
    }

    // Degrees about y that turn +z onto the direction (x, z).
    public static float HeadingOf(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * 180f / MathF.PI;

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        // A positive turn takes +z toward +x.
        var r = degrees * MathF.PI / 180f;
        var c = MathF.Cos(r);
        var s = MathF.Sin(r);
        return new Vector2(v.X * c + v.Y * s, -v.X * s + v.Y * c);
    }

    private static Vector2 Snap(Vector2 v) =>
        MathF.Abs(v.X) > MathF.Abs(v.Y) ? new Vector2(MathF.Sign(v.X), 0) : new Vector2(0, MathF.Sign(v.Y));

    private static bool Near(float a, float b) => MathF.Abs(a - b) < Tolerance;
}
