using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Characters;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Road.Tracking;

// "MTR_MarkerTutorial": a question screen (do you have the marker?), an explanation screen for a
// child without one, and the tutorial itself: fill the frame with the marker, watch the bunny,
// point at it, follow it, look away and see the picture break up, find the marker again. Steps
// 0 to 10 run one at a time as a named routine; the marker's found and lost reports and the
// pause panel move them on or hold them. The screens and their buttons (Screens), the steps
// (Steps), the bunny's walks (Walk) and the pause and leaving (Pausing) are its parts, which
// callers use directly; their routines and tweens belong to this component, so they stop with it.
public sealed class MarkerTutorialManager : Component
{
    public const string LostLine = "zorbo_line_10_a";
    public const string Static = "static";
    public const string WorldSelect = "MTR_WorldSelect";

    public UIItem? PauseButton;
    public UIItem? CloseButton;
    public GameObject? ScreenA;
    public GameObject? ScreenB;
    public GameObject? ScreenC;
    public UIItem? YesButton;
    public UIItem? NoButton;
    public UIItem? BackButton;
    public UIItem? NextButton;
    public UIItem? NoTouchButton;
    public Camera2D? ToolkitCam;
    public ArCamera? ArCam;
    public TutorialMarkerTrackingListener? TrackingHandler;
    public GameObject? TextFillTheFrame;
    public GameObject? TextLookAway;
    public GameObject? Frame;
    public GameObject? MarkerStatic;
    public GameObject? Scene;
    public Transform?[] FrameCorners = new Transform?[4];
    public Collider?[] MarkerCorners = new Collider?[4];
    public Critter? Bunny;
    public GameObject?[] BunnyPath = new GameObject?[3];
    public GameObject?[] Tips = [];

    public DataSet? Dataset;
    public bool IsSetup;

    // The data-set step of the scene's manager object; this tutorial then puts its own handler on
    // the marker's target.
    public MarkerDataSetSetup? DataSetSetup;

    // How far the camera's centre ray looks for the bunny: an arm's length over the sheet
    // (the device starts about 17 units from the marker's middle).
    public float GazeDistance = 40f;

    private ISceneFlow? _shell;
    private IGameSound? _sound;
    private bool _listening;

    public MarkerTutorialManager()
    {
        Steps = new MarkerTutorialSteps(this);
        Walk = new BunnyWalk(this);
        Pausing = new MarkerTutorialPause(this);
        Screens = new MarkerQuestionScreens(this);
    }

    public MarkerTutorialSteps Steps { get; }
    public BunnyWalk Walk { get; }
    public MarkerTutorialPause Pausing { get; }
    public MarkerQuestionScreens Screens { get; }

    // The lost-marker line in the words of the camera in use; played and stopped by this name.
    internal string LostLineNow => PointerWords.For(Engine, LostLine);

    internal ISceneFlow Shell => _shell ??= SceneFlow.Of(Engine);
    internal IGameSound Sound => _sound ??= GameSound.Of(Engine);

    protected override void Start()
    {
        Sound.XFadeMusic(RoadMusic.Tutorial, false, this);
        Walk.PrepareBunny();
        foreach (var p in BunnyPath) p?.SetActive(false);
        Shell.AddFadeInListener(FadeInComplete);
        _listening = true;
        Screens.ShowScreenA();
        GameData.Of(Engine).CurrentGameID = RoadGame.GameId;
        GameData.Of(Engine).SeenMarkerTutorial = true;
        SetupDataSet();
    }

    public void FadeInComplete()
    {
        StopListeningForFadeIn();
        Sound.PlayVoiceOver("kwip_line_4", 0.5f, false);
    }

    protected override void OnEnable()
    {
        PauseButton?.GameObject.SetActive(false);
        CloseButton?.GameObject.SetActive(false);
        Screens.ConnectButtons();
        Listen(TrackingHandler, true);
    }

    protected override void OnDisable()
    {
        Screens.DisconnectButtons();
        Listen(TrackingHandler, false);
        Pausing.StopListeningForOverlays();
        StopListeningForFadeIn();
        Walk.SetPaused(true);
    }

    protected override void Update()
    {
        SetupDataSet();
        var steps = Steps;
        if (steps.TrackingFound && steps.CheckForFrame)
        {
            if (steps.FrameIsFilled())
            {
                steps.CheckForFrame = false;
                steps.ShowNextStep();
            }
        }
        else if (steps.CurrentStepIndex is 2 or 4 && steps.LooksAtBunny())
        {
            steps.ShowNextStep();
        }
        steps.AdjustTip();
        if (Shell.ShouldAllowDeviceBackButton() && Input.BackKeyDown) Pausing.HandleDeviceBackButton();
    }

    // Every frame until done: the manager's data-set step, then this tutorial's own handler on
    // the marker's target in place of the scene's one (which went with its placeholder).
    public void SetupDataSet()
    {
        if (IsSetup) return;
        if (DataSetSetup == null)
        {
            Log.Error("MTR marker tutorial: no data-set step in the scene; the marker cannot be found.");
            IsSetup = true;
            return;
        }
        DataSetSetup.SetupDataSet();
        if (!DataSetSetup.IsSetup) return;
        IsSetup = true;
        Dataset = DataSetSetup.Dataset;
        if (DataSetSetup.Target is not { } target) return;
        var handler = target.GameObject.AddComponent<TutorialMarkerTrackingListener>();
        Listen(TrackingHandler, false);
        TrackingHandler = handler;
        if (IsActiveAndEnabled) Listen(handler, true);
    }

    private void Listen(TutorialMarkerTrackingListener? handler, bool on)
    {
        if (handler == null) return;
        handler.OnTrackingFoundCallback -= Steps.HandleTrackingFound;
        handler.OnTrackingLostCallback -= Steps.HandleTrackingLost;
        if (!on) return;
        handler.OnTrackingFoundCallback += Steps.HandleTrackingFound;
        handler.OnTrackingLostCallback += Steps.HandleTrackingLost;
    }

    private void StopListeningForFadeIn()
    {
        if (!_listening) return;
        _listening = false;
        SceneFlow.Find(Engine)?.RemoveFadeInListener(FadeInComplete);
    }

    internal static void Show(GameObject? o, bool on) => o?.SetActive(on);
}
