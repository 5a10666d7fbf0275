using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Mtr.Core;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Mtr.World;

// Runs one road level scene until the road game manager takes this over: music and played
// flags, the pause button and the back key, pause and resume around the shared overlays, and
// the level's completion recorded and shown on the end overlay. The data-set step beside it
// moves the level onto the marker's target.
public sealed class MtrLevelFlow : Component
{
    public MTR_Level? level;
    public UIItem? pauseButton;

    private bool _pausedByOverlay;
    private bool _ended;
    private IGameSound _sound = null!;

    protected override void Awake() => _sound = GameSound.Of(Engine);

    private MTR_Level? _listened;

    // The scene sets the level after adding this component, so the first subscription waits for Start.
    protected override void OnEnable() => Listen();

    protected override void OnDisable()
    {
        if (_listened != null) _listened.OnLevelCompleteCallback -= HandleLevelComplete;
        _listened = null;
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
        var data = GameData.Instance;
        _sound.XFadeMusic(MusicChoice.ForLevel(GameData.GAME_ID_MTR, data.worldIndex, data.levelIndex) ?? "", false, this);
        data.currentWorld.hasBeenPlayed = true;
        data.currentLevel.hasBeenPlayed = true;
        data.mtrLastPlayedWorldIndex = data.worldIndex;
        data.mtrLastPlayedLevelIndex = data.levelIndex;
    }

    protected override void Update()
    {
        if (_ended || level == null) return;
        // The shared overlays dim the screen while they are up; the level rests meanwhile.
        var overlayUp = MainController.Instance is { dimmed: true } || Time.TimeScale == 0f;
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
        if (!overlayUp && Input.BackKeyDown && MainController.ShouldAllowDeviceBackButton()) HandleDeviceBackButton();
    }

    private void HandleDeviceBackButton()
    {
        Log.Info("MTR.HandleDeviceBackButton: proceed");
        if (level != null)
        {
            level.StopAllRoutines();
            level.PauseGame();
        }
        _sound.StopSound(MTR_Level.STATIC);
        _sound.StopUniqueVoiceOver(MTR_Level.LOST_LINE);
        _sound.StopVoiceOver(false);
        _ended = true;
        SceneFlow.Of(Engine).FadeOutToScene("MTR_WorldSelect", 0f, false);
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
        var record = GameData.Instance.currentLevel;
        record.CompleteLevel(score, true);
        var targets = record.targetScores;
        var stars = score > 0 ? 1 : 0;
        if (targets is { Length: >= 2 } && score >= targets[1]) stars = 2;
        if (targets is { Length: >= 3 } && score >= targets[2]) stars = 3;
        Log.Info("MTR level complete: score " + score + ", " + stars + " stars, best " + record.bestScore);
        SceneFlow.Of(Engine).ShowEndOverlay(GameData.GAME_ID_MTR, "none", stars, baseScore, record.bestScore, scoreMultiplier);
    }
}
