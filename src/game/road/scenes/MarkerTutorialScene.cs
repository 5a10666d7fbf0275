using System.Numerics;
using ShapeQuest.Game.Characters;
using ShapeQuest.Game.Road.Tracking;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Road.Scenes;

// "MTR_MarkerTutorial": the AR camera over the printed marker with a little meadow on it, the
// bunny and its path, invisible corner boxes for the framing test; on screen the question and
// explanation panels, the frame, the static and the tips (MarkerTutorialScreens).
public static class MarkerTutorialScene
{
    public const string Name = "MTR_MarkerTutorial";
    public const string ManagerName = "MTR_MarkerTutorialManager";

    // Half the printed sheet in world units (0.28 m x 0.198 m at 40 units a metre).
    private const float HalfWidth = 5.6f;
    private const float HalfDepth = 3.96f;

    public static void Build(Engine engine)
    {
        var stage = MarkerStage.Build(engine, ManagerName);
        OverlayPrefabs.EnsureAdopted(engine);
        // Filled while inactive, so that its enable step finds its buttons and handler in place.
        var tutorial = stage.Manager.CreateChild("Tutorial");
        tutorial.SetActive(false);
        var m = tutorial.AddComponent<MarkerTutorialManager>();
        m.ArCam = stage.Camera;
        m.DataSetSetup = stage.Setup;
        m.TrackingHandler = stage.Placeholder.AddComponent<TutorialMarkerTrackingListener>();
        m.MarkerCorners = MarkerCorners(stage.Placeholder);
        BuildMeadow(engine, m, stage.Placeholder);
        MarkerTutorialScreens.Build(engine, m);
        var dev = tutorial.AddComponent<DevShortcut>();
        dev.Area = new Rect(200, 20, 200, 50);
        dev.Label = "Complete Tutorial";
        dev.OnClick = m.Pausing.CompleteTutorial;
        tutorial.SetActive(true);
    }

    // Boxes lying on the sheet's four corners, order bottom-left, bottom-right, top-left,
    // top-right (the sheet's top edge is +z). Each reaches two fifths of the way in and a little
    // past the edge, so the framing passes with the sheet somewhat larger than the frame too,
    // not with the device held right over it.
    private static Collider?[] MarkerCorners(GameObject placeholder)
    {
        var holder = placeholder.CreateChild("MarkerCorners");
        var names = new[] { "BottomLeft", "BottomRight", "TopLeft", "TopRight" };
        var size = new Vector3(2.6f, 0.4f, 1.9f);
        var corners = new Collider?[4];
        for (var k = 0; k < 4; k++)
        {
            var sx = k % 2 == 0 ? -1f : 1f;
            var sz = k < 2 ? -1f : 1f;
            var o = holder.CreateChild(names[k]);
            o.Transform.LocalPosition = new Vector3(sx * (HalfWidth + 0.3f - size.X / 2f), 0.2f, sz * (HalfDepth + 0.3f - size.Z / 2f));
            var box = o.AddComponent<BoxCollider>();
            box.Size = size;
            corners[k] = box;
        }
        return corners;
    }

    // The augmented scene on the printed meadow: two trees, a few shape blocks and the bunny.
    private static void BuildMeadow(Engine engine, MarkerTutorialManager m, GameObject placeholder)
    {
        var scene = placeholder.CreateChild("Scene");
        m.Scene = scene;
        // Beside the corner codes, not on them: seen from the device a crown covers what lies
        // behind it up the sheet, so each stands inward of its code's column.
        Tree(scene, "Tree1", new Vector3(-2.5f, 0f, 2.8f));
        Tree(scene, "Tree2", new Vector3(2.4f, 0f, -2.3f));
        MarkerStage.TestCube(scene, "BlockRed", new Vector3(0.8f, 0f, 2.6f), 0.9f, Color.FromHex("#ff6b6b"));
        MarkerStage.TestCube(scene, "BlockBlue", new Vector3(-1.4f, 0f, -2.6f), 0.8f, Color.FromHex("#4dabf7"));

        var bunny = CritterFactory.Create(engine, "Bunny", scene, new CritterFactory.Options { RandomColor = false, PlayAutomatically = false });
        bunny.Transform.LocalPosition = new Vector3(-3.2f, 0f, -0.2f);
        bunny.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1.6f);
        bunny.Transform.LocalEulerAngles = Vector3.Zero;
        var body = bunny.AddComponent<BoxCollider>();
        body.Size = new Vector3(0.9f, 1.3f, 0.9f);
        body.Center = new Vector3(0f, 0.65f, 0f);
        // A soft shadow under its feet.
        var shadow = Block(bunny, "Shadow", Primitives.Cylinder(0.42f, 0.01f), new Vector3(0f, 0.01f, 0f), new Color(0f, 0f, 0f, 0.28f));
        shadow.Material!.Lit = false;
        m.Bunny = bunny.GetComponent<Critter>();

        var path = new[] { new Vector3(2.6f, 0f, -0.2f), new Vector3(2.6f, 0f, 1.8f), new Vector3(-2.2f, 0f, 1.6f) };
        for (var i = 0; i < path.Length; i++)
        {
            var p = scene.CreateChild("BunnyPath" + i);
            p.Transform.LocalPosition = path[i];
            m.BunnyPath[i] = p;
        }
        // At point 1 the bunny looks toward the sheet's left edge before its last hop.
        m.BunnyPath[1]!.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
    }

    private static void Tree(GameObject scene, string name, Vector3 at)
    {
        // The levels' own tree.
        var tree = scene.CreateChild(name);
        tree.Transform.LocalPosition = at;
        PropKit.Dress(scene.Engine, tree, "tree", "MTR_MarkerTutorial");
    }

    private static MeshRenderer Block(GameObject parent, string name, MeshData mesh, Vector3 at, Color color)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at;
        var mr = o.AddComponent<MeshRenderer>();
        mr.Mesh = mesh;
        mr.Material = new Material { Name = name, Color = color, Blend = color.A < 1f ? BlendKind.Transparent : BlendKind.Opaque };
        return mr;
    }
}
