using System.Globalization;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Scenes;

// The "autoplay" bot of every game: it waits for the level scene to settle, closes a
// first-visit help panel as a child would, hands the level to the game's own bot and then waits
// for the end overlay, whose section shows the stars.
public sealed class GameAutoplay(Engine engine) : IAutoplay
{
    public static void Register(Engine engine) => engine.SetService<IAutoplay>(new GameAutoplay(engine));

    public IEnumerator<object?> Play(AutoplayRun run)
    {
        var scene = engine.Scenes.ActiveName;
        var started = engine.Time.UnscaledTime;
        var module = MiniGameList.Of(engine).OfScene(scene);
        if (module == null)
        {
            run.Failure = "\"" + scene + "\" is not a level of any game";
            yield break;
        }
        // A level started on its own (no title visit) gets the shared overlays now.
        Shell.Overlays.OverlayPrefabs.EnsureAdopted(engine);
        run.Doing = "waiting for " + scene + " to arrive";
        while (engine.Scenes.PendingName != null || engine.GetService<ISceneReadiness>() is { IsSceneSettled: false }) yield return null;
        yield return module.Autoplay(engine, run);
        if (run.Failure != null) yield break;
        run.Doing = "waiting for the end overlay";
        var game = module.Id;
        var section = "EndOverlay/" + game;
        while (engine.Find(section) == null) yield return null;
        // The stars fill in one after another.
        yield return BotInput.Frames(180);
        var data = GameData.Of(engine);
        var level = data.CurrentLevel;
        run.Outcome = string.Create(CultureInfo.InvariantCulture,
            $"{scene}: {LastStars(engine, game)} stars, score {level.BestScore}, {engine.Time.UnscaledTime - started:0.0} s");
    }

    // The filled stars on the end overlay's section.
    private static int LastStars(Engine engine, string game)
    {
        var stars = 0;
        for (var i = 1; i <= 3; i++)
            if (engine.Find("EndOverlay/" + game + "/stars/star" + i + "/starFilled") != null) stars = i;
        return stars;
    }

    // Closes the first-visit help panel when it is up (through its play button).
    public static IEnumerator<object?> CloseHelp(Engine engine)
    {
        if (engine.Find("HelpOverlay/PlayButton") is not { } play) yield break;
        yield return BotInput.Frames(40);
        yield return BotInput.Click(engine, play);
        yield return BotInput.Frames(90);
    }
}
