using ShapeQuest.Game.Mtr.Core;
using ShapeQuest.Game.Mtr.Tracking;
using ShapeQuest.Game.Mtr.World;
using ShapeQuest.Game.Mtr.World.Levels;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Scenes;

// A road level scene for every level record: the AR camera and the data-set step, the level
// built from its record below the placeholder target (it moves onto the marker's target once
// the data set is active), the level controller, its HUD, the pause button and the flow that
// ends the level on the end overlay.
public static class MtrLevelScenes
{
    public const string ManagerName = "MTR_GameManager";

    public static void Register(Engine engine)
    {
        foreach (var record in MTR_LevelCatalog.All)
        {
            var r = record;
            engine.Scenes.Register(r.SceneName, e => Build(e, r));
        }
    }

    public static MTR_Level Build(Engine engine, MTR_LevelRecord record)
    {
        OverlayScenes.SelectFromSceneName(engine, record.SceneName);
        var stage = MarkerStage.Build(engine, ManagerName);
        var pause = OverlayScenes.AddPauseButton(engine);
        var hud = MtrHudBuilder.Build(engine, pause.GameObject.Parent ?? pause.GameObject);
        var built = MTR_LevelBuilder.Build(engine, record, stage.Placeholder);
        if (StandInOverlayShell.Ensure(engine).helpOverlay is { } help) help.Setup("MTR", false, false);

        // Fields first, then the component's own enable step finds them in place.
        built.Root.SetActive(false);
        var level = built.Root.AddComponent<MTR_Level>();
        level.arCamera = stage.Camera;
        level.gameUI = hud;
        level.pathGaps = built.PathGaps.ToArray();
        level.cornerTargets = MtrCornerTargetsSetup.Attach(built.CornerTargets);
        built.Root.SetActive(true);

        var flow = stage.Manager.AddComponent<MtrLevelFlow>();
        flow.level = level;
        flow.pauseButton = pause;
        return level;
    }
}
