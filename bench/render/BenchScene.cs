/*
 * Fills an engine with the scene that the renderer is timed on. Build makes the part compared with
 * BareLoop: lit meshes under a 3D camera and a sun, then sprites and labels for a 2D camera.
 * AddFeatures is called after it for a separate figure and adds the renderer's other kinds of
 * work. Both only create objects and components; the caller runs the frames.
 */
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;
using ShapeQuest.Platform.Particles;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Bench.Render;

// 300 lit meshes on a 20 x 15 grid, 200 sprites and 50 labels over them.
internal static class BenchScene
{
    /// <summary>
    /// BareLoop repeats these counts as literals, so change both together or the two loops draw
    /// different amounts. Fewer than 50 labels would also make its text loop run past the end of
    /// Texts.
    /// </summary>
    public const int Meshes = 300;
    public const int Sprites = 200;
    public const int Labels = 50;

    public static readonly string[] Texts = MakeTexts();

    public static void Build(Engine e, bool withAtlas)
    {
        var cam = e.CreateObject("Cam").AddComponent<Camera3D>();
        cam.Transform.Position = new Vector3(0, 14, -18);
        cam.Transform.LookAt(new Vector3(0, 0, 2));
        e.CreateObject("Sun").AddComponent<DirectionalLight>().Transform.EulerAngles = new Vector3(50, -30, 0);
        // One box and one ball mesh serve all 300 renderers, while each renderer gets a material
        // of its own.
        var box = Primitives.Box(Vector3.One);
        var ball = Primitives.Sphere(0.5f);
        for (var i = 0; i < Meshes; i++)
        {
            var o = e.CreateObject("M" + i);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = i % 2 == 0 ? box : ball;
            // Cycles of 7 and 5 vary the colours: mesh 12 gets red 5/7 and blue 0.6, close to
            // BareLoop's 180 and 155 out of 255.
            r.Material = new Material { Color = new Color((i % 7) / 7f, 0.6f, 1 - (i % 5) / 5f) };
            o.Transform.Position = new Vector3((i % 20 - 9.5f) * 1.3f, 0.5f, (i / 20 - 7) * 1.3f);
        }
        var cam2 = e.CreateObject("UI").AddComponent<Camera2D>();
        // Without an assets directory there is no atlas to load, so a new catalog is registered
        // instead and the sprites below ask for the name "missing".
        if (withAtlas) SpriteResolution.Load(e, "1x");
        else e.SetService(new SpriteCatalog(e.Log));
        for (var i = 0; i < Sprites; i++)
        {
            var o = e.CreateObject("S" + i);
            o.AddComponent<Sprite>().SpriteName = withAtlas ? "star_full" : "missing";
            o.Transform.Position = new Vector3(40 + (i % 20) * 48, 60 + (i / 20) * 40, -1);
            o.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1);
        }
        for (var i = 0; i < Labels; i++)
        {
            var o = e.CreateObject("L" + i);
            var l = o.AddComponent<TextLabel>();
            l.Text = Texts[i];
            l.Size = 20;
            o.Transform.Position = new Vector3(100 + (i % 5) * 200, 500 + (i / 5) * 26, -2);
        }
        _ = cam2;
    }

    // Everything else the renderer does, a little of each: glowing meshes, a blob shadow, 3D and
    // 2D particles, patterned polygons, an outlined label and a developer panel.
    public static void AddFeatures(Engine e)
    {
        // The five glowing objects share this one star-shaped prism.
        var glowing = Primitives.Prism(PolygonSprite.Regular(5, 0.6f, 0.3f), 0.4f);
        for (var i = 0; i < 5; i++)
        {
            var o = e.CreateObject("Glow" + i);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = glowing;
            r.Material = new Material { Color = new Color(0.3f, 0.9f, 0.9f), GlowPower = 0.8f };
            o.Transform.Position = new Vector3(-6 + i * 3, 1.5f, -4);
            o.AddComponent<BlobShadow>();
        }
        var sparks = e.CreateObject("Sparks");
        sparks.Transform.Position = new Vector3(0, 1, -4);
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.EmissionRate = 60;
        ps.MaxParticles = 200;
        ps.Additive = true;
        var confetti = e.CreateObject("Confetti");
        confetti.Transform.Position = new Vector3(512, 600, -5);
        var ps2 = confetti.AddComponent<ParticleSystem>();
        ps2.DrawMode = ParticleDrawMode.Screen2D;
        ps2.EmissionRate = 60;
        ps2.MaxParticles = 200;
        ps2.StartSpeed = 200;
        ps2.StartSize = 16;
        ps2.SpriteName = "particle_star";
        for (var i = 0; i < 4; i++)
        {
            var o = e.CreateObject("Poly" + i);
            o.Transform.Position = new Vector3(300 + i * 140, 700, -3);
            var p = o.AddComponent<PolygonSprite>();
            // Gives 3, 4, 5 and 6 corners in turn, each polygon with a different pattern value.
            p.Vertices = PolygonSprite.Regular(3 + i, 50);
            p.Color = new Color(1, 0.6f, 0.2f);
            p.OutlineWidth = 4;
            p.Pattern = (PolygonPattern)(i % 4);
        }
        var title = e.CreateObject("Title");
        title.Transform.Position = new Vector3(512, 740, -4);
        var l = title.AddComponent<TextLabel>();
        l.Text = "Outlined title";
        l.OutlineColor = Color.Black;
        e.CreateObject("Panel").AddComponent<BenchPanel>();
    }

    private static string[] MakeTexts()
    {
        // Filled once when the class is initialised, so neither loop builds label strings while
        // frames are being timed.
        var t = new string[Labels];
        for (var i = 0; i < Labels; i++) t[i] = "Label number " + i;
        return t;
    }
}
