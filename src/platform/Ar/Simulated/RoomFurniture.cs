/*
 * Fills the simulated camera image with fixed scenery. Build runs through the objects in drawing
 * order and passes each to Box, Cylinder or Plane, which choose the shape and material and leave
 * the placing to Mesh. Positions are world units and name an object's centre, so anything standing
 * on a surface sits half its height above it. Build does not check for earlier furniture:
 * RoomView.Attach makes sure that it runs once per scene.
 */
using System.Numerics;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Platform.Ar.Simulated;

// The room's furniture as plain meshes on the room layer (RoomLayout gives the measures). They are
// made nearest first (the sheet, the table, then the rest, the walls last): meshes draw in the order
// they were made, and the depth test then skips what lies behind, which saves a software renderer
// several full-screen layers.
internal static class RoomFurniture
{
    public static void Build(GameObject root)
    {
        // With the present layout L is -30, w 160, d 144 and h 104, and the room's centre is at x
        // 0, z 8: the room reaches further behind the table than in front.
        const float L = RoomLayout.FloorY;
        var w = RoomLayout.WallMaxX - RoomLayout.WallMinX;
        var d = RoomLayout.WallMaxZ - RoomLayout.WallMinZ;
        var h = RoomLayout.CeilingY - RoomLayout.FloorY;
        var cx = (RoomLayout.WallMaxX + RoomLayout.WallMinX) / 2;
        var cz = (RoomLayout.WallMaxZ + RoomLayout.WallMinZ) / 2;

        // The printed A4 sheet: white paper with the marker picture on it.
        var sheet = RoomLayout.SheetSizeMetres * ArUnits.UnitsPerMetre;
        // The picture is 11.2 by 7.92 units on a sheet of 11.88 by 8.4, which leaves a white
        // margin all round. The heights 0.04 and 0.02 keep picture, paper and table top in
        // separate planes, as equal depths would flicker.
        Plane(root, "SheetPicture", new Vector2(ArUnits.ToUnits(0.28f), ArUnits.ToUnits(0.198f)), new Vector3(0, 0.04f, 0), Color.White, RoomView.SheetPicture);
        Plane(root, "Sheet", sheet, new Vector3(0, 0.02f, 0), Color.White, null);

        // A few things on the table beside the sheet: a mug, three crayons and a book.
        Cylinder(root, "Mug", 1.4f, 2.8f, new Vector3(-11.5f, 1.4f, 6.5f), new Color(0.95f, 0.45f, 0.45f));
        Cylinder(root, "MugTea", 1.2f, 0.1f, new Vector3(-11.5f, 2.5f, 6.5f), new Color(0.6f, 0.38f, 0.22f), lit: false);
        var crayons = new[] { new Color(0.25f, 0.55f, 0.95f), new Color(0.98f, 0.8f, 0.2f), new Color(0.3f, 0.75f, 0.35f) };
        for (var i = 0; i < crayons.Length; i++)
        {
            // The 90 degree pitch lays the cylinder on its side, so its height above the table is
            // its radius. The steps fan the crayons out: the first lies at x 9 with yaw 15, the
            // third at x 10.6 with yaw -9.
            var crayon = Cylinder(root, "Crayon" + (i + 1), 0.3f, 3.6f, new Vector3(9f + i * 0.8f, 0.3f, -3.5f + i * 0.5f), crayons[i]);
            crayon.Transform.Rotation = Euler.ToQuaternion(90, 15 - i * 12, 0);
        }
        var book = Box(root, "Book", new Vector3(6f, 0.9f, 8.4f), new Vector3(12.5f, 0.45f, 4f), new Color(0.35f, 0.6f, 0.9f));
        book.Transform.Rotation = Euler.ToQuaternion(0, -12, 0);

        // The table: a top and four legs.
        var top = new Color(0.86f, 0.66f, 0.44f);
        // Centred half its thickness below zero, so that the upper face is at y = 0, where the
        // marker lies.
        Box(root, "TableTop", new Vector3(RoomLayout.TableHalfWidth * 2, RoomLayout.TableThickness, RoomLayout.TableHalfDepth * 2),
            new Vector3(0, -RoomLayout.TableThickness / 2, 0), top);
        for (var i = 0; i < 4; i++)
        {
            // Bit 0 of i picks the left or right side and i < 2 the near or far one: leg 0 stands
            // at (-21.5, -13.5), leg 3 at (21.5, 13.5).
            var x = (i & 1) == 0 ? -RoomLayout.TableHalfWidth + 2.5f : RoomLayout.TableHalfWidth - 2.5f;
            var z = i < 2 ? -RoomLayout.TableHalfDepth + 2.5f : RoomLayout.TableHalfDepth - 2.5f;
            // From the underside of the top to the floor: -1.6 + 30 = 28.4, centred at y -15.8.
            var legH = -RoomLayout.TableThickness - L;
            Box(root, "TableLeg" + (i + 1), new Vector3(2.4f, legH, 2.4f), new Vector3(x, L + legH / 2, z), new Color(0.7f, 0.5f, 0.32f));
        }

        // The window in the far wall: sky behind a white frame.
        Box(root, "WindowSky", new Vector3(56, 40, 0.4f), new Vector3(0, 36, RoomLayout.WallMaxZ - 0.2f), new Color(0.55f, 0.8f, 1f), lit: false);
        // The bars overlap the sky's edges by 0.2 units, so no wall shows between them: the sky
        // ends at y 56 and this bar starts at 55.8. All reach back to the wall plane, and the
        // bottom one comes forward 3 units as a sill.
        Box(root, "WindowFrameTop", new Vector3(60, 2.4f, 1.2f), new Vector3(0, 57, RoomLayout.WallMaxZ - 0.6f), Color.White);
        Box(root, "WindowFrameBottom", new Vector3(60, 2.4f, 3f), new Vector3(0, 15, RoomLayout.WallMaxZ - 1.5f), Color.White);
        Box(root, "WindowFrameLeft", new Vector3(2.4f, 42, 1.2f), new Vector3(-29, 36, RoomLayout.WallMaxZ - 0.6f), Color.White);
        Box(root, "WindowFrameRight", new Vector3(2.4f, 42, 1.2f), new Vector3(29, 36, RoomLayout.WallMaxZ - 0.6f), Color.White);
        Box(root, "WindowFrameMiddle", new Vector3(1.6f, 40, 1f), new Vector3(0, 36, RoomLayout.WallMaxZ - 0.5f), Color.White);

        // A floor lamp beside the table.
        var lampAt = new Vector3(38, L, 28);
        Cylinder(root, "LampFoot", 5f, 1f, lampAt + new Vector3(0, 0.5f, 0), new Color(0.35f, 0.35f, 0.4f));
        // The pole ends 62 units above the floor, inside the shade, which spans 59.5 to 68.5.
        Cylinder(root, "LampPole", 0.6f, 62f, lampAt + new Vector3(0, 31f, 0), new Color(0.35f, 0.35f, 0.4f));
        Cylinder(root, "LampShade", 7f, 9f, lampAt + new Vector3(0, 64f, 0), new Color(1f, 0.93f, 0.6f), lit: false);

        // Each slab is one unit thick and shifted outward by half of that, so its inner face lies
        // exactly on the RoomLayout plane that KeepOut measures the device's distance from.
        Box(root, "Floor", new Vector3(w, 1, d), new Vector3(cx, L - 0.5f, cz), new Color(0.72f, 0.52f, 0.36f));
        Box(root, "Ceiling", new Vector3(w, 1, d), new Vector3(cx, RoomLayout.CeilingY + 0.5f, cz), new Color(0.97f, 0.96f, 0.94f));
        Box(root, "WallFar", new Vector3(w, h, 1), new Vector3(cx, L + h / 2, RoomLayout.WallMaxZ + 0.5f), new Color(0.66f, 0.82f, 0.93f));
        Box(root, "WallNear", new Vector3(w, h, 1), new Vector3(cx, L + h / 2, RoomLayout.WallMinZ - 0.5f), new Color(0.66f, 0.82f, 0.93f));
        Box(root, "WallLeft", new Vector3(1, h, d), new Vector3(RoomLayout.WallMinX - 0.5f, L + h / 2, cz), new Color(0.98f, 0.86f, 0.62f));
        Box(root, "WallRight", new Vector3(1, h, d), new Vector3(RoomLayout.WallMaxX + 0.5f, L + h / 2, cz), new Color(0.98f, 0.86f, 0.62f));

        var light = root.CreateChild("RoomLight");
        // The light does not pass through Mesh, so its layer is set here.
        light.Layer = ArSession.RoomLayer;
        light.Transform.Rotation = Euler.ToQuaternion(55, -30, 0);
        light.AddComponent<DirectionalLight>();
    }

    /// <summary>
    /// Pass lit: false for things that should show their plain colour whatever the light, such as
    /// the sky and the lamp shade.
    /// </summary>
    private static GameObject Box(GameObject root, string name, Vector3 size, Vector3 at, Color color, bool lit = true) =>
        Mesh(root, name, Primitives.Box(size), at, new Material { Name = name, Color = color, Lit = lit });

    private static GameObject Cylinder(GameObject root, string name, float radius, float height, Vector3 at, Color color, bool lit = true) =>
        Mesh(root, name, Primitives.Cylinder(radius, height), at, new Material { Name = name, Color = color, Lit = lit });

    /// <summary>
    /// Unlit, so the marker picture keeps its own brightness; a null texture leaves the plain
    /// colour.
    /// </summary>
    private static GameObject Plane(GameObject root, string name, Vector2 size, Vector3 at, Color color, string? texture) =>
        Mesh(root, name, Primitives.Plane(size.X, size.Y), at, new Material { Name = name, Color = color, TexturePath = texture, Lit = false, DoubleSided = true });

    private static GameObject Mesh(GameObject root, string name, MeshData mesh, Vector3 at, Material material)
    {
        var o = root.CreateChild(name);
        // RoomCamera draws this layer only, so an object left off it would be missing from the
        // camera image.
        o.Layer = ArSession.RoomLayer;
        o.Transform.Position = at;
        var mr = o.AddComponent<MeshRenderer>();
        mr.Mesh = mesh;
        mr.Material = material;
        return o;
    }
}
