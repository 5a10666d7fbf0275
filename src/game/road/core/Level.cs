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

    public const string STATIC_LOOP = "static_loop";
    public const string STATIC = "static";
    private static readonly string[] IdleLines = { "kwip_line_70", "kwip_line_71" };

    // Scene references.
    public ArCamera? arCamera;
    public LevelHud? gameUI;
    public GameObject? bonusCrateTemplate;
    public CornerTargets? cornerTargets;
    public PathGap[] pathGaps = [];
    public GameObject? poofTemplate;

    // The path and where the level is on it.
    private bool _paused;
    public int currentGapIndex = -1;
    public PathGap? currentGap;
    internal Transform? pathBase, pathFakes;
    public PathBlock[] missingBlocks = [], fakeBlocks = [], baseBlocks = [];
    public DropZonesManager? dropZonesManager;

    public bool isTutorialLevel;
    public bool levelComplete;
    public float idleTime;
    internal float staticVolume = 0.25f;
    private const float StaticVisibleThreshold = 0.2f;
    private float _idleTimeThreshold = 15f;

    private IGameSound _sound = null!;
    private bool _setUp;
    private int _idleLineIndex;

    public Level()
    {
        Hand = new Carrying(this);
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

    public bool paused => _paused;

    public LevelCompleteCallback? OnLevelCompleteCallback { get; set; }

    // The level is playing while it is not paused and the marker is tracked and not timed out.
    public bool playing => !_paused && Marker.tracking && !Marker.trackingTimedOut;

    // The tracking handler reports the marker to the level; its presence is the marker part's.
    public void TrackingFound() => Marker.TrackingFound();

    public void TrackingLost() => Marker.TrackingLost();

    protected override void Awake() => _sound = GameSound.Of(Engine);

    protected override void OnEnable()
    {
        Log.Info("MTR_Level Enable");
        gameUI ??= Engine.FindComponents<LevelHud>(includeInactive: true).FirstOrDefault();
        Log.Info(gameUI != null ? "MTR_Level UI Grabbed" : "MTR_Level UI Missing");
        if (gameUI != null)
        {
            if (gameUI.grabButton != null) gameUI.grabButton.OnDown += Hand.HandleGrabButtonOnDownUIItem;
            gameUI.OnMarkerWizardComplete += Marker.HandleMarkerWizardComplete;
        }
        if (_setUp) Ride.Subscribe();
        Engine.GetOrAddDevGui().AddPanel(DevPanel);
    }

    protected override void OnDisable()
    {
        if (gameUI != null)
        {
            if (gameUI.grabButton != null) gameUI.grabButton.OnDown -= Hand.HandleGrabButtonOnDownUIItem;
            gameUI.OnMarkerWizardComplete -= Marker.HandleMarkerWizardComplete;
        }
        Ride.Unsubscribe();
        Engine.GetOrAddDevGui().RemovePanel(DevPanel);
    }

    // Set-up before the first frame: the path, its blocks and gaps, the ground, the score values.
    protected override void Start()
    {
        var data = GameData.Of(Engine);
        isTutorialLevel = data.worldIndex == 0 && data.levelIndex == 0;
        Hints.ResetPositiveFeedback();
        gameUI?.GameObject.SetActive(true);
        if (!isTutorialLevel)
        {
            Critters.allowCritterHighlight = Critters.allowCritterGrab = Critters.allowCritterSnap = true;
            Hand.allowBlockHighlight = Hand.allowBlockGrab = Snap.allowBlockSnap = true;
            Crate.allowBonusCrateHighlight = Crate.allowBonusCrateGrab = true;
        }
        else
        {
            Tutorial.GrantTutorialPermissions();
        }
        Tutorial.AdjustTutorialTip();
        Snap.potentialSnapAnchors.Clear();
        var path = GameObject.Find("Path")?.Transform;
        pathBase = path?.GameObject.Find("Base")?.Transform;
        pathFakes = path?.GameObject.Find("Fakes")?.Transform;
        var pathMissing = path?.GameObject.Find("Missing")?.Transform;
        if (path == null) Log.Error("MTR_Level: no \"Path\" below the level; nothing to mend.");
        SetupPath(pathMissing);
        Sparkles.Setup();
        Ride.Setup();
        _setUp = true;
        Ride.Subscribe();
        Hand.groundPlane = new Plane(Transform.Up, -Vector3.Dot(Transform.Up, Transform.Position));
        var targets = data.currentLevel.targetScores;
        var t = targets is { Length: > 0 } ? targets[0] : 0;
        Score.gapBaseValue = pathGaps.Length == 0 ? 0 : (t + pathGaps.Length - 1) / pathGaps.Length;
        // Nothing shows until the marker is found; without a find the timeout comes as after a loss.
        if (!Marker.tracking) Marker.SetRenderersAndColliders(false);
        Sparkles.Start();
    }

    private void SetupPath(Transform? pathMissing)
    {
        dropZonesManager = GameObject.GetComponentInChildren<DropZonesManager>(includeInactive: true);
        baseBlocks = BlocksBelow(pathBase);
        missingBlocks = BlocksBelow(pathMissing);
        fakeBlocks = BlocksBelow(pathFakes);
        PathSetup.Run(baseBlocks, missingBlocks, fakeBlocks, pathGaps, dropZonesManager);
        GotoNextGap();
        Crate.Prepare();
    }

    internal static PathBlock[] BlocksBelow(Transform? parent) =>
        parent == null ? [] : parent.GameObject.GetComponentsInChildren<PathBlock>(includeInactive: true).ToArray();

    protected override void LateUpdate()
    {
        if (_paused) return;
        var dt = Time.DeltaTime;
        var marker = Marker;
        if (!marker.tracking || marker.trackingTimedOut)
        {
            marker.UpdateAway(dt);
            if (gameUI != null) gameUI.staticAlpha = 1f;
            _sound.ChangeVolume(STATIC_LOOP, 0f);
        }
        else
        {
            Hand.MoveAndSnapBlock(false);
            BadJoins.HighlightMismatchedSnapAnchors();
            Critters.MoveAndSnapCritter();
            Hand.AdjustHighlight();
            UpdateIdle(dt);
            marker.timeSinceTrackingLost = 0f;
            if (Ride.AnyRoadblockStands()) gameUI?.multiplierUI?.SubractTime(dt);
            Crate.UpdateBonusCrateTimer(dt);
            if (isTutorialLevel && Tutorial.tutorialTimer >= 0f) Tutorial.tutorialTimer -= dt;
            if (Intro.introTime >= 0f) Intro.introTime -= dt;
            UpdateStatic();
        }
        if (gameUI == null) return;
        gameUI.showMultiplier = !isTutorialLevel;
        gameUI.showCrosshair = true;
        gameUI.showGrabButton = true;
        gameUI.showRotateButton = Snap.currentBlock != null;
        gameUI.showStatic = !marker.tracking;
        gameUI.showMarkerFrame = marker.trackingTimedOut;
    }

    // The static fades in, with its sound, as less of the marker area stays in view.
    private void UpdateStatic()
    {
        if (cornerTargets == null || arCamera == null) return;
        var visible = cornerTargets.GetPercentVisible(arCamera);
        var c = Math.Clamp((StaticVisibleThreshold - visible) / StaticVisibleThreshold, 0f, 1f);
        _sound.ChangeVolume(STATIC_LOOP, c * staticVolume);
        if (gameUI != null) gameUI.staticAlpha = c;
    }

    private void UpdateIdle(float dt)
    {
        if (Snap.currentBlock != null || Critters.HoldsCritter || Hand.currentHighlightedBlock != null || Critters.AimsAtCritterOrCrate) return;
        idleTime += dt;
        if (idleTime <= _idleTimeThreshold) return;
        var line = IdleLines[_idleLineIndex];
        _idleLineIndex = (_idleLineIndex + 1) % IdleLines.Length;
        _sound.PlayVoiceOver(line, 0f, false);
        idleTime = -_sound.ClipLength(line);
        _idleTimeThreshold = 45f;
    }

    public void GotoNextGap()
    {
        currentGapIndex++;
        currentGap = currentGapIndex >= 0 && currentGapIndex < pathGaps.Length ? pathGaps[currentGapIndex] : null;
    }

    // Waits the given seconds of playing time: the clock stands still while the level is paused
    // or its marker is away. Counted per physics step.
    public IEnumerator<object?> PlayingTime(float seconds)
    {
        var left = seconds;
        while (left > 0f)
        {
            yield return WaitForFixedUpdate.Instance;
            if (playing) left -= Time.FixedDeltaTime;
        }
    }

    public void CompleteLevel()
    {
        levelComplete = true;
        var multiplier = isTutorialLevel ? 1 : gameUI?.multiplierUI?.multiplier ?? 1;
        Log.Info("MTR_Level complete: score " + Score.totalScore + " x " + multiplier);
        OnLevelCompleteCallback?.Invoke(Score.totalScore, multiplier);
    }

    public void PauseGame()
    {
        Log.Info("MTR_Level PauseGame");
        _paused = true;
        _sound.ChangeVolume(STATIC_LOOP, 0f);
        _sound.PauseVoiceOver();
        if (!levelComplete) Ride.StopBike();
        Crate.PauseCrate();
        Marker.SetRenderersAndColliders(false);
    }

    public void UnPauseGame()
    {
        Log.Info("MTR_Level UnPauseGame");
        _paused = false;
        _sound.ResumeVoiceOver();
        if (Marker.tracking) Marker.TrackingFound();
        else if (gameUI is not { showMarkerWizard: true }) Marker.TrackingLost();
    }
}
