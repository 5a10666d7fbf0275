using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Road.World.Kit;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Shapes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Road.DevScreens;

// "BlockKit", a developer screen: every shape of the road game's block kit laid out on the
// printed marker, low pieces in front and tall ones behind, each with a painted kerb in one of
// the shape game's colours and its pattern. Every third piece is lit as a mended road, and a few
// faces show their join strips (good and bad). Below, the level checker's table for the
// catalogued levels.
public static class BlockKitScreen
{
    public const string SceneName = "BlockKit";

    // Blocks at about three quarters of their size, so all of them fit on the marker.
    private const float Scale = 0.72f;

    public static void Register(Engine engine) => engine.Scenes.Register(SceneName, Build);

    private static void Build(Engine e)
    {
        Stage(e);
        var kit = e.CreateObject("Kit");
        var look = new BlockLook();
        var colours = Enum.GetValues<ShapeColour>();
        var shapes = BlockKit.All.OrderBy(s => s.Height).ThenBy(s => s.Size.X).ToList();
        var spots = Layout(shapes);
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var paint = new BlockPaint(colours[i % colours.Length], [shape.Outline.Length - 1]);
            var block = BlockFactory.Build(kit, shape.Name, shape, look, paint);
            block.Transform.LocalPosition = spots[i];
            block.Transform.LocalScale = new Vector3(Scale);
            block.GameObject.SetActive(true);
            block.AllowSnapping = true;
            if (i % 3 == 0) block.Powered = true;
            block.SetupSnapAnchors();
            var anchors = block.SnapAnchors;
            // A good join on the first face of every fourth block, a bad one on every fifth.
            if (i % 4 == 1 && anchors.Length > 0)
            {
                anchors[0].AttachedAnchor = anchors[^1];
                anchors[0].AllowEdgeGlow = true;
            }
            if (i % 5 == 2 && anchors.Length > 1) anchors[1].ShowBadSnap = true;
        }

        var ui = e.CreateObject("UI");
        var ui2d = ui.AddComponent<Camera2D>();
        ui2d.ClearColorBuffer = false;
        var ink = Color.FromHex("#3a3358");
        ShapeQuest.Game.Ui.SceneParts.Label(ui, "Title", "Block kit: " + shapes.Count + " shapes from outlines", new Vector3(512, 735, 0), 30).Color = ink;
        var results = LevelChecker.CheckAll(e, LevelCatalog.All);
        var summary = string.Join("    ", results.Select(r => r.Scene + " " + (r.Passed ? "ok" : r.Defects.Count + " defect(s)")));
        ShapeQuest.Game.Ui.SceneParts.Label(ui, "Check", "Level check: " + summary, new Vector3(512, 28, 0), 20).Color = ink;
    }

    // The camera, the light, the table and the printed marker lying on it.
    internal static void Stage(Engine e)
    {
        Layers.Define(e.Layers);
        var camObj = e.CreateObject("MainCamera");
        var cam = camObj.AddComponent<Camera3D>();
        cam.FieldOfView = 42;
        camObj.Transform.Position = new Vector3(0, 10.5f, -9.2f);
        camObj.Transform.LookAt(new Vector3(0, 0, 0.2f));
        var sun = e.CreateObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.EulerAngles = new Vector3(50, 30, 0);

        var table = e.CreateObject("Table").AddComponent<MeshRenderer>();
        table.Mesh = Primitives.RoundedBox(new Vector3(15, 0.5f, 11), 0.2f, 3);
        table.Material = new Material { Name = "table", Color = new Color(0.78f, 0.6f, 0.42f) };
        table.Transform.Position = new Vector3(0, -0.26f, 0);
        var sheet = e.CreateObject("Marker").AddComponent<MeshRenderer>();
        sheet.Mesh = Primitives.Plane(LevelCatalog.MarkerWidth, LevelCatalog.MarkerDepth);
        sheet.Material = new Material { Name = "marker", TexturePath = "MarkerData/Zentrix_MendTheRoad_print.png", Lit = false };
        sheet.Transform.Position = new Vector3(0, 0.002f, 0);
    }

    // Rows across the marker, front to back, each as deep as its deepest piece.
    private static List<Vector3> Layout(List<BlockShape> shapes)
    {
        const float gap = 0.28f;
        var width = LevelCatalog.MarkerWidth - 0.8f;
        var rows = new List<List<(int Index, Vector2 Size)>> { new() };
        var used = 0f;
        for (var i = 0; i < shapes.Count; i++)
        {
            var size = shapes[i].Size * Scale;
            if (used + size.X > width && rows[^1].Count > 0)
            {
                rows.Add(new());
                used = 0;
            }
            rows[^1].Add((i, size));
            used += size.X + gap;
        }
        var depth = rows.Sum(r => r.Max(c => c.Size.Y)) + gap * (rows.Count - 1);
        var spots = new Vector3[shapes.Count];
        var z = -depth / 2;
        foreach (var row in rows)
        {
            var rowDepth = row.Max(c => c.Size.Y);
            var rowWidth = row.Sum(c => c.Size.X) + gap * (row.Count - 1);
            var x = -rowWidth / 2;
            foreach (var (index, size) in row)
            {
                // The outline's origin is not always its middle: centre the bounds in the cell.
                var (min, max) = shapes[index].Bounds;
                var mid = (min + max) / 2 * Scale;
                spots[index] = new Vector3(x + size.X / 2 - mid.X, 0, z + rowDepth / 2 - mid.Y);
                x += size.X + gap;
            }
            z += rowDepth + gap;
        }
        return spots.ToList();
    }
}
