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
    public Level? Level;
    public UIItem? PauseButton;
    public ArCamera? ArCameraBehavior;

    private bool _pausedByOverlay;
    private bool _ended;
    private bool _destroyed;
    private IGameSound _sound = null!;
    private Level? _listened;
    private readonly Action<UIItem> _homeClick;

    public LevelFlow() => _homeClick = HandlePauseHomeButton;

    public bool Ended => _ended;
    public bool Destroyed => _destroyed;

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
        if (Level == null || _listened == Level) return;
        Level.OnLevelCompleteCallback += HandleLevelComplete;
        _listened = Level;
    }

    protected override void Start()
    {
        Listen();
        ArCameraBehavior ??= GameObject.GetComponentInChildren<ArCamera>(includeInactive: true);
        var data = GameData.Of(Engine);
        _sound.XFadeMusic(RoadMusic.ForLevel(data.LevelIndex), false, this);
        data.CurrentWorld.HasBeenPlayed = true;
        data.CurrentLevel.HasBeenPlayed = true;
        data.LastPlayedRoadWorldIndex = data.WorldIndex;
        data.LastPlayedRoadLevelIndex = data.LevelIndex;
    }

    protected override void Update()
    {
        var flow = SceneFlow.Of(Engine);
        // The game goes once the end panel is up (it stands over the empty scene until the player leaves).
        if (_ended && !_destroyed && flow.EndOverlay is { Showing: true }) DestroyGame();
        if (_ended || Level == null) return;
        // The shared panels dim the screen while they are up; the level rests meanwhile.
        var overlayUp = MainController.For(Engine) is { Dimmed: true } || Time.TimeScale == 0f;
        if (overlayUp && !_pausedByOverlay && !Level.Paused)
        {
            _pausedByOverlay = true;
            Level.PauseGame();
        }
        else if (!overlayUp && _pausedByOverlay)
        {
            _pausedByOverlay = false;
            Level.UnPauseGame();
        }
        if (Input.BackKeyDown && flow.ShouldAllowDeviceBackButton()) HandleDeviceBackButton();
    }

    // The back key asks before the level is thrown away: it opens the pause panel, as the pause
    // button does, and only the panel's home button leaves. The key again closes the panel (the
    // controller hands it to the panel that is up).
    public void HandleDeviceBackButton()
    {
        var flow = SceneFlow.Of(Engine);
        Log.Info("MTR.HandleDeviceBackButton");
        var end = flow.EndOverlay?.Showing ?? false;
        var help = flow.HelpOverlay?.Showing ?? false;
        var pause = flow.PauseOverlay?.Showing ?? false;
        Log.Info("end overlay showing: " + end);
        Log.Info("help overlay showing: " + help);
        Log.Info("pause overlay showing: " + pause);
        // A panel that is up (or still moving) answers the key itself.
        if (end || help || pause || _ended || ScenePanels.AnyUp(flow)) return;
        Log.Info("MTR.HandleDeviceBackButton: opening the pause panel");
        flow.ShowPauseOverlay();
    }

    public void HandleLevelComplete(int baseScore, int scoreMultiplier)
    {
        if (_ended || Level == null) return;
        _ended = true;
        // The pause button opens the shared pause panel by itself; after the end it goes.
        PauseButton?.GameObject.SetActive(false);
        Level.PauseGame();
        _sound.StopVoiceOver(false);
        Level.OnLevelCompleteCallback -= HandleLevelComplete;
        _listened = null;
        var score = baseScore * scoreMultiplier;
        var record = GameData.Of(Engine).CurrentLevel;
        record.CompleteLevel(score, true);
        var stars = Stars(score, record.TargetScores);
        Log.Info("MTR level complete: score " + score + ", " + stars + " stars, best " + record.BestScore);
        SceneFlow.Of(Engine).ShowEndOverlay(RoadGame.GameId, "none", stars, baseScore, record.BestScore, scoreMultiplier);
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
        if (ArCameraBehavior != null && ArCameraBehavior.GameObject.IsAlive)
        {
            ArCameraBehavior.Enabled = false;
            ArCameraBehavior.GameObject.Destroy();
        }
        if (GameObject.GetComponentInChildren<MarkerTrackingListener>(includeInactive: true) is { } handler)
        {
            handler.Enabled = false;
            handler.GameObject.Destroy();
        }
        _sound.StopVoiceOver(false);
        if (Level != null && Level.GameObject.IsAlive)
        {
            Level.StopAllRoutines();
            Level.Enabled = false;
            Tweens.KillOwner(Level.GameObject);
            Level.GameObject.Destroy();
        }
        Level = null;
        Log.Info("MTR_GameManager: game destroyed");
    }
}
