using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Characters;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Road.Tracking;

// "MTR_MarkerTutorial": a question screen (do you have the marker?), an explanation screen for a
// child without one, and the tutorial itself: fill the frame with the marker, watch the bunny,
// point at it, follow it, look away and see the picture break up, find the marker again. Steps
// 0 to 10 run one at a time as a named routine; the marker's found and lost reports and the
// pause panel move them on or hold them.
public sealed partial class MarkerTutorialManager : Component
{
    public const string STEP_ROUTINE = "ShowStep";
    public const string LOST_LINE = "zorbo_line_10_a";
    public const string STATIC = "static";
    public const string WORLD_SELECT = "MTR_WorldSelect";

    public UIItem? pauseButton;
    public UIItem? closeButton;
    public GameObject? screenA;
    public GameObject? screenB;
    public GameObject? screenC;
    public UIItem? yesButton;
    public UIItem? noButton;
    public UIItem? backButton;
    public UIItem? nextButton;
    public UIItem? noTouchButton;
    public Camera2D? toolkitCam;
    public ArCamera? arCam;
    public TutorialTrackableEventHandler? trackingHandler;
    public GameObject? textFillTheFrame;
    public GameObject? textLookAway;
    public GameObject? frame;
    public GameObject? markerStatic;
    public GameObject? scene;
    public Transform?[] frameCorners = new Transform?[4];
    public Collider?[] markerCorners = new Collider?[4];
    public Critter? bunny;
    public GameObject?[] bunnyPath = new GameObject?[3];
    public GameObject?[] tips = [];

    public int currentStepIndex;
    public bool checkForFrame;
    public bool paused;
    public bool trackingFound;
    public bool filledFrameBefore;
    public float bunnySpeed = 1.1f;
    public float bunnyRotationSpeed = 220f;
    public Sequence? bunnySequence;
    public DataSet? dataset;
    public bool isSetup;

    // The data-set step of the scene's manager object; this tutorial then puts its own handler on
    // the marker's target.
    public MarkerDataSetSetup? dataSetSetup;

    // How far the camera's centre ray looks for the bunny: an arm's length over the sheet
    // (the device starts about 17 units from the marker's middle).
    public float gazeDistance = 40f;

    private ISceneFlow? _shell;
    private IGameSound? _sound;
    private bool _listening;

    private ISceneFlow Shell => _shell ??= SceneFlow.Of(Engine);
    private IGameSound Sound => _sound ??= GameSound.Of(Engine);

    protected override void Start()
    {
        Sound.XFadeMusic(RoadMusic.TUTORIAL, false, this);
        PrepareBunny();
        foreach (var p in bunnyPath) p?.SetActive(false);
        Shell.AddFadeInListener(FadeInComplete);
        _listening = true;
        ShowScreenA();
        GameData.Of(Engine).currentGameID = RoadGame.ID;
        GameData.Of(Engine).seenMarkerTutorial = true;
        SetupDataSet();
    }

    public void FadeInComplete()
    {
        StopListeningForFadeIn();
        Sound.PlayVoiceOver("kwip_line_4", 0.5f, false);
    }

    protected override void OnEnable()
    {
        pauseButton?.GameObject.SetActive(false);
        closeButton?.GameObject.SetActive(false);
        Connect(pauseButton, HandlePauseButtonOnClickUIItem);
        Connect(closeButton, HandleCloseButtonOnClickUIItem);
        Connect(yesButton, HandleYesButtonOnClickUIItem);
        Connect(noButton, HandleNoButtonOnClickUIItem);
        Connect(backButton, HandleBackButtonOnClickUIItem);
        Connect(nextButton, HandleNextButtonOnClickUIItem);
        Connect(noTouchButton, HandleNoTouchButtonOnClickUIItem);
        Listen(trackingHandler, true);
    }

    protected override void OnDisable()
    {
        Disconnect(pauseButton, HandlePauseButtonOnClickUIItem);
        Disconnect(closeButton, HandleCloseButtonOnClickUIItem);
        Disconnect(yesButton, HandleYesButtonOnClickUIItem);
        Disconnect(noButton, HandleNoButtonOnClickUIItem);
        Disconnect(backButton, HandleBackButtonOnClickUIItem);
        Disconnect(nextButton, HandleNextButtonOnClickUIItem);
        Disconnect(noTouchButton, HandleNoTouchButtonOnClickUIItem);
        Listen(trackingHandler, false);
        StopListeningForOverlays();
        StopListeningForFadeIn();
        if (bunnySequence != null) bunnySequence.IsPaused = true;
    }

    protected override void Update()
    {
        SetupDataSet();
        if (trackingFound && checkForFrame)
        {
            if (FrameIsFilled())
            {
                checkForFrame = false;
                ShowNextStep();
            }
        }
        else if (currentStepIndex is 2 or 4 && LooksAtBunny())
        {
            ShowNextStep();
        }
        AdjustTip();
        if (Shell.ShouldAllowDeviceBackButton() && Input.BackKeyDown) HandleDeviceBackButton();
    }

    // Every frame until done: the manager's data-set step, then this tutorial's own handler on
    // the marker's target in place of the scene's one (which went with its placeholder).
    public void SetupDataSet()
    {
        if (isSetup) return;
        if (dataSetSetup == null)
        {
            Log.Error("MTR marker tutorial: no data-set step in the scene; the marker cannot be found.");
            isSetup = true;
            return;
        }
        dataSetSetup.SetupDataSet();
        if (!dataSetSetup.isSetup) return;
        isSetup = true;
        dataset = dataSetSetup.dataset;
        if (dataSetSetup.Target is not { } target) return;
        var handler = target.GameObject.AddComponent<TutorialTrackableEventHandler>();
        Listen(trackingHandler, false);
        trackingHandler = handler;
        if (IsActiveAndEnabled) Listen(handler, true);
    }

    public void ShowScreenA()
    {
        Show(screenA, true);
        Show(screenB, false);
        Show(screenC, false);
        Show(scene, false);
        closeButton?.GameObject.SetActive(true);
    }

    public void ShowScreenB()
    {
        Show(screenA, false);
        Show(screenB, true);
        Show(screenC, false);
        Show(scene, false);
        closeButton?.GameObject.SetActive(true);
        Sound.PlayVoiceOver("kwip_line_5", 0.25f, false);
    }

    public void ShowScreenC()
    {
        Show(screenA, false);
        Show(screenB, false);
        Show(screenC, true);
        closeButton?.GameObject.SetActive(false);
        pauseButton?.GameObject.SetActive(true);
        RestartStep(currentStepIndex);
    }

    public void HandleYesButtonOnClickUIItem(UIItem item) => Clicked(ShowScreenC);

    public void HandleNoButtonOnClickUIItem(UIItem item) => Clicked(ShowScreenB);

    public void HandleNextButtonOnClickUIItem(UIItem item) => Clicked(ShowScreenC);

    public void HandleBackButtonOnClickUIItem(UIItem item) => Clicked(ShowScreenA);

    // A press beside screen B's buttons: a gentle word, unless someone is already talking.
    public void HandleNoTouchButtonOnClickUIItem(UIItem item) => Clicked(() =>
    {
        if (!Sound.IsVoiceOverPlaying()) Sound.PlayVoiceOver("zorbo_line_503", 0f, false);
    });

    public void HandleCloseButtonOnClickUIItem(UIItem item) => Clicked(GotoLevelSelect);

    public void HandlePauseButtonOnClickUIItem(UIItem item) => Clicked(ShowPauseMenu);

    private void Clicked(Action action)
    {
        action();
        Sound.PlaySound(GameSound.ButtonClick, true, true, 0f);
    }

    private void Listen(TutorialTrackableEventHandler? handler, bool on)
    {
        if (handler == null) return;
        handler.OnTrackingFoundCallback -= HandleTrackingFound;
        handler.OnTrackingLostCallback -= HandleTrackingLost;
        if (!on) return;
        handler.OnTrackingFoundCallback += HandleTrackingFound;
        handler.OnTrackingLostCallback += HandleTrackingLost;
    }

    private void StopListeningForFadeIn()
    {
        if (!_listening) return;
        _listening = false;
        SceneFlow.Find(Engine)?.RemoveFadeInListener(FadeInComplete);
    }

    private static void Show(GameObject? o, bool on) => o?.SetActive(on);

    private static void Connect(UIItem? item, Action<UIItem> handler)
    {
        if (item == null) return;
        item.OnClick -= handler;
        item.OnClick += handler;
    }

    private static void Disconnect(UIItem? item, Action<UIItem> handler)
    {
        if (item != null) item.OnClick -= handler;
    }
}
