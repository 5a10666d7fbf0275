using ShapeQuest.Platform;

namespace ShapeQuest.Game.Spot.Scenes;

// The shape game's scenes: its world select and one scene per world.
public static class SpotGame
{
    public static void Register(Engine engine)
    {
        engine.Scenes.Register(WorldSelectScene.Name, WorldSelectScene.Build);
        for (var w = 1; w <= 5; w++)
        {
            var world = w;
            engine.Scenes.Register(LevelScene.SceneName(world), e => LevelScene.Build(e, world));
        }
    }
}
