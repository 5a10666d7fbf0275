using System.Numerics;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Platform.Tests.Render;

// The glow is added only inside the glowing meshes' box on screen: a box that missed part of a
// mesh would cut its halo off, one of the whole view would cost a full-screen pass.
public sealed class GlowBoxTests
{
    private static readonly Vector2[] LShape = { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) };

    [Theory]
    // Camera kind, and the block's yaw in degrees.
    [InlineData(false, 0f)]
    [InlineData(false, 37f)]
    [InlineData(true, 0f)]
    [InlineData(true, 120f)]
    public void TheBoxHoldsEveryVertexOnScreenAndLittleMore(bool ortho, float yaw)
    {
        using var e = new Engine(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-gb-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });
        e.Screen.SetSize(1280, 720);
        var camObj = e.CreateObject("Cam");
        var cam = camObj.AddComponent<Camera3D>();
        cam.Orthographic = ortho;
        cam.OrthographicSize = 4.5f;
        camObj.Transform.Position = new Vector3(0, 5.5f, -9.5f);
        camObj.Transform.LookAt(new Vector3(0, 0.6f, 1.2f));
        var block = e.CreateObject("Block");
        var r = block.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Prism(LShape, 0.35f);
        block.Transform.Position = new Vector3(-3.2f, 0.18f, -0.6f);
        block.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var v = new GlowView();
        v.Reset(cam, 0, 0, 1280, 720);
        v.Glowing.Add(r);

        var (l, t, rr, b) = Renderer3D.GlowBox(v, 1280, 720, 0);

        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in r.Mesh.Positions)
        {
            var s = cam.WorldToScreenPoint(block.Transform.TransformPoint(p));
            Assert.InRange(s.X, l - 0.01f, rr + 0.01f);
            Assert.InRange(s.Y, t - 0.01f, b + 0.01f);
            (minX, minY, maxX, maxY) = (MathF.Min(minX, s.X), MathF.Min(minY, s.Y), MathF.Max(maxX, s.X), MathF.Max(maxY, s.Y));
        }
        // The mesh's own box: a flat block's box on screen is at most a little larger than the block.
        Assert.True((rr - l) * (b - t) < 2.5f * (maxX - minX) * (maxY - minY), $"box {l},{t},{rr},{b} against the block's {minX},{minY},{maxX},{maxY}");
    }

    [Fact]
    public void AMeshReachingTheCameraGivesTheWholeView()
    {
        using var e = new Engine(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-gb-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });
        e.Screen.SetSize(1280, 720);
        var cam = e.CreateObject("Cam").AddComponent<Camera3D>();
        var r = e.CreateObject("Near").AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Box(new Vector3(1, 1, 1));
        r.Transform.Position = new Vector3(0, 0, 0.2f);
        var v = new GlowView();
        v.Reset(cam, 0, 0, 1280, 720);
        v.Glowing.Add(r);
        Assert.Equal((0f, 0f, 1280f, 720f), Renderer3D.GlowBox(v, 1280, 720, 40));
    }
}
