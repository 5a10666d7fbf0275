using ShapeQuest.Game.Audio;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Road.DevScreens;
using ShapeQuest.Game.Road.Scenes;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Road;

// The road game as the shell sees it: the marker tutorial, the world and level selects, the
// thirty levels "MTR_1-1" .. "MTR_5-6" built from their records, and its developer screens. It
// needs the camera, keeps the marker tutorial and final cutscene flags, and scores against
// target values.
public sealed class RoadGame : IMiniGame
{
    public const string GameId = "MTR";

    public string Id => GameId;
    public string DisplayName => "Mend the Road";
    public int WorldCount => LevelCatalog.WorldCount;
    public int LevelsPerWorld => LevelCatalog.LevelsPerWorld;
    public bool WorldSelectThroughLoading => true;
    public string TitleButton => "MendTheRoadButton";
    public string TitlePicture => "title_button_mtr";
    public string HowToPlay => "Click a block to pick it up, then click again to drop it in the hole of the same shape!";
    public bool NeedsCamera => true;
    public string WorldSelectMusic => RoadMusic.Select;
    public IReadOnlyList<string> SaveFlags => [RoadFlags.KeyHasCompletedMarkerTutorial, RoadFlags.KeyHasSeenEndVideo];
    public IReadOnlyList<string> UnlockAllFlags => SaveFlags;
    public string? FinalFilmFlag => RoadFlags.KeyHasSeenEndVideo;

    public HelpPages Help { get; } = new([new HelpSet("mtr", HelpCaptions.Slides, PlayButton: false, Pictures: HelpCaptions.Pictures)], "MTR-Help-BG", DarkFrameOnFirstSlide: true);

    public void Register(Engine engine)
    {
        RegisterScreens(engine);
        LevelScenes.Register(engine);
        ArSandboxScene.Register(engine);
        BlockKitScreen.Register(engine);
        LevelOnMarkerScreen.Register(engine);
    }

    // The screens around the levels.
    public static void RegisterScreens(Engine engine)
    {
        engine.Scenes.Register(WorldSelectScene.Name, WorldSelectScene.Build);
        engine.Scenes.Register(LevelSelectScene.Name, LevelSelectScene.Build);
        engine.Scenes.Register(MarkerTutorialScene.Name, MarkerTutorialScene.Build);
    }

    // A first run goes through the marker tutorial, entered through the loading scene.
    public GameEntry Entry(GameData data) =>
        data.HasCompletedMarkerTutorial || data.SeenMarkerTutorial
            ? new GameEntry("kwip_line_1", WorldSelectScene.Name)
            : new GameEntry("kwip_line_1", MarkerTutorialScene.Name, ThroughLoading: true);

    public string? LevelMusic(int worldIndex, int levelIndex) => RoadMusic.ForLevel(levelIndex);

    public int[]? TargetScores(int worldIndex, int levelIndex) => LevelCatalog.TargetScores(worldIndex, levelIndex);

    public void BuildEndSection(GameObject section) => EndSection.Build(section);

    public void ShowEndSection(GameObject section, EndResult result) =>
        Shell.Overlays.EndAnimations.Find<IRoadEndAnimation>(section)?.SetupAndPlay(result.Stars, result.BaseScore, result.BestScore, result.ScoreMultiplier, result.Continue);

    // After the last level of the last world, the first time: the final cutscene, then the title.
    public bool Continue(Component from, GameData data, ISceneFlow shell)
    {
        if (IMiniGame.NextLevel(this, data, shell)) return true;
        if (data.HasSeenEndVideo || data.WorldIndex != WorldCount - 1 || data.LevelIndex != data.CurrentWorld.Levels.Length - 1)
            return false;
        shell.AfterVideoScene = "Title";
        GameSound.Of(from.Engine).XFadeMusic(MusicChoice.None, true, from);
        shell.FadeOutToScene("FinalCutscene", 0f, true);
        return true;
    }

    public IEnumerator<object?> Autoplay(Engine engine, AutoplayRun run) => run.ChildPace ? ChildPace.Play(engine, run) : Bot.Play(engine, run);

    public int CheckLevels(Engine engine, TextWriter output)
    {
        var results = LevelChecker.CheckAll(engine, LevelCatalog.All);
        output.Write(LevelChecker.Table(results));
        return results.Sum(r => r.Defects.Count);
    }
}
