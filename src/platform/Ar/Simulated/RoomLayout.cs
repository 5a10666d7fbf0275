using System.Numerics;

namespace ShapeQuest.Platform.Ar.Simulated;

// The simulated room in world units (ArUnits: 40 a metre), with the marker's centre at the
// origin lying on the table top (y = 0), its top edge toward +z. A 1.2 m x 0.8 m table stands
// 0.75 m high in a 4 m x 3.6 m room, 2.6 m tall; the window is in the far (+z) wall.
public static class RoomLayout
{
    public const float TableHalfWidth = 24f;
    public const float TableHalfDepth = 16f;
    public const float TableThickness = 1.6f;
    public const float FloorY = -30f;
    public const float CeilingY = FloorY + 104f;
    public const float WallMinX = -80f, WallMaxX = 80f;
    public const float WallMinZ = -64f, WallMaxZ = 80f;

    // How far the device's body keeps from any surface.
    public const float DeviceRadius = 0.8f;

    // The A4 sheet the marker is printed on, in metres (landscape).
    public static readonly Vector2 SheetSizeMetres = new(0.297f, 0.210f);

    // Over the marker, a little toward the child (the sheet's bottom edge), looking at its centre.
    public static readonly DevicePose Home = DevicePose.Looking(new Vector3(0, 15f, -7.5f), Vector3.Zero);

    // A step from 'from' to 'to' that would cross the table top stops on the side it came from.
    public static Vector3 KeepOut(Vector3 from, Vector3 to)
    {
        var r = DeviceRadius;
        var over = MathF.Abs(to.X) < TableHalfWidth + r && MathF.Abs(to.Z) < TableHalfDepth + r;
        if (over && from.Y >= r - 1e-4f && to.Y < r) to.Y = r;
        else if (over && from.Y <= -TableThickness - r + 1e-4f && to.Y > -TableThickness - r) to.Y = -TableThickness - r;
        return KeepOut(to, out _);
    }

    // The pose moved out of the table and inside the walls; 'why' says what was corrected.
    public static Vector3 KeepOut(Vector3 p, out string? why)
    {
        why = null;
        var r = DeviceRadius;
        var inside = new Vector3(
            Math.Clamp(p.X, WallMinX + r, WallMaxX - r),
            Math.Clamp(p.Y, FloorY + r, CeilingY - r),
            Math.Clamp(p.Z, WallMinZ + r, WallMaxZ - r));
        if (inside != p) why = "outside the room";
        p = inside;

        // The table top as a slab grown by the device's radius: push out the shortest way.
        float minX = -TableHalfWidth - r, maxX = TableHalfWidth + r;
        float minZ = -TableHalfDepth - r, maxZ = TableHalfDepth + r;
        float minY = -TableThickness - r, maxY = r;
        if (p.X > minX && p.X < maxX && p.Y > minY && p.Y < maxY && p.Z > minZ && p.Z < maxZ)
        {
            var up = maxY - p.Y;
            var down = p.Y - minY;
            var side = MathF.Min(MathF.Min(p.X - minX, maxX - p.X), MathF.Min(p.Z - minZ, maxZ - p.Z));
            if (up <= down && up <= side) p.Y = maxY;
            else if (down <= side) p.Y = minY;
            else if (side == p.X - minX) p.X = minX;
            else if (side == maxX - p.X) p.X = maxX;
            else if (side == p.Z - minZ) p.Z = minZ;
            else p.Z = maxZ;
            why = "inside the table";
        }
        return p;
    }
}
