using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Mtr.Core;
using ShapeQuest.Game.Mtr.Tracking;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Mtr.World;

// Runs one road level scene until the road game manager takes this over: music and played
// flags, the data set and the level content moved onto the marker's target, the pause button
// and the back key, pause and resume around the shared overlays, and the level's completion
// recorded and shown on the end overlay.
public sealed class MtrLevelFlow : Component
{
    public const string DataSetFolder = "MarkerData";
    public const string DataSetName = "Zentrix_MendTheRoad";

    public MTR_Level? level;
    public ArCamera? arCamera;
    // The level's content waits under this object until the marker's target exists.
    public GameObject? placeholder;
    public UIItem? pauseButton;
    public bool isSetup;

    private DataSet? _dataSet;
    private bool _pausedByOverlay;
    private bool _ended;
    private IGameSound _sound = null!;

    protected override void Awake() => _sound = GameSound.Of(Engine);

    protected override void OnEnable()
    {
        if (pauseButton != null) pauseButton.OnClick += HandlePauseButtonOnClickUIItem;
        if (level != null) level.OnLevelCompleteCallback += HandleLevelComplete;
    }

    protected override void OnDisable()
    {
        if (pauseButton != null) pauseButton.OnClick -= HandlePauseButtonOnClickUIItem;
        if (level != null) level.OnLevelCompleteCallback -= HandleLevelComplete;
    }

    protected override void Start()
    {
        var data = GameData.Instance;
        _sound.XFadeMusic(MusicChoice.ForLevel(GameData.GAME_ID_MTR, data.worldIndex, data.levelIndex) ?? "", false, this);
        data.currentWorld.hasBeenPlayed = true;
        data.currentLevel.hasBeenPlayed = true;
        data.mtrLastPlayedWorldIndex = data.worldIndex;
        data.mtrLastPlayedLevelIndex = data.levelIndex;
        SetupDataSet();
    }

    protected override void Update()
    {
        SetupDataSet();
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

    public void HandlePauseButtonOnClickUIItem(UIItem item)
    {
        if (_ended || MainController.Instance is not { } main || main.dimmed) return;
        main.ShowPauseOverlay();
        GameSound.Click(Engine);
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
        MainController.Instance?.FadeOutToScene("MTR_WorldSelect", 0f, false);
    }

    public void HandleLevelComplete(int baseScore, int scoreMultiplier)
    {
        if (_ended || level == null) return;
        _ended = true;
        if (pauseButton != null) pauseButton.OnClick -= HandlePauseButtonOnClickUIItem;
        level.PauseGame();
        _sound.StopVoiceOver(false);
        level.OnLevelCompleteCallback -= HandleLevelComplete;
        var score = baseScore * scoreMultiplier;
        var record = GameData.Instance.currentLevel;
        record.CompleteLevel(score, true);
        var targets = record.targetScores;
        var stars = score > 0 ? 1 : 0;
        if (targets is { Length: >= 2 } && score >= targets[1]) stars = 2;
        if (targets is { Length: >= 3 } && score >= targets[2]) stars = 3;
        Log.Info("MTR level complete: score " + score + ", " + stars + " stars, best " + record.bestScore);
        if (MainController.Instance is { } main) main.ShowEndOverlay(GameData.GAME_ID_MTR, "none", stars, baseScore, record.bestScore, scoreMultiplier);
        else Log.Error("MtrLevelFlow: no MainController; the end overlay cannot be shown.");
    }

    // Loads and activates the marker's data set, then moves the level content onto its target.
    // Without the file the level stays under its placeholder (and so in its marker-lost state).
    private void SetupDataSet()
    {
        if (isSetup) return;
        Log.Info("SetupDataSet");
        var xml = Path.Combine(Engine.Paths.PersistentData, DataSetFolder, DataSetName + ".xml");
        if (!File.Exists(xml))
        {
            Log.Error("SetupDataSet: no data set at " + xml + "; the level waits for a marker it cannot see.");
            isSetup = true;
            return;
        }
        var ar = Engine.GetOrAddAr();
        if (_dataSet == null)
        {
            var set = ar.ImageTracker.CreateDataSet();
            if (!set.Load(xml))
            {
                isSetup = true;
                return;
            }
            ar.ImageTracker.ActivateDataSet(set);
            _dataSet = set;
        }
        foreach (var target in ar.StateManager.GetTrackableBehaviours())
        {
            var o = target.GameObject;
            if (placeholder != null)
            {
                foreach (var child in placeholder.Children.ToArray()) child.SetParent(o, keepWorldPose: true);
                placeholder.Destroy();
                placeholder = null;
            }
            o.AddComponent<TargetPreviewHider>();
            o.AddComponent<MTR_TrackableEventHandler>();
            o.Name = "ImageTarget";
            o.SetActive(true);
            isSetup = true;
            break;
        }
    }
}
