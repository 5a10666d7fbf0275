using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Road.World;

// The road game's world select: card 0 opens the marker tutorial, card j the level select of
// world j - 1. The worlds stay locked until the tutorial has been finished; after that world w
// opens when world w - 1 is complete. The back button, the back key and the unlock show are the
// shared world select's.
public sealed class WorldSelectManager : MiniGameWorldSelect
{
    public const string SCENE = "MTR_WorldSelect";
    public const string LEVEL_SELECT = "MTR_LevelSelect";
    public const string TUTORIAL = "MTR_MarkerTutorial";
    public const string CHOSEN_LINE = "zorbo_line_13";

    public Camera2D? cam;

    // Set by the first card chosen: the fade waits for the line, and a second click in that
    // time must not change the world or fade again.
    private bool _chosen;

    protected override string GameId => RoadGame.ID;

    protected override string MusicName => RoadMusic.SELECT;

    protected override Vector3 UnlockParticlesAt(Vector3 card) => new(card.X, card.Y, -10f);

    protected override void Start()
    {
        GameData.Of(Engine).currentGameID = RoadGame.ID;
        cam ??= GetComponentInChildren<Camera2D>() ?? Engine.FindComponents<Camera2D>().FirstOrDefault();
        base.Start();
    }

    // Three columns, as far apart as the screen allows; the cards' rows are the scene's.
    public override void AdjustButtons()
    {
        var data = GameData.Of(Engine);
        var worlds = data.mtrWorlds;
        var spacing = MathF.Max(320f, (cam?.ScreenExtents.Width ?? 1024f) / 4f);
        var open = true;
        for (var j = 0; j < worldButtons.Length; j++)
        {
            var button = worldButtons[j];
            button.locked = !open;
            var t = button.GameObject.Transform;
            t.LocalPosition = t.LocalPosition with { X = spacing * (j % 3 - 1) };
            if (j == 0)
            {
                open = data.mtr_hasCompletedMarkerTutorial;
                continue;
            }
            if (j - 1 >= worlds.Length)
            {
                Log.Error("MTR world select: card " + j + " has no world; it stays locked.");
                button.locked = true;
                open = false;
                continue;
            }
            var world = worlds[j - 1];
            var unlocked = open;
            if (unlocked && !world.hasBeenPlayed && !world.hasShownUnlock)
            {
                buttonToUnlock = button;
                button.locked = true;
                world.hasShownUnlock = true;
            }
            // A world opens only after every card before it is open, so no world opens before
            // the tutorial is done, even if a world's levels are complete.
            open = unlocked && world.complete;
        }
    }

    public override void HandleWorldButtonOnClickUIItem(UIItem obj)
    {
        var index = Array.FindIndex(worldButtons, b => b.uiItem == obj);
        if (index < 0 || _chosen) return;
        _chosen = true;
        var data = GameData.Of(Engine);
        var sound = GameSound.Of(Engine);
        if (index == 0)
        {
            data.worldIndex = 0;
            Shell.FadeOutToScene(TUTORIAL, 0f, true);
        }
        else
        {
            sound.PlayVoiceOver(CHOSEN_LINE, 0f, false);
            data.worldIndex = index - 1;
            // The screen is black as the line ends.
            Shell.FadeOutToScene(LEVEL_SELECT, MathF.Max(0f, sound.ClipLength(CHOSEN_LINE) - Shell.faderTime), true);
        }
        sound.PlayOneShot(GameSound.ButtonClick);
    }

    // The developer shortcut: every world complete, and the screen again.
    public void UnlockAllEpisodes()
    {
        GameData.Of(Engine).CompleteAllWorlds();
        Shell.FadeOutToScene(SCENE, 0f, false);
    }
}
