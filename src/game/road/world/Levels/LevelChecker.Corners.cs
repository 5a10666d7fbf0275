using System.Globalization;
using System.Numerics;
using ShapeQuest.Platform.Ar.Simulated;

namespace ShapeQuest.Game.Road.World.Levels;

// No prop stands on a corner code: the tracker needs each code and its white quiet zone in
// sight, and a child should see the sheet's corners too. A prop's footprint is its model's
// extent on the ground (every part, at the kind's size and the record's scale, turned by its
// heading) and, for a tall one, where its top shows on the sheet from the pretend camera's Home
// view (a lantern beside a code leans over it there); a code's square is the notch the
// setting's ground leaves open at that corner.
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

    // The sheet rectangle the prop covers, in level units (x, z): its model's box on the ground
    // and seen from Home. The box is turned as a whole, so at a slant it is a little larger than
    // the model: erring toward keeping codes clear.
    public static (Vector2 Min, Vector2 Max)? Footprint(PropRecord prop)
    {
        if (PropKit.Find(prop.Kind) is not { } kind) return null;
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var part in kind.Parts)
        {
            lo = Vector3.Min(lo, part.Mesh.Bounds.Min);
            hi = Vector3.Max(hi, part.Mesh.Bounds.Max);
        }
        var place = Matrix4x4.CreateScale(kind.Size * prop.Scale) * Matrix4x4.CreateFromQuaternion(prop.Pose.Rotation)
            * Matrix4x4.CreateTranslation(prop.Pose.Position);
        var eye = RoomLayout.Home.Position;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var p = Vector3.Transform(new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z), place);
            // Along the line of sight down to the sheet; a point at the sheet's height stays put.
            var height = MathF.Max(0f, p.Y);
            var onSheet = height < eye.Y ? eye + (p - eye) * (eye.Y / (eye.Y - height)) : p;
            foreach (var at in new[] { new Vector2(p.X, p.Z), new Vector2(onSheet.X, onSheet.Z) })
            {
                min = Vector2.Min(min, at);
                max = Vector2.Max(max, at);
            }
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
