using System.Numerics;
using ShapeQuest.Game.Mtr.Tracking;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Scenes;

// "MTR_1-1" until the road levels exist: the room, the printed marker and a plain test block
// on it, shown while the marker is found, with the pause button and the crosshair.
public static class MtrMarkerStandIn
{
    public const string SceneName = "MTR_1-1";

    public static void Register(Engine engine) => engine.Scenes.Register(SceneName, Build);

    private static void Build(Engine engine)
    {
        OverlayScenes.SelectFromSceneName(engine, SceneName);
        var hud = engine.CreateObject("Camera2D").AddComponent<Camera2D>();
        hud.Depth = 10;
        var stage = MarkerStage.Build(engine, "MTR_GameManager");
        var content = stage.Placeholder.CreateChild("Level");
        content.AddComponent<MarkerTestBlock>();
        MarkerStage.TestCube(content, "TestBlock", Vector3.Zero, 2.5f, Color.FromHex("#ff9f43"));
        // As a game's manager does when it starts: its own help captions.
        OverlayPrefabs.EnsureAdopted(engine).SetupHelp("MTR", false, false);
        OverlayScenes.AddPauseButton(engine);
        SceneParts.Picture(engine.CreateObject("Crosshair"), "Picture", "crosshair", new Vector3(512, 384, 0));
    }
}
