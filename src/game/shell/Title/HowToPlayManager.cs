using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;
using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Shell.Title;

// The how-to-play screen: a card per game saying in a few words how it is played, each with a
// button that goes straight into that game (the road game without the notices: a grown-up came
// here on purpose), and the way back to the information screen.
public sealed class HowToPlayManager : Component
{
    public UIItem? BackButton;
    // A play button per game, named by the game's id + "Button".
    public UIItem[] GameButtonItems = [];
    public TextLabel? VersionText;

    protected override void Start() => VersionLabel.Apply(VersionText);

    protected override void OnEnable()
    {
        if (BackButton != null) BackButton.OnClick += GotoInfo;
        foreach (var b in GameButtonItems) b.OnClick += GotoGame;
    }

    protected override void OnDisable()
    {
        if (BackButton != null) BackButton.OnClick -= GotoInfo;
        foreach (var b in GameButtonItems) b.OnClick -= GotoGame;
    }

    protected override void Update()
    {
        if (Input.BackKeyDown && SceneFlow.Of(Engine).ShouldAllowDeviceBackButton()) GotoInfo(null);
    }

    public void GotoInfo(UIItem? clickedItem)
    {
        SceneFlow.Of(Engine).FadeOutToScene("Info", 0, false);
        GameSound.Click(Engine);
    }

    // Straight into the game (its first scene without the loading screen).
    public void GotoGame(UIItem clickedItem)
    {
        var id = clickedItem.Name.EndsWith("Button", StringComparison.Ordinal) ? clickedItem.Name[..^"Button".Length] : clickedItem.Name;
        if (MiniGameList.Of(Engine).Find(id) is not { } game)
        {
            Log.Error("HowToPlay: no game for the button \"" + clickedItem.Name + "\"; staying here.");
            return;
        }
        var entry = game.Entry(GameData.Of(Engine));
        Enter(game.Id, entry.VoiceLine, entry.Scene);
    }

    private void Enter(string gameId, string line, string scene)
    {
        var source = SoundManager.Of(Engine)?.Voice.PlayVoiceOver(line);
        GameData.Of(Engine).CurrentGameID = gameId;
        var flow = SceneFlow.Of(Engine);
        flow.FadeOutToScene(scene, MathF.Max(0f, (source?.Clip?.Length ?? 0f) - flow.FaderTime), false);
        GameSound.Click(Engine);
    }
}
