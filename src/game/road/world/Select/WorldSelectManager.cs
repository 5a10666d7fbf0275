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
    public const string Scene = "MTR_WorldSelect";
    public const string LevelSelect = "MTR_LevelSelect";
    public const string Tutorial = "MTR_MarkerTutorial";
    public const string ChosenLine = "zorbo_line_13";

    public Camera2D? Cam;

    // Set by the first card chosen: a second click during the fade must not change the world
    // or fade again.
    private bool _chosen;

    protected override string GameId => RoadGame.GameId;

    protected override string MusicName => RoadMusic.Select;

    protected override Vector3 UnlockParticlesAt(Vector3 card) => new(card.X, card.Y, -10f);

    protected override void Start()
    {
        GameData.Of(Engine).CurrentGameID = RoadGame.GameId;
        Cam ??= GetComponentInChildren<Camera2D>() ?? Engine.FindComponents<Camera2D>().FirstOrDefault();
        base.Start();
    }

    // Three columns, as far apart as the screen allows; the cards' rows are the scene's.
    public override void AdjustButtons()
    {
        var data = GameData.Of(Engine);
        var worlds = data.RoadWorlds;
        var spacing = MathF.Max(320f, (Cam?.ScreenExtents.Width ?? 1024f) / 4f);
        var open = true;
        for (var j = 0; j < WorldButtons.Length; j++)
        {
            var button = WorldButtons[j];
            button.Locked = !open;
            var t = button.GameObject.Transform;
            t.LocalPosition = t.LocalPosition with { X = spacing * (j % 3 - 1) };
            if (j == 0)
            {
                open = data.HasCompletedMarkerTutorial;
                continue;
            }
            if (j - 1 >= worlds.Length)
            {
                Log.Error("MTR world select: card " + j + " has no world; it stays locked.");
                button.Locked = true;
                open = false;
                continue;
            }
            var world = worlds[j - 1];
            var unlocked = open;
            if (unlocked && !world.HasBeenPlayed && !world.HasShownUnlock)
            {
                ButtonToUnlock = button;
                button.Locked = true;
                world.HasShownUnlock = true;
            }
            // A world opens only after every card before it is open, so no world opens before
            // the tutorial is done, even if a world's levels are complete.
            open = unlocked && world.Complete;
        }
    }

    public override void HandleWorldButtonOnClickUIItem(UIItem obj)
    {
        var index = Array.FindIndex(WorldButtons, b => b.UiItem == obj);
        // A locked card only shakes (LockedPress).
        if (index < 0 || _chosen || WorldButtons[index].Locked) return;
        _chosen = true;
        var data = GameData.Of(Engine);
        var sound = GameSound.Of(Engine);
        Log.Info("MTR world select: card " + index + " chosen.");
        if (index == 0)
        {
            data.WorldIndex = 0;
            Shell.FadeOutToScene(Tutorial, 0f, true);
        }
        else
        {
            data.WorldIndex = index - 1;
            // The level select follows at once and says the chosen line as it fades in: waiting
            // here for the line and then holding on the loading screen kept a child waiting six
            // seconds for a screen that builds in a frame.
            Shell.FadeOutToScene(LevelSelect, 0f, false);
        }
        sound.PlayOneShot(GameSound.ButtonClick);
    }

    // The developer shortcut: every world complete, and the screen again.
    public void UnlockAllEpisodes()
    {
        GameData.Of(Engine).CompleteAllWorlds();
        Shell.FadeOutToScene(Scene, 0f, false);
    }
}
