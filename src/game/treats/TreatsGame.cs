using ShapeQuest.Game.Treats;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Treats;

// The treat game's scenes: its world select and the twenty-five levels LTT_1-1 .. LTT_5-5.
public static class TreatsGame
{
    public const string WORLD_SELECT = "LTT_WorldSelect";

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(WORLD_SELECT, e => WorldSelectBuilder.Build(e));
        foreach (var level in LevelCatalog.All)
        {
            var design = level;
            engine.Scenes.Register(design.SceneName, e => LevelBuilder.Build(e, design));
        }
    }
}
