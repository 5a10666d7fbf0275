using System.Globalization;
using System.Numerics;

namespace ShapeQuest.Game.Road.World.Levels;

// No prop stands on a corner code: the tracker needs each code and its white quiet zone in
// sight, and a child should see the sheet's corners too. A prop's footprint is its model's
// extent on the ground (every part, at the kind's size and the record's scale, turned by its
// heading); a code's square is the notch the setting's ground leaves open at that corner.
public static partial class LevelChecker
{
    private static readonly string[] CornerNames = ["bottom-left", "bottom-right", "top-left", "top-right"];

    private static void CheckPropsOffCornerCodes(LevelRecord record, List<string> defects)
    {
        if (record.CornerTargets.Length != 4) return;
        for (var i = 0; i < record.Props.Length; i++)
        {
            var prop = record.Props[i];
            // An unknown kind draws nothing; the builder already reports it.
            if (Footprint(prop) is not { } f) continue;
            for (var c = 0; c < 4; c++)
            {
                var (min, max) = CodeSquare(record.CornerTargets, c);
                if (f.Min.X < max.X && f.Max.X > min.X && f.Min.Y < max.Y && f.Max.Y > min.Y)
                    defects.Add(string.Create(CultureInfo.InvariantCulture,
                        $"prop {prop.Kind}_{i} at ({prop.Pose.X:0.##}, {prop.Pose.Z:0.##}) stands on the {CornerNames[c]} corner code"));
            }
        }
    }

    // The ground rectangle the prop covers, in level units (x, z). Its box is turned as a whole,
    // so at a slant it is a little larger than the model: erring toward keeping codes clear.
    public static (Vector2 Min, Vector2 Max)? Footprint(PropRecord prop)
    {
        if (PropKit.Find(prop.Kind) is not { } kind) return null;
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var part in kind.Parts)
        {
            var (bmin, bmax) = part.Mesh.Bounds;
            lo = Vector2.Min(lo, new Vector2(bmin.X, bmin.Z));
            hi = Vector2.Max(hi, new Vector2(bmax.X, bmax.Z));
        }
        var s = kind.Size * prop.Scale;
        var turn = Matrix4x4.CreateFromQuaternion(prop.Pose.Rotation);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in new[] { lo, hi, new Vector2(lo.X, hi.Y), new Vector2(hi.X, lo.Y) })
        {
            var p = Vector3.Transform(new Vector3(corner.X * s, 0f, corner.Y * s), turn);
            var at = new Vector2(prop.Pose.X + p.X, prop.Pose.Z + p.Z);
            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at);
        }
        return (min, max);
    }

    // Corner c's code with its quiet zone: a square reaching the scenery's corner cut in from the
    // marker's corner, toward the middle of the sheet.
    public static (Vector2 Min, Vector2 Max) CodeSquare(IReadOnlyList<Vector3> corners, int c)
    {
        var centre = (corners[0] + corners[1] + corners[2] + corners[3]) / 4f;
        var corner = new Vector2(corners[c].X, corners[c].Z);
        var inward = new Vector2(MathF.Sign(centre.X - corner.X), MathF.Sign(centre.Z - corner.Y));
        var other = corner + inward * LevelScenery.CornerCut;
        return (Vector2.Min(corner, other), Vector2.Max(corner, other));
    }
}
