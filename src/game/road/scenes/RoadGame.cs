using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Scenes;

// The road game's screens around its levels: the marker tutorial and the world and level selects. The level scenes
// "MTR_1-1" .. "MTR_5-6" are the level builder's; any not built yet stays a placeholder that
// leads on to the next level and back to the world select.
public static class RoadGame
{
    public static void Register(Engine engine)
    {
        engine.Scenes.Register(WorldSelectScene.Name, WorldSelectScene.Build);
        engine.Scenes.Register(LevelSelectScene.Name, LevelSelectScene.Build);
        engine.Scenes.Register(MarkerTutorialScene.Name, MarkerTutorialScene.Build);
    }
}
