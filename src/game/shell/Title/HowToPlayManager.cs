using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell.Title;

// The how-to-play screen: a card per game saying in a few words how it is played, each with a
// button that goes straight into that game (the road game without the notices: a grown-up came
// here on purpose), and the way back to the information screen.
public sealed class HowToPlayManager : Component
{
    public UIItem? backButton;
    public UIItem? mtrButton;
    public UIItem? lttButton;
    public UIItem? stsButton;
    public TextLabel? versionText;

    protected override void Start() => VersionLabel.Apply(versionText);

    protected override void OnEnable()
    {
        if (backButton != null) backButton.OnClick += GotoInfo;
        if (mtrButton != null) mtrButton.OnClick += GotoMTR;
        if (lttButton != null) lttButton.OnClick += GotoLTT;
        if (stsButton != null) stsButton.OnClick += GotoSTS;
    }

    protected override void OnDisable()
    {
        if (backButton != null) backButton.OnClick -= GotoInfo;
        if (mtrButton != null) mtrButton.OnClick -= GotoMTR;
        if (lttButton != null) lttButton.OnClick -= GotoLTT;
        if (stsButton != null) stsButton.OnClick -= GotoSTS;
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

    public void GotoMTR(UIItem? clickedItem)
    {
        var data = GameData.Of(Engine);
        var scene = data.mtr_hasCompletedMarkerTutorial || data.seenMarkerTutorial ? "MTR_WorldSelect" : "MTR_MarkerTutorial";
        Enter(GameData.GAME_ID_MTR, "kwip_line_1", scene);
    }

    public void GotoLTT(UIItem? clickedItem) => Enter(GameData.GAME_ID_LTT, "zorbo_line_2", "LTT_WorldSelect");

    public void GotoSTS(UIItem? clickedItem) => Enter(GameData.GAME_ID_STS, "kwip_line_3", "STS_WorldSelect");

    private void Enter(string gameId, string line, string scene)
    {
        var source = SoundManager.Of(Engine)?.PlayVoiceOver(line);
        GameData.Of(Engine).currentGameID = gameId;
        var flow = SceneFlow.Of(Engine);
        flow.FadeOutToScene(scene, MathF.Max(0f, (source?.Clip?.Length ?? 0f) - flow.faderTime), false);
        GameSound.Click(Engine);
    }
}
