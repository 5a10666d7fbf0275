using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.Tracking;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Game.Road.Scenes;

// A road level scene for every level record: the AR camera and the data-set step, the level
// built from its record below the placeholder target (it moves onto the marker's target once
// the data set is active), the level controller, its HUD, the pause button and the flow that
// ends the level on the end overlay.
public static class LevelScenes
{
    public const string ManagerName = "MTR_GameManager";

    // Every road level scene, "MTR_1-1" to "MTR_5-6", one per record of the catalog.
    public static void Register(Engine engine)
    {
        foreach (var record in LevelCatalog.All)
        {
            var r = record;
            engine.Scenes.Register(r.SceneName, e => Build(e, r));
        }
    }

    // The record a road level scene plays, by its name ("MTR_2-5"); none for other names.
    public static LevelRecord? RecordFor(string sceneName) => LevelCatalog.Find(sceneName);

    public static Level Build(Engine engine, LevelRecord record)
    {
        OverlayScenes.SelectFromSceneName(engine, record.SceneName);
        var stage = MarkerStage.Build(engine, ManagerName);
        var pause = OverlayScenes.AddPauseButton(engine);
        var hud = HudBuilder.Build(engine, pause.GameObject.Parent ?? pause.GameObject);
        OverlayPrefabs.EnsureAdopted(engine).SetupHelp(RoadGame.GameId, false, false);
        var level = BuildLevel(engine, record, stage.Camera, stage.Placeholder, hud, out _);

        var flow = stage.Manager.AddComponent<LevelFlow>();
        flow.Level = level;
        flow.PauseButton = pause;
        return level;
    }

    // The level from its record below the parent, with its controller wired to the camera and
    // the HUD (the scene's part without the AR stage; tests and benchmarks use it too).
    public static Level BuildLevel(Engine engine, LevelRecord record, ArCamera camera, GameObject? parent, LevelHud hud,
        out BuiltLevel built)
    {
        built = LevelBuilder.Build(engine, record, parent, LevelScenery.Hooks(engine, record));
        // Fields first, then the component's own enable step finds them in place.
        built.Root.SetActive(false);
        Effects.EnsureTemplates(engine);
        var world = RoadWorld.Attach(engine, built);
        var level = built.Root.AddComponent<Level>();
        built.Root.AddComponent<LooseBlocksKeepClear>();
        level.Ride.BikePath = world.BikePath;
        level.BonusCrateTemplate = world.CrateTemplate;
        level.PoofTemplate = world.PoofTemplate;
        level.ArCamera = camera;
        level.GameUI = hud;
        level.PathGaps = built.PathGaps.ToArray();
        level.CornerTargets = CornerTargetsSetup.Attach(built.CornerTargets);
        LevelControlHints.Attach(level, hud);
        built.Root.SetActive(true);
        return level;
    }
}
