using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.Tracking;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Road.World;

// The road level scene's manager: music and played flags, pause and resume around the shared
// pause and help panels, the back key, the level's completion turned into stars, recorded and
// shown on the end panel, and the game torn down behind it (DestroyGame). The data-set step
// beside it (MarkerDataSetSetup) moves the level onto the marker's target.
public sealed class LevelFlow : Component
{
    public Level? level;
    public UIItem? pauseButton;
    public ArCamera? arCameraBehavior;

    private bool _pausedByOverlay;
    private bool _ended;
    private bool _destroyed;
    private IGameSound _sound = null!;
    private Level? _listened;
    private readonly Action<UIItem> _homeClick;

    public LevelFlow() => _homeClick = HandlePauseHomeButton;

    public bool ended => _ended;
    public bool destroyed => _destroyed;

    protected override void Awake() => _sound = GameSound.Of(Engine);

    // The scene sets the level after adding this component, so the first subscription may wait for Start.
    protected override void OnEnable()
    {
        Listen();
        SceneFlow.Of(Engine).AddPauseHomeClick(_homeClick);
    }

    protected override void OnDisable()
    {
        if (_listened != null) _listened.OnLevelCompleteCallback -= HandleLevelComplete;
        _listened = null;
        SceneFlow.Of(Engine).RemovePauseHomeClick(_homeClick);
    }

    private void Listen()
    {
        if (level == null || _listened == level) return;
        level.OnLevelCompleteCallback += HandleLevelComplete;
        _listened = level;
    }

    protected override void Start()
    {
        Listen();
        arCameraBehavior ??= GameObject.GetComponentInChildren<ArCamera>(includeInactive: true);
        var data = GameData.Of(Engine);
        _sound.XFadeMusic(RoadMusic.ForLevel(data.levelIndex), false, this);
        data.currentWorld.hasBeenPlayed = true;
        data.currentLevel.hasBeenPlayed = true;
        data.mtrLastPlayedWorldIndex = data.worldIndex;
        data.mtrLastPlayedLevelIndex = data.levelIndex;
    }

    protected override void Update()
    {
        var flow = SceneFlow.Of(Engine);
        // The game goes once the end panel is up (it stands over the empty scene until the player leaves).
        if (_ended && !_destroyed && flow.endOverlay is { showing: true }) DestroyGame();
        if (_ended || level == null) return;
        // The shared panels dim the screen while they are up; the level rests meanwhile.
        var overlayUp = MainController.For(Engine) is { dimmed: true } || Time.TimeScale == 0f;
        if (overlayUp && !_pausedByOverlay && !level.paused)
        {
            _pausedByOverlay = true;
            level.PauseGame();
        }
        else if (!overlayUp && _pausedByOverlay)
        {
            _pausedByOverlay = false;
            level.UnPauseGame();
        }
        if (Input.BackKeyDown && flow.ShouldAllowDeviceBackButton()) HandleDeviceBackButton();
    }

    public void HandleDeviceBackButton()
    {
        var flow = SceneFlow.Of(Engine);
        Log.Info("MTR.HandleDeviceBackButton");
        var end = flow.endOverlay?.showing ?? false;
        var help = flow.helpOverlay?.showing ?? false;
        var pause = flow.pauseOverlay?.showing ?? false;
        Log.Info("end overlay showing: " + end);
        Log.Info("help overlay showing: " + help);
        Log.Info("pause overlay showing: " + pause);
        // A panel that is up answers the key itself.
        if (end || help || pause || _ended) return;
        Log.Info("MTR.HandleDeviceBackButton: proceed");
        if (level != null)
        {
            level.StopAllRoutines();
            level.PauseGame();
        }
        _sound.StopSound(Level.STATIC);
        _sound.StopUniqueVoiceOver(MarkerPresence.LOST_LINE);
        _sound.StopVoiceOver(false);
        _ended = true;
        flow.FadeOutToScene("MTR_WorldSelect", 0f, false);
    }

    public void HandleLevelComplete(int baseScore, int scoreMultiplier)
    {
        if (_ended || level == null) return;
        _ended = true;
        // The pause button opens the shared pause panel by itself; after the end it goes.
        pauseButton?.GameObject.SetActive(false);
        level.PauseGame();
        _sound.StopVoiceOver(false);
        level.OnLevelCompleteCallback -= HandleLevelComplete;
        _listened = null;
        var score = baseScore * scoreMultiplier;
        var record = GameData.Of(Engine).currentLevel;
        record.CompleteLevel(score, true);
        var stars = Stars(score, record.targetScores);
        Log.Info("MTR level complete: score " + score + ", " + stars + " stars, best " + record.bestScore);
        SceneFlow.Of(Engine).ShowEndOverlay(RoadGame.ID, "none", stars, baseScore, record.bestScore, scoreMultiplier);
    }

    // 1 for any score, 2 from the second target, 3 from the third; the first target plays no part.
    public static int Stars(int score, int[]? targets)
    {
        var stars = score > 0 ? 1 : 0;
        if (targets is { Length: >= 2 } && score > 0 && score >= targets[1]) stars = 2;
        if (targets is { Length: >= 3 } && score > 0 && score >= targets[2]) stars = 3;
        return stars;
    }

    private void HandlePauseHomeButton(UIItem item)
    {
        SceneFlow.Of(Engine).RemovePauseHomeClick(_homeClick);
        _ended = true;
        DestroyGame();
    }

    // Everything of the level goes: the AR camera, the marker's handler, the voice, the level
    // with its routines, tweens and physics bodies.
    public void DestroyGame()
    {
        if (_destroyed) return;
        _destroyed = true;
        if (arCameraBehavior != null && arCameraBehavior.GameObject.IsAlive)
        {
            arCameraBehavior.Enabled = false;
            arCameraBehavior.GameObject.Destroy();
        }
        if (GameObject.GetComponentInChildren<TrackableEventHandler>(includeInactive: true) is { } handler)
        {
            handler.Enabled = false;
            handler.GameObject.Destroy();
        }
        _sound.StopVoiceOver(false);
        if (level != null && level.GameObject.IsAlive)
        {
            level.StopAllRoutines();
            level.Enabled = false;
            Tweens.KillOwner(level.GameObject);
            level.GameObject.Destroy();
        }
        level = null;
        Log.Info("MTR_GameManager: game destroyed");
    }
}
