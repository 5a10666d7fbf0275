using ShapeQuest.Game.Audio;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Game.Spot.Scenes;
using ShapeQuest.Game.Spot.Worlds;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Spot;

// The shape game as the shell sees it: its world select and one scene per world, which asks
// the world's questions one after another (the pass counters, an engine service, say which).
// A world is complete once its last question has been answered.
public sealed class SpotGame : IMiniGame
{
    public const string GameId = "STS";

    public string Id => GameId;
    public string DisplayName => "Spot the Shape";
    public int WorldCount => WorldPictures.WorldCount;

    // A world's progress keeps one level record per question.
    public int LevelsPerWorld => QuestionTables.QuestionCount;
    public string TitleButton => "SpotTheShapeButton";
    public string TitlePicture => "title_button_sts";
    public string HowToPlay => "Listen to the question and click every shape that answers it. Baby critters hide behind them!";
    public string WorldSelectMusic => MusicChoice.MiniSelect;
    public IReadOnlyList<string> SaveFlags => [SpotFlags.KeyHasSeenHelp];

    // Every slide has the same voice line.
    public HelpPages Help { get; } = new(
        [new HelpSet("sts", HelpSlides.Captions, PlayButton: true, Voices: HelpSlides.Captions.Select(_ => (string?)"kwip_line_99").ToArray())],
        Background: null);

    public void Register(Engine engine) => RegisterScenes(engine);

    public static void RegisterScenes(Engine engine)
    {
        engine.Scenes.Register(WorldSelectScene.Name, WorldSelectScene.Build);
        for (var w = 1; w <= WorldPictures.WorldCount; w++)
        {
            var world = w;
            engine.Scenes.Register(LevelScene.SceneName(world), e => LevelScene.Build(e, world));
        }
    }

    public GameEntry Entry(GameData data) => new("kwip_line_3", WorldSelectScene.Name);

    public string? LevelMusic(int worldIndex, int levelIndex) => LevelTrack(worldIndex);

    // Shape levels go by world.
    public static string LevelTrack(int worldIndex) => MusicChoice.Pick(MusicChoice.MiniLevels, worldIndex);

    // The last slide's colour words beside their patterns are drawn in code.
    public void DecorateHelp(GameObject slideHolder, ShapeQuest.Platform.UI.Sprite slide) => PatternLegend.Build(slideHolder, slide);

    public void BuildEndSection(GameObject section) => EndSection.Build(section);

    public void ShowEndSection(GameObject section, EndResult result)
    {
        EndOverlay.ShowCritter(section, result.Critter);
        EndAnimations.Find<IEndAnimation>(section)?.SetupAndPlay(result.Stars);
    }

    public void CheckEndResultUnlock(Engine engine, GameData data)
    {
        var w = data.WorldIndex;
        if (w >= 0 && w < WorldCount && PassCounters.Of(engine).Question(w) < Level.QuestionFinalIndex) return;
        data.CurrentWorld.CompleteAllLevels(true);
    }

    // The next question of the world's pass, in the same scene; after the last, the world is complete.
    public bool Continue(Component from, GameData data, ISceneFlow shell)
    {
        var w = data.WorldIndex;
        var counters = PassCounters.Of(from.Engine);
        if (w >= 0 && w < WorldCount && counters.Question(w) < Level.QuestionFinalIndex)
        {
            counters.SetQuestion(w, counters.Question(w) + 1);
            shell.FadeOutToScene(((IMiniGame)this).LevelScene(w, data.LevelIndex), 0f, false);
            return true;
        }
        data.CurrentWorld.CompleteAllLevels(true);
        return false;
    }

    public void OnRestart(Engine engine) => PassCounters.Of(engine).Reset();

    public IEnumerator<object?> Autoplay(Engine engine, AutoplayRun run) => run.ChildPace ? IMiniGame.NoChildPace(run) : Bot.Play(engine, run);

    // Every question has at least two answering shapes by its geometry.
    public int CheckLevels(Engine engine, TextWriter output)
    {
        var defects = 0;
        for (var world = 1; world <= WorldPictures.WorldCount; world++)
        {
            var picture = WorldPictures.World(world);
            var counts = new List<int>();
            for (var q = 0; q < QuestionTables.QuestionCount; q++) counts.Add(picture.Answers(q).Count);
            var bad = counts.Select((n, q) => (n, q)).Where(x => x.n < 2).ToList();
            defects += bad.Count;
            output.WriteLine($"{LevelScene.SceneName(world)}    answers per question {string.Join(" ", counts)}  {(bad.Count == 0 ? "ok" : "question(s) " + string.Join(", ", bad.Select(b => b.q + 1)) + " with fewer than two answers")}");
        }
        return defects;
    }
}
