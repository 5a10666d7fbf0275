using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.MiniGames;

// One mini-game as the shell sees it (the progress model sees only its ISavedGame part): the title, the overlays, the progress model and the app
// ask the game's module and never switch on a game. Id is the prefix of the game's scene names
// ("<id>_1-1", "<id>_WorldSelect") and save keys ("<id>_World-0-..."), and the name of its
// section on the end panel. A module holds no state of its own: what a game keeps between
// scenes is an engine service it registers.
public interface IMiniGame : ISavedGame
{
    string DisplayName { get; }

    string WorldSelectScene => Id + "_WorldSelect";

    // Whether the way back to the world select passes through the loading scene.
    bool WorldSelectThroughLoading => false;

    // Zero-based indices, one-based names: world 0 level 0 is "<id>_1-1".
    string LevelScene(int worldIndex, int levelIndex) => Id + "_" + (worldIndex + 1) + "-" + (levelIndex + 1);

    // Once at start-up: the game's scenes (each name once) and its services.
    void Register(Engine engine);

    // The object name of the game's big button on the title screen, its picture (also on the
    // how-to-play card), and the card's few words on how the game is played.
    string TitleButton { get; }
    string TitlePicture { get; }
    string HowToPlay { get; }

    // How the title and how-to-play screens enter the game.
    GameEntry Entry(GameData data);

    // Games that need the camera are entered from the title through the permission and safety notices.
    bool NeedsCamera => false;

    string WorldSelectMusic { get; }

    // Null where the game has no level music.
    string? LevelMusic(int worldIndex, int levelIndex);

    // The flag set once the final cutscene has been watched, for a game that ends with it.
    string? FinalFilmFlag => null;

    // The help panel's caption sets and pictures.
    HelpPages Help { get; }

    // The set the help panel shows for the current selection; overrideCopy is the pause panel's help.
    HelpSet ChooseHelp(Engine engine, bool overrideCopy) => Help.Sets[0];

    // Whether the pause panel's help button chooses the game's own pause-time set first.
    bool HelpFromPauseHasOwnSet => false;

    // Pictures drawn in code beside the help slide, built once with the help panel.
    void DecorateHelp(GameObject slideHolder, ShapeQuest.Platform.UI.Sprite slide) { }

    // The game's section of the end panel (an empty child named Id): its stars and pictures.
    void BuildEndSection(GameObject section);

    // Shows the section for a finished level.
    void ShowEndSection(GameObject section, EndResult result);

    // A picture count on the section after it was shown (the treats a critter was fed).
    void ShowEndFood(GameObject section, int amount) { }

    // The end panel's home and continue: marks a finished world complete.
    void CheckEndResultUnlock(Engine engine, GameData data) { }

    // The end panel's continue (from is the panel): the game goes on by itself (true) or
    // back to its world select. Most games go on to the next level of the world.
    bool Continue(Component from, GameData data, ISceneFlow shell) => NextLevel(this, data, shell);

    // The end panel's restart of the current level.
    void OnRestart(Engine engine) { }

    // The bot that plays one of the game's levels once the scene has settled; run.ChildPace
    // asks for the level played at a careful child's pace, which a game may not offer.
    IEnumerator<object?> Autoplay(Engine engine, AutoplayRun run);

    // What a game without a child-pace player answers when asked for one.
    static IEnumerator<object?> NoChildPace(AutoplayRun run)
    {
        run.Failure = "this game has no child-pace player";
        yield break;
    }

    // `--check-levels`: checks the game's content, prints its rows and returns the defects.
    int CheckLevels(Engine engine, TextWriter output);

    // Selects the next level of the current world and fades to it; false after the world's last.
    static bool NextLevel(IMiniGame game, GameData data, ISceneFlow shell)
    {
        var w = data.WorldIndex;
        var l = data.LevelIndex;
        if (w < 0 || w >= game.WorldCount || l >= data.CurrentWorld.Levels.Length - 1) return false;
        data.LevelIndex = l + 1;
        shell.FadeOutToScene(game.LevelScene(w, l + 1), 0f, false);
        return true;
    }
}
