using ShapeQuest.Game.Audio;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Treats;

// The treat game as the shell sees it: its world select and the twenty-five levels LTT_1-1 ..
// LTT_5-5, its first-visit help flags, a help of its own from the pause panel, and a world that
// is complete once its last level has been reached.
public sealed class TreatsGame : IMiniGame
{
    public const string GameId = "LTT";
    public const string WorldSelect = GameId + "_WorldSelect";

    public string Id => GameId;
    public string DisplayName => "Lob the Treats";
    public int WorldCount => LevelCatalog.All.Max(l => l.World);
    public int LevelsPerWorld => LevelCatalog.All.Max(l => l.Level);
    public string TitleButton => "LobTheTreatsButton";
    public string TitlePicture => "title_button_ltt";
    public string HowToPlay => "Press on a treat, pull back and let go. Bounce it off the walls and feed the hungry critter!";
    public string WorldSelectMusic => MusicChoice.MiniSelect;
    public IReadOnlyList<string> SaveFlags => [TreatsFlags.KeyHasSeenHelp, TreatsFlags.KeyHasSeenHelp2];

    public HelpPages Help { get; } = new(
    [
        new HelpSet("ltt", HelpCaptions.Start, PlayButton: true, Voices: ["zorbo_line_94"]),
        new HelpSet("ltt2", HelpCaptions.Walls, PlayButton: true, Pictures: [3], Voices: ["zorbo_line_94_a"]),
        new HelpSet("ltt3", HelpCaptions.FromPause, PlayButton: false, Pictures: [1, 3], Voices: ["zorbo_line_94", "zorbo_line_94_a"]),
    ], "LTT-Help-BG");

    public void Register(Engine engine) => RegisterScenes(engine);

    public static void RegisterScenes(Engine engine)
    {
        engine.Scenes.Register(WorldSelect, e => WorldSelectBuilder.Build(e));
        foreach (var level in LevelCatalog.All)
        {
            var design = level;
            engine.Scenes.Register(design.SceneName, e => LevelBuilder.Build(e, design));
        }
    }

    public GameEntry Entry(GameData data) => new("zorbo_line_2", WorldSelect);

    public string? LevelMusic(int worldIndex, int levelIndex) => LevelTrack(levelIndex);

    // Treat levels go by level index (a negative one by its distance from zero).
    public static string LevelTrack(int levelIndex) => MusicChoice.MiniLevels[Math.Abs(levelIndex % 3)];

    // The pause panel's help has its own set; world 2's first level, where walls come in, too.
    public HelpSet ChooseHelp(Engine engine, bool overrideCopy)
    {
        if (overrideCopy) return Help.Sets[2];
        var data = GameData.Of(engine);
        return data.WorldIndex == 1 && data.LevelIndex == 0 ? Help.Sets[1] : Help.Sets[0];
    }

    public bool HelpFromPauseHasOwnSet => true;

    public void BuildEndSection(GameObject section) => EndSection.Build(section);

    public void ShowEndSection(GameObject section, EndResult result)
    {
        EndOverlay.ShowCritter(section, result.Critter);
        EndAnimations.Find<IEndAnimation>(section)?.SetupAndPlay(result.Stars);
    }

    // Shows "food" + amount in the section's holder and hides the other four; the pictured
    // treat is the one of the world just played.
    public void ShowEndFood(GameObject section, int amount)
    {
        var holder = section.Find("holder");
        if (holder == null) return;
        for (var i = 1; i <= EndOverlay.FoodCount; i++) holder.Find("food" + i)?.SetActive(i == amount);
        if (holder.Find("food" + amount) is not { } shown) return;
        var treat = Worlds.FoodOf(GameData.Of(section.Engine).WorldIndex);
        foreach (var piece in shown.Children)
            if (piece.GetComponent<ShapeQuest.Platform.UI.Sprite>() is { } sprite) sprite.SpriteName = treat;
    }

    public void CheckEndResultUnlock(Engine engine, GameData data)
    {
        if (data.LevelIndex == data.CurrentWorld.Levels.Length - 1) data.CurrentWorld.CompleteAllLevels(true);
    }

    public bool Continue(Component from, GameData data, ISceneFlow shell)
    {
        if (IMiniGame.NextLevel(this, data, shell)) return true;
        data.CurrentWorld.CompleteAllLevels(true);
        return false;
    }

    public IEnumerator<object?> Autoplay(Engine engine, AutoplayRun run) => run.ChildPace ? IMiniGame.NoChildPace(run) : Bot.Play(engine, run);

    // Every level is won by its stored solution, replayed through the real physics.
    public int CheckLevels(Engine engine, TextWriter output)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var failed = new List<string>();
        foreach (var level in LevelCatalog.All)
        {
            if (level.Solution.Length > 0 && Solver.Play(level, level.Solution, out _)) continue;
            failed.Add(level.SceneName);
        }
        output.WriteLine($"{GameId}          {LevelCatalog.All.Count} levels replayed in {watch.Elapsed.TotalSeconds:0.0} s  {(failed.Count == 0 ? "ok" : "not won by the stored solution: " + string.Join(", ", failed))}");
        return failed.Count;
    }
}
