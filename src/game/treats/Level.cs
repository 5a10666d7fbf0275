using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Pool;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Treats;

// Runs one treat-throwing level: set-up from the scene and the world number, the per-frame
// order and the idle prompt. What happens in play belongs to its parts, which callers use
// directly: the food on the field (Food), the held treat (Aim), the treats in flight (Flight),
// the dotted preview (Trajectory), the score and the win (Score), and pause, help and the back
// key (Overlays). Every routine of a part runs on the level, so it stops with the level. The
// playfield is the 2D camera's plane, one unit a pixel.
public sealed class Level : Component
{
    public const string ThrowTag = "LTT_Throw";

    // Set by the scene before the first enable.
    public string BallName = "TrajectoryBall";
    public int ThrowingMask;
    public UIItem? PauseButton;
    public GameObject? Arrow;
    public float LineMultiplier = 11f;
    public float LaunchMultiplier = 2f;
    public float MinPower = 30f;
    public float MaxPower = 150f;

    // Scene-set collaborators: the camera that converts the pointer, the pool of the dots.
    public Camera2D? MainCamera;
    public ObjectPool? Pool;

    public bool LevelInit;

    internal const string IdleRoutine = "idleTimer";
    private const float IdleSeconds = 15f;

    private IGameSound _sound = null!;
    private GameData _progress = null!;
    private ISceneFlow? _shell;
    private bool _handlersAdded;

    public Level()
    {
        Food = new FoodField(this);
        Aim = new Aiming(this);
        Flight = new TreatFlight(this);
        Trajectory = new TrajectoryPreview(this);
        Score = new Scoring(this);
        Overlays = new LevelOverlays(this);
    }

    public FoodField Food { get; }
    public Aiming Aim { get; }
    public TreatFlight Flight { get; }
    public TrajectoryPreview Trajectory { get; }
    public Scoring Score { get; }
    public LevelOverlays Overlays { get; }

    internal IGameSound Sound => _sound;
    internal GameData Progress => _progress;
    internal ISceneFlow? Shell => _shell;

    protected override void Awake()
    {
        _sound = GameSound.Of(Engine);
        _progress = GameData.Of(Engine);
        _shell = SceneFlow.Find(Engine);
    }

    protected override void OnEnable()
    {
        _shell = SceneFlow.Find(Engine);
        if (PauseButton != null) PauseButton.OnClick += Overlays.HandlePauseButtonOnClickUIItem;
        _shell?.AddPauseHiddenListener(Overlays.HandlePauseHideComplete);
        InitObjects();
        Food.ListenToPresses();
        _shell?.AddHelpHiddenListener(Overlays.HandleHelpHideComplete);
        _handlersAdded = true;
    }

    protected override void OnDisable()
    {
        Food.StopPulse();
        if (!_handlersAdded) return;
        _handlersAdded = false;
        if (PauseButton != null) PauseButton.OnClick -= Overlays.HandlePauseButtonOnClickUIItem;
        _shell?.RemovePauseHiddenListener(Overlays.HandlePauseHideComplete);
        _shell?.RemovePauseHomeClick(Overlays.HandlePauseHomeButton);
        _shell?.RemovePauseRestartClick(Overlays.HandlePauseRestartButton);
        Food.StopListening();
        _shell?.RemoveHelpHiddenListener(Overlays.HandleHelpHideComplete);
        _shell?.RemoveFadeInListener(Overlays.HandleFadeIn);
        _shell?.RemoveFadeInListener(Overlays.HandleFadeIn2);
    }

    protected override void Start()
    {
        Log.Info("LTT_START");
        Score.SetSwallowSounds(_progress.WorldIndex);

        _sound.XFadeMusic(TreatsGame.LevelTrack(_progress.LevelIndex), false, this);

        LevelRecord.MarkPlayed(_progress);
        Score.FindScoreLabels();
        Aim.Flicks = Aim.TotalFlicks = 0;

        _shell = SceneFlow.Find(Engine);
        if (_shell != null)
        {
            if (_progress.WorldIndex == 0 && _progress.LevelIndex == 0 && !_progress.HasSeenTreatsHelp)
            {
                _shell.SetupHelp(TreatsGame.GameId, true, false);
                _shell.AddFadeInListener(Overlays.HandleFadeIn);
            }
            else if (_progress.WorldIndex == 1 && _progress.LevelIndex == 0 && !_progress.HasSeenTreatsHelp2)
            {
                _shell.SetupHelp(TreatsGame.GameId, true, false);
                _shell.AddFadeInListener(Overlays.HandleFadeIn2);
            }
            else
            {
                RestartIdleTimer();
            }
        }
        InitObjects();
        FoodField.MoveWallsBack(Engine.Find("MiddleCenter"));
    }

    // The aiming prompt, the pointer and a release, the flight of the treats, the aim that
    // follows the pointer, then the back key: in this order every frame.
    protected override void Update()
    {
        Aim.UpdateAimingPrompt();
        Aim.FollowPointer();
        Flight.FlightPass();
        Aim.AimWhileHolding();
        if (Overlays.ShellAllowsBack() && Engine.Input.BackKeyDown) Overlays.HandleDeviceBackButton();
    }

    public void InitObjects()
    {
        if (LevelInit) return;
        LevelInit = true;
        var name = Engine.Scenes.ActiveName ?? "";
        var num = name.Length > 4 && char.IsDigit(name[4]) ? name[4] - '0' : -1;
        if (num < 0) Log.Error("LTT: scene \"" + name + "\" carries no world digit at index 4; the world's food and critter stay unset.");
        Food.SetWorld(num);
    }

    internal GameObject? FindDeepFromRoots(string name)
    {
        foreach (var scene in Engine.SearchOrder())
            foreach (var root in scene.Roots)
            {
                var found = root.Name == name ? root : root.FindDeep(name);
                if (found != null) return found;
            }
        return null;
    }

    internal void RestartIdleTimer()
    {
        StopRoutine(IdleRoutine);
        StartRoutine(IdleTimer(), IdleRoutine);
    }

    // 15 s of the child doing nothing: aiming or a treat in flight starts the wait again, so the
    // prompt never interrupts a throw.
    public IEnumerator<object?> IdleTimer()
    {
        var idle = 0f;
        while (idle < IdleSeconds)
        {
            yield return null;
            idle = Aim.Throwing || Flight.AnyFlying ? 0f : idle + Time.DeltaTime;
        }
        _sound.Say("kwip_line_98");
    }
}
