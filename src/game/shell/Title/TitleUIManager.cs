using ShapeQuest.Game.Audio;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell.Notices;
using ShapeQuest.Game.Shell.Settings;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.DevTools;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Shell.Title;

// The title screen: one big button per game, the mute and info buttons, the presenters' greeting
// and the hidden developer switch. It hands its copies of the shared overlays to the scene
// controller, and guards a game that needs the camera with the permission and safety notices.
public sealed partial class TitleUIManager : DevPanel, ITitleNotices
{
    public const string CameraPermission = "android.permission.CAMERA";
    public const string DevCode = "qmzb";

    // The engine's title screen while one is up.
    public static TitleUIManager? Of(Engine engine) => engine.GetService<ITitleNotices>() as TitleUIManager;

    public bool PermissionTestMode => PermissionTest.Of(Engine).Enabled;
    public bool PermissionTestPassed => PermissionTest.Of(Engine).Passed;

    public UIItem? MuteButton;
    public UIItem? InfoButton;
    // One big button per game, named by the game's TitleButton.
    public UIItem[] GameButtonItems = [];
    public IUIOverlay? HelpOverlay;
    public IUIOverlay? PauseOverlay;
    public IUIOverlay? EndOverlay;
    public PermissionOverlay? PermissionOverlay;
    public SafetyOverlay? SafetyOverlay;
    public LeaveGamePanel? LeavePanel;
    public UIItem[] TestButtons = [];

    // Developer mode only: plays the final cutscene from the title (and back to it).
    public UIItem? DevFilmButton;
    public string TestString = "";

    private ISceneFlow? _flow;
    private readonly Action _fadeIn;

    public TitleUIManager() => _fadeIn = HandleFadeIn;

    private ISceneFlow Flow => _flow ??= SceneFlow.Of(Engine);

    // The notices reach the title through the engine (the permission test, entering the game).
    protected override void Awake()
    {
        Engine.SetService<ITitleNotices>(this);
    }

    public void PermissionTestGranted() => PermissionTest.Of(Engine).Passed = true;

    protected override void OnEnable()
    {
        foreach (var b in GameButtons()) b.OnClick += HandleClick;
        foreach (var b in TestButtons) b.OnDown += HandleTestButtons;
    }

    protected override void OnDisable()
    {
        foreach (var b in GameButtons()) b.OnClick -= HandleClick;
        foreach (var b in TestButtons) b.OnDown -= HandleTestButtons;
        Flow.RemoveFadeInListener(_fadeIn);
    }

    protected override void OnDestroy()
    {
        // The engine has no way to remove a service; an empty entry reads as none.
        if (Engine.GetService<ITitleNotices>() == this) Engine.SetService<ITitleNotices>(null!);
    }

    protected override void Start()
    {
        var manager = SoundManager.Of(Engine);
        if (manager != null) StartRoutine(manager.Music.XFadeMusic("title_screen", false));
        Flow.AdoptOverlays(HelpOverlay, PauseOverlay, EndOverlay);
        if (LeavePanel != null) LeavePanel.Quit = HandleDeviceBackButton;
        Flow.AddFadeInListener(_fadeIn);
        GameData.Of(Engine).CurrentGameID = null;
        if (PermissionTestMode) Log.Info("WARNING: DEBUG FLAG ENABLED: Camera permission dialog");
    }

    protected override void Update()
    {
        if (DevFilmButton != null && DevFilmButton.GameObject.ActiveSelf != GameData.Of(Engine).DevMode) DevFilmButton.GameObject.SetActive(GameData.Of(Engine).DevMode);
        if (!Input.BackKeyDown) return;
        // An open panel or notice takes the key first: the settings panel closes itself, a
        // notice is dismissed; only a bare title quits.
        if (SettingsPanel.AnyOpen(Engine)) return;
        if (DismissShownNotice(PermissionOverlay) || DismissShownNotice(SafetyOverlay)) return;
        if (!Flow.ShouldAllowDeviceBackButton()) return;
        // A bare title asks first (a child presses Escape by accident); the key again quits.
        if (LeavePanel == null || LeavePanel.IsOpen) HandleDeviceBackButton();
        else LeavePanel.Open();
    }

    // The greeting: both presenters on the first visit of a run, Zorbo alone after that.
    private void HandleFadeIn()
    {
        Flow.RemoveFadeInListener(_fadeIn);
        var data = GameData.Of(Engine);
        if (data.DidPlayTitle)
        {
            SoundManager.Of(Engine)?.Voice.PlayVoiceOver("zorbo_line_145", 0.5f);
        }
        else
        {
            data.DidPlayTitle = true;
            SoundManager.Of(Engine)?.Chains.PlayVoiceOverChain(["kwip_line_144", "zorbo_line_145"], 0.5f, 0.5f);
        }
    }

    public void HandleClick(UIItem clickedItem)
    {
        switch (clickedItem.Name)
        {
            case "MuteButton":
                Flow.ToggleMute();
                break;
            case "InfoButton":
                Flow.FadeOutToScene("Info", 0, false);
                break;
            case "DevFilmButton":
                Flow.AfterVideoScene = "Title";
                Flow.FadeOutToScene("FinalCutscene", 0, false);
                break;
            default:
                if (MiniGameList.Of(Engine).All.FirstOrDefault(g => g.TitleButton == clickedItem.Name) is { } game) EnterFromTitle(game);
                break;
        }
        GameSound.Click(Engine);
    }

    // A game that needs the camera asks for it first, then shows the safety notice; the others
    // start once their voice line has been said.
    private void EnterFromTitle(IMiniGame game)
    {
        var entry = game.Entry(GameData.Of(Engine));
        if (!game.NeedsCamera)
        {
            EnterGame(game.Id, entry.VoiceLine, entry.Scene);
            return;
        }
        if (CameraMissing())
        {
            ShowNotice(PermissionOverlay, "camera-permission");
            return;
        }
        SoundManager.Of(Engine)?.Voice.PlayVoiceOver(entry.VoiceLine);
        if (!ShowNotice(SafetyOverlay, "safety")) GoToCameraGame();
    }

    // The game that needs the camera, past its notices: the AR layer starts on the way.
    public void GoToCameraGame()
    {
        if (MiniGameList.Of(Engine).All.FirstOrDefault(g => g.NeedsCamera) is not { } game) return;
        var data = GameData.Of(Engine);
        data.CurrentGameID = game.Id;
        Engine.GetService<IArTracking>()?.EnsureStarted();
        var entry = game.Entry(data);
        Flow.FadeOutToScene(entry.Scene, 0, entry.ThroughLoading);
    }

    public void HandleDeviceBackButton()
    {
        Log.Info("Back key on Title: saving and quitting.");
        Engine.Store.Flush();
        Engine.RequestQuit();
    }

    // The developer code may be typed in any surrounding order: only the last four names count,
    // and typing it again toggles the mode back.
    public void HandleTestButtons(UIItem testButton)
    {
        TestString += testButton.Name;
        if (TestString.Length >= DevCode.Length && TestString.EndsWith(DevCode, StringComparison.Ordinal))
        {
            GameData.Of(Engine).DevMode = !GameData.Of(Engine).DevMode;
            Log.Info("Developer mode " + (GameData.Of(Engine).DevMode ? "on" : "off") + ".");
        }
    }

    private void EnterGame(string gameId, string line, string scene)
    {
        var source = SoundManager.Of(Engine)?.Voice.PlayVoiceOver(line);
        GameData.Of(Engine).CurrentGameID = gameId;
        var length = source?.Clip?.Length ?? 0f;
        Flow.FadeOutToScene(scene, MathF.Max(0f, length - Flow.FaderTime), false);
    }

    private bool CameraMissing()
    {
        var granted = DesktopCameraAccess.Of(Engine).Granted;
        return !granted || (PermissionTestMode && !PermissionTestPassed);
    }

    private static bool DismissShownNotice(NoticeOverlay? notice)
    {
        if (notice == null || !notice.GameObject.ActiveSelf || !notice.IsUIEnabled) return false;
        notice.HandleDismissButton(notice.DismissButton!);
        return true;
    }

    private bool ShowNotice(NoticeOverlay? notice, string what)
    {
        if (notice != null)
        {
            notice.Show(true);
            return true;
        }
        Log.Error("Title: the " + what + " notice is not in this scene; going on without it.");
        return false;
    }

    private IEnumerable<UIItem> GameButtons()
    {
        if (MuteButton != null) yield return MuteButton;
        if (InfoButton != null) yield return InfoButton;
        foreach (var b in GameButtonItems) yield return b;
        if (DevFilmButton != null) yield return DevFilmButton;
    }
}
