using System.Numerics;
using ShapeQuest.Game.Road.Tracking;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Road.DevScreens;

// "ArSandbox", a developer screen for trying the tracker by hand: the room, the table and the
// printed marker with a few test cubes on it, and a read-out of the tracking status, the visible
// share and why a frame was not seen.
public static class ArSandboxScene
{
    public const string SceneName = "ArSandbox";

    public static void Register(Engine engine) => engine.Scenes.Register(SceneName, Build);

    private static void Build(Engine engine)
    {
        var hud = engine.CreateObject("Camera2D").AddComponent<Camera2D>();
        hud.Depth = 10;
        var stage = MarkerStage.Build(engine, "ArSandbox");
        var cubes = stage.Placeholder.CreateChild("TestCubes");
        cubes.AddComponent<MarkerTestBlock>();
        MarkerStage.TestCube(cubes, "CubeCentre", Vector3.Zero, 2f, Color.FromHex("#ff9f43"));
        MarkerStage.TestCube(cubes, "CubeLeft", new Vector3(-3.8f, 0, -2.2f), 1.4f, Color.FromHex("#54a0ff"));
        MarkerStage.TestCube(cubes, "CubeRight", new Vector3(3.8f, 0, -2.2f), 1.4f, Color.FromHex("#1dd1a1"));
        MarkerStage.TestCube(cubes, "CubeFar", new Vector3(0, 0, 2.6f), 1.4f, Color.FromHex("#ff6b81"));
        // Where the code squares lie: a small post on each of the marker's corners.
        var size = new Vector2(11.2f, 7.92f);
        for (var k = 0; k < 4; k++)
        {
            var at = new Vector3((k & 1) == 0 ? -size.X / 2 : size.X / 2, 0, k < 2 ? -size.Y / 2 : size.Y / 2);
            MarkerStage.TestCube(cubes, "Corner" + k, at, 0.5f, Color.FromHex("#feca57"));
        }
        SceneParts.Picture(engine.CreateObject("Crosshair"), "Picture", "crosshair", new Vector3(512, 384, 0));
        var readout = engine.CreateObject("Readout");
        readout.AddComponent<Anchor2D>().Point = AnchorPoint.UpperLeft;
        readout.AddComponent<ArSandboxReadout>();
    }
}
