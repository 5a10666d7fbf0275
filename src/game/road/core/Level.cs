using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Road.Tracking;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.DevGui;

namespace ShapeQuest.Game.Road.Core;

// The controller of one road level: its path, blocks and gaps, its set-up, the per-frame order
// (after every other per-frame update of the scene), pause and completion. What happens in play
// belongs to its parts, which callers use directly: the snap search (Snap), the held item (Hand),
// the bad-join glow, the critters, the bonus crate, the spoken hints, the first level's steps,
// the marker's presence, the bike's ride, the score, the sparks, the intro and the gaps'
// completion. Every routine of a part runs on the level, so it stops with the level.
public sealed class Level : Component, IMarkerTrackingListener
{
    public delegate void LevelCompleteCallback(int baseScore, int scoreMultiplier);

    public const string StaticLoop = "static_loop";
    public const string Static = "static";

    // Scene references.
    public ArCamera? ArCamera;
    public LevelHud? GameUI;
    public GameObject? BonusCrateTemplate;
    public CornerTargets? CornerTargets;
    public PathGap[] PathGaps = [];
    public GameObject? PoofTemplate;

    // The path and where the level is on it.
    private bool _paused;
    public int CurrentGapIndex = -1;
    public PathGap? CurrentGap;
    internal Transform? PathBase, PathFakes;
    public PathBlock[] MissingBlocks = [], FakeBlocks = [], BaseBlocks = [];
    public DropZonesManager? DropZonesManager;

    public bool IsTutorialLevel;
    public bool LevelComplete;
    public float IdleTime;
    internal float StaticVolume = 0.25f;
    private const float StaticVisibleThreshold = 0.2f;
    private float _idleTimeThreshold = 15f;

    private IGameSound _sound = null!;
    private bool _setUp;
    private int _idleTurn;
    private QuietTime _quiet = null!;

    public Level()
    {
        Hand = new Carrying(this);
        Pointer = new PointerAiming(this);
        Clearance = new CarryClearance(this);
        BadJoins = new BadJoinGlow(this);
        Critters = new CritterHandling(this);
        Crate = new BonusCrateDrop(this);
        Hints = new Scaffolding(this);
        Tutorial = new TutorialSteps(this);
        Marker = new MarkerPresence(this);
        Ride = new RoadRide(this);
        Score = new LevelScore(this);
        Sparkles = new PathSparkles(this);
        DevPanel = new LevelDevPanel(this);
        Intro = new LevelIntro(this);
        Gaps = new GapCompletion(this);
    }

    public SnapSearch Snap { get; } = new();
    public Carrying Hand { get; }
    public PointerAiming Pointer { get; }
    internal CarryClearance Clearance { get; }
    private BadJoinGlow BadJoins { get; }
    public CritterHandling Critters { get; }
    public BonusCrateDrop Crate { get; }
    public Scaffolding Hints { get; }
    public TutorialSteps Tutorial { get; }
    public MarkerPresence Marker { get; }
    public RoadRide Ride { get; }
    public LevelScore Score { get; }
    internal PathSparkles Sparkles { get; }
    internal LevelDevPanel DevPanel { get; }
    public LevelIntro Intro { get; }
    public GapCompletion Gaps { get; }

    internal IGameSound Sound => _sound;

    public bool Paused => _paused;

    public LevelCompleteCallback? OnLevelCompleteCallback { get; set; }

    // The level is playing while it is not paused and the marker is tracked and not timed out.
    public bool Playing => !_paused && Marker.Tracking && !Marker.TrackingTimedOut;

    // The tracking handler reports the marker to the level; its presence is the marker part's.
    public void TrackingFound() => Marker.TrackingFound();

    public void TrackingLost() => Marker.TrackingLost();

    protected override void Awake()
    {
        _sound = GameSound.Of(Engine);
        _quiet = new QuietTime(Engine);
    }

    protected override void OnEnable()
    {
        Log.Info("MTR_Level Enable");
        GameUI ??= Engine.FindComponents<LevelHud>(includeInactive: true).FirstOrDefault();
        Log.Info(GameUI != null ? "MTR_Level UI Grabbed" : "MTR_Level UI Missing");
        if (GameUI != null)
        {
            if (GameUI.GrabButton != null) GameUI.GrabButton.OnDown += Hand.HandleGrabButtonOnDownUIItem;
            GameUI.OnMarkerWizardComplete += Marker.HandleMarkerWizardComplete;
            GameUI.ScenePress = Pointer.HandleScenePress;
        }
        if (_setUp) Ride.Subscribe();
        Engine.GetOrAddDevGui().AddPanel(DevPanel);
    }

    protected override void OnDisable()
    {
        if (GameUI != null)
        {
            if (GameUI.GrabButton != null) GameUI.GrabButton.OnDown -= Hand.HandleGrabButtonOnDownUIItem;
            GameUI.OnMarkerWizardComplete -= Marker.HandleMarkerWizardComplete;
            GameUI.ScenePress = null;
        }
        Ride.Unsubscribe();
        LetWheelTurnHeldBlock(false);
        Engine.GetOrAddDevGui().RemovePanel(DevPanel);
    }

    // Set-up before the first frame: the path, its blocks and gaps, the ground, the score values.
    protected override void Start()
    {
        var data = GameData.Of(Engine);
        IsTutorialLevel = data.WorldIndex == 0 && data.LevelIndex == 0;
        Hints.ResetPositiveFeedback();
        GameUI?.GameObject.SetActive(true);
        if (!IsTutorialLevel)
        {
            Critters.AllowCritterHighlight = Critters.AllowCritterGrab = Critters.AllowCritterSnap = true;
            Hand.AllowBlockHighlight = Hand.AllowBlockGrab = Snap.AllowBlockSnap = true;
            Crate.AllowBonusCrateHighlight = Crate.AllowBonusCrateGrab = true;
        }
        else
        {
            Tutorial.GrantTutorialPermissions();
            if (GameUI != null) TutorialTipPanels.Build(Engine, GameUI);
        }
        Tutorial.AdjustTutorialTip();
        SetUpAiming();
        Snap.PotentialSnapAnchors.Clear();
        var path = GameObject.Find("Path")?.Transform;
        PathBase = path?.GameObject.Find("Base")?.Transform;
        PathFakes = path?.GameObject.Find("Fakes")?.Transform;
        var pathMissing = path?.GameObject.Find("Missing")?.Transform;
        if (path == null) Log.Error("MTR_Level: no \"Path\" below the level; nothing to mend.");
        SetupPath(pathMissing);
        Sparkles.Setup();
        Ride.Setup();
        _setUp = true;
        Ride.Subscribe();
        Hand.GroundPlane = new Plane(Transform.Up, -Vector3.Dot(Transform.Up, Transform.Position));
        var targets = data.CurrentLevel.TargetScores;
        var t = targets is { Length: > 0 } ? targets[0] : 0;
        Score.GapBaseValue = PathGaps.Length == 0 ? 0 : (t + PathGaps.Length - 1) / PathGaps.Length;
        // Nothing shows until the marker is found; without a find the timeout comes as after a loss.
        if (!Marker.Tracking) Marker.SetRenderersAndColliders(false);
        Sparkles.Start();
    }

    // The pretend camera aims with the pointer and keeps a held heading in world terms; a webcam
    // aims with its centre unless the grown-ups switched pointer aiming on.
    private void SetUpAiming()
    {
        var pretend = Engine.GetOrAddAr().Tracker.ModeName == "simulated";
        Hand.HeadingInWorld = pretend;
        Pointer.Enabled = pretend || Shell.Settings.GameSettings.Of(Engine).PointerAimingWithWebcam;
    }

    private void SetupPath(Transform? pathMissing)
    {
        DropZonesManager = GameObject.GetComponentInChildren<DropZonesManager>(includeInactive: true);
        BaseBlocks = BlocksBelow(PathBase);
        MissingBlocks = BlocksBelow(pathMissing);
        FakeBlocks = BlocksBelow(PathFakes);
        PathSetup.Run(BaseBlocks, MissingBlocks, FakeBlocks, PathGaps, DropZonesManager);
        GotoNextGap();
        Crate.Prepare();
    }

    internal static PathBlock[] BlocksBelow(Transform? parent) =>
        parent == null ? [] : parent.GameObject.GetComponentsInChildren<PathBlock>(includeInactive: true).ToArray();

    protected override void LateUpdate()
    {
        if (_paused) return;
        var dt = Time.DeltaTime;
        _quiet.Update(dt);
        var marker = Marker;
        if (!marker.Tracking || marker.TrackingTimedOut)
        {
            marker.UpdateAway(dt);
            if (GameUI != null) GameUI.StaticAlpha = 1f;
            GameUI?.ShowPointerRing(false, default, false);
            _sound.ChangeVolume(StaticLoop, 0f);
        }
        else
        {
            Pointer.Update();
            Hand.MoveAndSnapBlock(false);
            BadJoins.HighlightMismatchedSnapAnchors();
            Critters.MoveAndSnapCritter();
            Hand.AdjustHighlight();
            GameUI?.ShowPointerRing(Pointer.Live && !Hand.Holds, Input.MousePosition, Hand.CurrentHighlightedBlock != null || Critters.AimsAtCritterOrCrate);
            UpdateIdle(dt);
            marker.TimeSinceTrackingLost = 0f;
            if (Ride.AnyRoadblockStands()) GameUI?.MultiplierUI?.SubractTime(dt);
            Crate.UpdateBonusCrateTimer(dt);
            if (IsTutorialLevel && Tutorial.TutorialTimer >= 0f) Tutorial.TutorialTimer -= dt;
            if (Intro.IntroTime >= 0f) Intro.IntroTime -= dt;
            UpdateStatic();
        }
        LetWheelTurnHeldBlock(Snap.CurrentBlock != null && Playing);
        if (GameUI == null) return;
        GameUI.ShowMultiplier = !IsTutorialLevel;
        // The centre crosshair shows while it is the aim or holds the item; the pointer has its ring.
        GameUI.ShowCrosshair = Hand.Holds ? !Pointer.Carrying : !Pointer.Live;
        GameUI.ShowGrabButton = true;
        GameUI.ShowRotateButton = Snap.CurrentBlock != null;
        GameUI.ShowStatic = !marker.Tracking;
        GameUI.ShowMarkerFrame = marker.TrackingTimedOut;
    }

    // While a block is held in play the wheel turns it; otherwise the wheel moves the pretend camera.
    private void LetWheelTurnHeldBlock(bool turn)
    {
        if (Engine.GetService<ArSession>()?.Device is ShapeQuest.Platform.Ar.Simulated.SimulatedDevice device) device.WheelMoves = !turn;
    }

    // The static fades in, with its sound, as less of the marker area stays in view.
    private void UpdateStatic()
    {
        if (CornerTargets == null || ArCamera == null) return;
        var visible = CornerTargets.GetPercentVisible(ArCamera);
        var c = Math.Clamp((StaticVisibleThreshold - visible) / StaticVisibleThreshold, 0f, 1f);
        _sound.ChangeVolume(StaticLoop, c * StaticVolume);
        if (GameUI != null) GameUI.StaticAlpha = c;
    }

    private void UpdateIdle(float dt)
    {
        if (Snap.CurrentBlock != null || Critters.HoldsCritter || Hand.CurrentHighlightedBlock != null || Critters.AimsAtCritterOrCrate) return;
        IdleTime += dt;
        if (IdleTime <= _idleTimeThreshold) return;
        var line = IdlePrompt.Choose(_idleTurn, IdleSituation());
        _idleTurn = (_idleTurn + 1) % 2;
        _idleTimeThreshold = 45f;
        IdleTime = 0f;
        if (line == null) return;
        line = PointerWords.For(Engine, line);
        _sound.PlayVoiceOver(line, 0f, false);
        IdleTime = -_sound.ClipLength(line);
    }

    // Quiet: nothing at all was done for the whole spell (the line's own length included).
    internal IdlePrompt.Situation IdleSituation() => new(
        Ride.CrittersMissing, Critters.AllowCritterHighlight, Critters.AllowCritterGrab,
        Hand.AllowBlockHighlight, Hand.AllowBlockGrab, _quiet.Seconds >= _idleTimeThreshold);

    public void GotoNextGap()
    {
        CurrentGapIndex++;
        CurrentGap = CurrentGapIndex >= 0 && CurrentGapIndex < PathGaps.Length ? PathGaps[CurrentGapIndex] : null;
    }

    // Waits the given seconds of playing time: the clock stands still while the level is paused
    // or its marker is away. Counted per physics step.
    public IEnumerator<object?> PlayingTime(float seconds)
    {
        var left = seconds;
        while (left > 0f)
        {
            yield return WaitForFixedUpdate.Instance;
            if (Playing) left -= Time.FixedDeltaTime;
        }
    }

    public void CompleteLevel()
    {
        LevelComplete = true;
        var multiplier = IsTutorialLevel ? 1 : GameUI?.MultiplierUI?.Multiplier ?? 1;
        Log.Info("MTR_Level complete: score " + Score.TotalScore + " x " + multiplier);
        OnLevelCompleteCallback?.Invoke(Score.TotalScore, multiplier);
    }

    public void PauseGame()
    {
        Log.Info("MTR_Level PauseGame");
        _paused = true;
        GameUI?.ShowPointerRing(false, default, false);
        LetWheelTurnHeldBlock(false);
        _sound.ChangeVolume(StaticLoop, 0f);
        _sound.PauseVoiceOver();
        if (!LevelComplete) Ride.StopBike();
        Crate.PauseCrate();
        Marker.SetRenderersAndColliders(false);
    }

    public void UnPauseGame()
    {
        Log.Info("MTR_Level UnPauseGame");
        _paused = false;
        _sound.ResumeVoiceOver();
        if (Marker.Tracking) Marker.TrackingFound();
        else if (GameUI is not { ShowMarkerWizard: true }) Marker.TrackingLost();
    }
}
