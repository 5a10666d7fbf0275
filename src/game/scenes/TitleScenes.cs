using ShapeQuest.Platform;

namespace ShapeQuest.Game.Scenes;

// The screens around the games: the title, information and how-to-play screens and the final
// cutscene.
public static class TitleScenes
{
    public static void Register(Engine engine)
    {
        engine.Scenes.Register("Title", TitleScene.Build);
        engine.Scenes.Register("Info", InfoScene.Build);
        engine.Scenes.Register("HowToPlay", HowToPlayScene.Build);
        engine.Scenes.Register("FinalCutscene", FinalCutsceneScene.Build);
    }
}
