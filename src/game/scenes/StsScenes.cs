using ShapeQuest.Platform;

namespace ShapeQuest.Game.Scenes;

// The shape game's scenes: its world select and one scene per world.
public static class StsScenes
{
    public static void Register(Engine engine)
    {
        engine.Scenes.Register(StsWorldSelectScene.Name, StsWorldSelectScene.Build);
        for (var w = 1; w <= 5; w++)
        {
            var world = w;
            engine.Scenes.Register(StsLevelScene.SceneName(world), e => StsLevelScene.Build(e, world));
        }
    }
}
