using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Animation;
using ShapeQuest.Platform.Particles;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.DevScreens;

// A showcase of everything the renderer draws, for looking at and for the screenshot check:
// lit rounded meshes with glow, a see-through ghost, blob shadows, an animated critter, 3D and
// 2D particles, a second (top-down, orthographic) camera in a corner, and over it the 2D layer:
// anchored buttons, a sliced panel, a progress bar, stars, polygon shapes with patterns, text,
// a missing sprite's placeholder and a developer panel. "RenderDemo3D" is the 3D part alone.
public static partial class RenderDemo
{
    public const string SceneName = "RenderDemo";
    public const string Scene3DName = "RenderDemo3D";

    public static void Register(Engine engine)
    {
        // Windowed runs need the renderer; the boot installs it too, which makes this a no-op.
        if (!engine.Options.Headless && engine.GetService<ISceneRenderer>() == null) RenderSetup.Install(engine);
        engine.Scenes.Register(SceneName, e => Build(e, with2D: true));
        engine.Scenes.Register(Scene3DName, e => Build(e, with2D: false));
    }

    private static void Build(Engine e, bool with2D)
    {
        BuildWorld(e);
        if (with2D) BuildOverlay(e);
    }

    private static void BuildWorld(Engine e)
    {
        var camObj = e.CreateObject("MainCamera");
        var cam = camObj.AddComponent<Camera3D>();
        cam.FieldOfView = 50;
        camObj.Transform.Position = new Vector3(0, 5.5f, -9.5f);
        camObj.Transform.LookAt(new Vector3(0, 0.6f, 1.2f));
        // The UI layer is the 2D camera's: meshes on it are drawn among the sprites.
        cam.CullingMask = ~((1 << MinimapOnlyLayer) | (1 << UiLayer));

        var mapObj = e.CreateObject("MapCamera");
        var map = mapObj.AddComponent<Camera3D>();
        map.Orthographic = true;
        map.OrthographicSize = 4.5f;
        map.Depth = 1;
        map.ClearFlags = CameraClear.SolidColor;
        map.BackgroundColor = new Color(0.95f, 0.97f, 1f);
        map.Viewport = new Rect(0.775f, 0.05f, 0.2f, 0.3f);
        map.CullingMask = ~(1 << UiLayer);
        mapObj.Transform.Position = new Vector3(0, 12, 1);
        mapObj.Transform.EulerAngles = new Vector3(90, 0, 0);

        var sun = e.CreateObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.EulerAngles = new Vector3(42, 35, 0);

        var ground = Mesh(e, "Ground", Primitives.RoundedBox(new Vector3(14, 0.4f, 9), 0.2f, 3), new Color(0.55f, 0.85f, 0.45f));
        ground.Transform.Position = new Vector3(0, -0.2f, 1.5f);

        var row = new (string Name, MeshData Mesh, Color Color)[]
        {
            ("RoundedBox", Primitives.RoundedBox(new Vector3(1.2f, 1.2f, 1.2f), 0.25f), new Color(1f, 0.6f, 0.2f)),
            ("Sphere", Primitives.Sphere(0.65f), new Color(0.3f, 0.6f, 1f)),
            ("Capsule", Primitives.Capsule(0.45f, 1.6f), new Color(1f, 0.45f, 0.7f)),
            ("Cylinder", Primitives.Cylinder(0.6f, 1.1f), new Color(1f, 0.85f, 0.2f)),
            ("StarPrism", Primitives.Prism(PolygonSprite.Regular(5, 0.8f, 0.38f), 0.5f), new Color(0.65f, 0.4f, 0.95f)),
        };
        for (var i = 0; i < row.Length; i++)
        {
            var o = Mesh(e, row[i].Name, row[i].Mesh, row[i].Color);
            var h = row[i].Mesh.Size.Y / 2;
            o.Transform.Position = new Vector3(-4.4f + i * 2.2f, h, 2.8f);
            o.AddComponent<RenderDemoSpinner>().DegreesPerSecond = 20 + i * 8;
        }

        // Road pieces: an L-shaped (concave) block that glows as a powered block does, and the
        // see-through ghost of the gap it fits.
        var lShape = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };
        var block = Mesh(e, "PoweredBlock", Primitives.Prism(lShape, 0.35f), new Color(0.2f, 0.8f, 0.8f));
        block.Transform.Position = new Vector3(-3.2f, 0.18f, -0.6f);
        block.GetComponent<MeshRenderer>()!.Material.GlowPower = 0.9f;
        block.AddComponent<RenderDemoGlowPulse>();
        var ghost = Mesh(e, "GapGhost", Primitives.Prism(lShape, 0.35f), new Color(1f, 1f, 1f, 0.35f));
        ghost.Transform.Position = new Vector3(1.6f, 0.18f, -0.6f);
        ghost.GetComponent<MeshRenderer>()!.Material.Lit = false;

        var sparks = e.CreateObject("Sparks");
        sparks.Transform.Position = new Vector3(-2.2f, 0.6f, 0.4f);
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.EmissionRate = 25;
        ps.StartSpeed = 1.6f;
        ps.SpreadAngle = 35;
        ps.Gravity = new Vector3(0, -1.5f, 0);
        ps.StartLifetime = 1.2f;
        ps.StartSize = 0.22f;
        ps.EndSize = 0.02f;
        ps.StartColor = new Color(1f, 0.95f, 0.4f);
        ps.EndColor = new Color(1f, 0.5f, 0.2f, 0f);
        ps.Additive = true;
        ps.SpriteName = "particle_sparkle";
        ps.SpinSpeed = 180;

        BuildCritter(e);

        var marker = Mesh(e, "MapMarker", Primitives.Cylinder(0.5f, 0.1f), new Color(1, 0.2f, 0.2f));
        marker.Layer = MinimapOnlyLayer;
        marker.Transform.Position = new Vector3(0, 2.5f, 0.4f);
    }

    private const int MinimapOnlyLayer = 8;
    private const int UiLayer = 5;

    // A critter model: a round body with big eyes, as the game's critters are built.
    internal static GameObject CritterModel(Engine e, string name, Color color, int layer)
    {
        var critter = e.CreateObject(name);
        critter.Layer = layer;
        var body = Mesh(e, "Body", Primitives.Sphere(0.55f), color);
        body.Layer = layer;
        body.SetParent(critter, keepWorldPose: false);
        body.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        for (var side = -1; side <= 1; side += 2)
        {
            var eye = Mesh(e, side < 0 ? "EyeL" : "EyeR", Primitives.Sphere(0.14f, 8, 12), Color.White);
            eye.Layer = layer;
            eye.SetParent(body, keepWorldPose: false);
            eye.Transform.LocalPosition = new Vector3(side * 0.2f, 0.15f, -0.45f);
            var pupil = Mesh(e, "Pupil", Primitives.Sphere(0.07f, 6, 10), new Color(0.15f, 0.1f, 0.2f));
            pupil.Layer = layer;
            pupil.SetParent(eye, keepWorldPose: false);
            pupil.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
        }
        return critter;
    }

    private static void BuildCritter(Engine e)
    {
        var critter = CritterModel(e, "Critter", new Color(1f, 0.7f, 0.3f), 0);
        critter.Transform.Position = new Vector3(0, 0, 0.4f);
        var body = critter.Find("Body")!;
        var anim = critter.AddComponent<ClipAnimator>();
        anim.AddClip(new AnimationClip("Idle", WrapMode.Loop)
            .Position("Body", 0, new Vector3(0, 0.9f, 0)).Position("Body", 0.6f, new Vector3(0, 1.05f, 0)).Position("Body", 1.2f, new Vector3(0, 0.9f, 0))
            .Scale("Body", 0, new Vector3(1, 1, 1)).Scale("Body", 0.6f, new Vector3(1.04f, 0.96f, 1.04f)).Scale("Body", 1.2f, new Vector3(1, 1, 1)));
        anim.AddClip(new AnimationClip("Jump")
            .Position("Body", 0, new Vector3(0, 0.9f, 0)).Position("Body", 0.35f, new Vector3(0, 2.1f, 0)).Position("Body", 0.7f, new Vector3(0, 0.9f, 0))
            .Rotation("Body", 0, Vector3.Zero).Rotation("Body", 0.7f, new Vector3(0, 360, 0)));
        anim.DefaultClip = "Idle";
        critter.AddComponent<RenderDemoCritter>();
        // The shadow follows the jumping body, shrinking as it rises.
        var shadow = body.AddComponent<BlobShadow>();
        shadow.Radius = 0.7f;
        shadow.FadeHeight = 3;
    }

    internal static GameObject Mesh(Engine e, string name, MeshData mesh, Color color)
    {
        var o = e.CreateObject(name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Platform.Render.Material { Name = name, Color = color, Blend = color.A < 1 ? BlendKind.Transparent : BlendKind.Opaque };
        return o;
    }
}
