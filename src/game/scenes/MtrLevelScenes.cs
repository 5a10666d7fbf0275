using ShapeQuest.Game.Mtr.Core;
using ShapeQuest.Game.Mtr.Tracking;
using ShapeQuest.Game.Mtr.World;
using ShapeQuest.Game.Mtr.World.Levels;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Game.Scenes;

// A road level scene for every level record: the AR camera and the data-set step, the level
// built from its record below the placeholder target (it moves onto the marker's target once
// the data set is active), the level controller, its HUD, the pause button and the flow that
// ends the level on the end overlay.
public static class MtrLevelScenes
{
    public const string ManagerName = "MTR_GameManager";

    public const int WORLDS = 5;
    public const int LEVELS_PER_WORLD = 6;

    // Every road level scene, "MTR_1-1" to "MTR_5-6". Until the full set of levels arrives, a
    // level without a record of its own plays one of the test levels under its own name.
    public static void Register(Engine engine)
    {
        for (var w = 1; w <= WORLDS; w++)
            for (var l = 1; l <= LEVELS_PER_WORLD; l++)
            {
                var r = RecordFor(w, l);
                engine.Scenes.Register(r.SceneName, e => Build(e, r));
            }
    }

    public static MTR_LevelRecord RecordFor(int world, int level)
    {
        var tests = MTR_LevelCatalog.All;
        return MTR_LevelCatalog.Find("MTR_" + world + "-" + level) ?? tests[(level - 1) % tests.Count] with { World = world, Level = level };
    }

    // The record a road level scene plays, by its name ("MTR_2-5"); none for other names.
    public static MTR_LevelRecord? RecordFor(string sceneName)
    {
        if (MTR_LevelCatalog.Find(sceneName) is { } r) return r;
        if (!sceneName.StartsWith("MTR_", StringComparison.Ordinal)) return null;
        var parts = sceneName[4..].Split('-');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var l)) return null;
        return w is >= 1 and <= WORLDS && l is >= 1 and <= LEVELS_PER_WORLD ? RecordFor(w, l) : null;
    }

    public static MTR_Level Build(Engine engine, MTR_LevelRecord record)
    {
        OverlayScenes.SelectFromSceneName(engine, record.SceneName);
        var stage = MarkerStage.Build(engine, ManagerName);
        var pause = OverlayScenes.AddPauseButton(engine);
        var hud = MtrHudBuilder.Build(engine, pause.GameObject.Parent ?? pause.GameObject);
        OverlayPrefabs.EnsureAdopted(engine).SetupHelp("MTR", false, false);
        var level = BuildLevel(engine, record, stage.Camera, stage.Placeholder, hud, out _);

        var flow = stage.Manager.AddComponent<MTR_GameManager>();
        flow.level = level;
        flow.pauseButton = pause;
        return level;
    }

    // The level from its record below the parent, with its controller wired to the camera and
    // the HUD (the scene's part without the AR stage; tests and benchmarks use it too).
    public static MTR_Level BuildLevel(Engine engine, MTR_LevelRecord record, ArCamera camera, GameObject? parent, MTR_GameUI hud,
        out MTR_BuiltLevel built)
    {
        built = MTR_LevelBuilder.Build(engine, record, parent);
        // Fields first, then the component's own enable step finds them in place.
        built.Root.SetActive(false);
        MtrEffects.EnsureTemplates(engine);
        var world = MtrRoadWorld.Attach(engine, built);
        var level = built.Root.AddComponent<MTR_Level>();
        built.Root.AddComponent<MTR_SubtitleKeepClear>();
        level.bikePath = world.BikePath;
        level.bonusCrateTemplate = world.CrateTemplate;
        level.poofTemplate = world.PoofTemplate;
        level.arCamera = camera;
        level.gameUI = hud;
        level.pathGaps = built.PathGaps.ToArray();
        level.cornerTargets = MtrCornerTargetsSetup.Attach(built.CornerTargets);
        built.Root.SetActive(true);
        return level;
    }
}
