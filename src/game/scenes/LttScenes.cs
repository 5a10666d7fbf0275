using ShapeQuest.Game.Ltt;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Scenes;

// The treat game's scenes: its world select and the twenty-five levels LTT_1-1 .. LTT_5-5.
public static class LttScenes
{
    public const string WORLD_SELECT = "LTT_WorldSelect";

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(WORLD_SELECT, e => LttWorldSelectBuilder.Build(e));
        foreach (var level in LttLevelCatalog.All)
        {
            var design = level;
            engine.Scenes.Register(design.SceneName, e => LttLevelBuilder.Build(e, design));
        }
    }
}
