using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Bench.Render;

// 300 lit meshes on a 20 x 15 grid, 200 sprites and 50 labels over them.
internal static class BenchScene
{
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
        var box = Primitives.Box(Vector3.One);
        var ball = Primitives.Sphere(0.5f);
        for (var i = 0; i < Meshes; i++)
        {
            var o = e.CreateObject("M" + i);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = i % 2 == 0 ? box : ball;
            r.Material = new Material { Color = new Color((i % 7) / 7f, 0.6f, 1 - (i % 5) / 5f) };
            o.Transform.Position = new Vector3((i % 20 - 9.5f) * 1.3f, 0.5f, (i / 20 - 7) * 1.3f);
        }
        var cam2 = e.CreateObject("UI").AddComponent<Camera2D>();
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

    private static string[] MakeTexts()
    {
        var t = new string[Labels];
        for (var i = 0; i < Labels; i++) t[i] = "Label number " + i;
        return t;
    }
}
