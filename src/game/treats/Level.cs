using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Pool;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Treats;

// Runs one treat-throwing level: set-up from the scene and the world number, the score, the
// spoken prompts, pause, help and the back key (this file and .Scoring), and the aiming and
// throwing (.Aiming, .Trajectory). The playfield is the 2D camera's plane, one unit a pixel.
public sealed partial class Level : Component
{
    public const string THROW_TAG = "LTT_Throw";

    public string ballName = "TrajectoryBall";
    public int throwingMask;
    public GameObject? throwItem;
    public List<UIItem> throwItems = new();
    public UIItem? pauseButton;
    public float layerOffset = 0.1f;
    public float rotationOffset = 45f;
    public int[] foodAbsorbed = [];
    public Vector3 throwOrigin;
    public int flicks;
    public int totalFlicks;
    public string? itemType;
    public string? critterType;
    public float lineMultiplier = 11f;
    public float launchMultiplier = 2f;
    public float minPower = 30f;
    public float maxPower = 150f;
    public bool throwing;
    public float launchDistance;
    public Vector2 launchDirection;
    public Vector2 pullDirection;
    public Vector3 currPosition = new(-1, -1, -1);
    public bool throwEnabled;
    public List<GameObject> trajDots = new();
    public List<Vector2>? linePoints;
    public int levelScore;
    public int levelScoreReq;
    public bool levelInit;
    public GameObject? arrow;
    public GameObject? arrowObj;
    public TextLabel? scoreLabel;
    public TextLabel? scoreValue;
    public List<ShapeQuest.Platform.Tweening.Tween> seqs = new();
    public int lastCount;
    public float dragHelp = 3f;

    // Scene-set collaborators: the camera that converts the pointer, the pool of the dots.
    public Camera2D? mainCamera;
    public ObjectPool? pool;

    private const string IdleRoutine = "idleTimer";

    private IGameSound _sound = null!;
    private GameData _progress = null!;
    private ISceneFlow? _shell;
    private bool _handlersAdded;
    private readonly List<UIItem> _downHandled = new();

    // Set once the winning score check has begun: the back key and pause no longer act.
    public bool levelWon => levelScore >= levelScoreReq && levelScoreReq > 0;

    protected override void Awake()
    {
        _sound = GameSound.Of(Engine);
        _progress = GameData.Of(Engine);
        _shell = SceneFlow.Find(Engine);
    }

    protected override void OnEnable()
    {
        _shell = SceneFlow.Find(Engine);
        if (pauseButton != null) pauseButton.OnClick += HandlePauseButtonOnClickUIItem;
        _shell?.AddPauseHiddenListener(HandlePauseHideComplete);
        initObjects();
        foreach (var item in throwItems)
        {
            item.OnDown += HandleThrowDown;
            _downHandled.Add(item);
        }
        _shell?.AddHelpHiddenListener(HandleHelpHideComplete);
        _handlersAdded = true;
    }

    protected override void OnDisable()
    {
        StopPulse();
        if (!_handlersAdded) return;
        _handlersAdded = false;
        if (pauseButton != null) pauseButton.OnClick -= HandlePauseButtonOnClickUIItem;
        _shell?.RemovePauseHiddenListener(HandlePauseHideComplete);
        _shell?.RemovePauseHomeClick(HandlePauseHomeButton);
        _shell?.RemovePauseRestartClick(HandlePauseRestartButton);
        foreach (var item in _downHandled) item.OnDown -= HandleThrowDown;
        _downHandled.Clear();
        _shell?.RemoveHelpHiddenListener(HandleHelpHideComplete);
        _shell?.RemoveFadeInListener(HandleFadeIn);
        _shell?.RemoveFadeInListener(HandleFadeIn2);
    }

    protected override void Start()
    {
        Log.Info("LTT_START");
        var world = _progress.worldIndex;
        if (world is < 0 or > 4)
        {
            Log.Error("LTT: world index " + world + " is outside 0..4; using " + Math.Clamp(world, 0, 4) + " for the swallow sounds.");
            world = Math.Clamp(world, 0, 4);
        }
        foodAbsorbed = new int[world + 1];
        for (var i = 0; i < foodAbsorbed.Length; i++) foodAbsorbed[i] = 5 - world + i;

        _sound.XFadeMusic(TreatsGame.LevelTrack(_progress.levelIndex), false, this);

        LevelRecord.MarkPlayed(_progress);
        FindScoreLabels();
        flicks = totalFlicks = 0;

        _shell = SceneFlow.Find(Engine);
        if (_shell != null)
        {
            if (_progress.worldIndex == 0 && _progress.levelIndex == 0 && !_progress.ltt_hasSeenHelp)
            {
                _shell.SetupHelp("LTT", true, false);
                _shell.AddFadeInListener(HandleFadeIn);
            }
            else if (_progress.worldIndex == 1 && _progress.levelIndex == 0 && !_progress.ltt_hasSeenHelp2)
            {
                _shell.SetupHelp("LTT", true, false);
                _shell.AddFadeInListener(HandleFadeIn2);
            }
            else
            {
                RestartIdleTimer();
            }
        }
        initObjects();
        MoveWallsBack(Engine.Find("MiddleCenter"));
    }

    // Walls sit at depth 0.9 so that food and dots draw over them.
    private static void MoveWallsBack(GameObject? middle)
    {
        if (middle == null) return;
        var stack = new Stack<GameObject>();
        stack.Push(middle);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            foreach (var c in o.Children) stack.Push(c);
            if (o == middle || o.Name != "Wall" || !o.ActiveInHierarchy) continue;
            var p = o.Transform.Position;
            o.Transform.Position = new Vector3(p.X, p.Y, 0.9f);
        }
    }

    public void initObjects()
    {
        if (levelInit) return;
        levelInit = true;
        var name = Engine.Scenes.ActiveName ?? "";
        var num = name.Length > 4 && char.IsDigit(name[4]) ? name[4] - '0' : -1;
        if (num < 0) Log.Error("LTT: scene \"" + name + "\" carries no world digit at index 4; the world's food and critter stay unset.");
        setWorld(num);
    }

    private void FindScoreLabels()
    {
        var score = Engine.Find("UpperRight/score", activeOnly: false) ?? FindDeepFromRoots("score");
        scoreLabel = score?.Find("scoreLabel")?.GetComponent<TextLabel>() ?? scoreLabel;
        scoreValue = score?.Find("scoreValue")?.GetComponent<TextLabel>() ?? scoreValue;
    }

    private GameObject? FindDeepFromRoots(string name)
    {
        foreach (var scene in Engine.SearchOrder())
            foreach (var root in scene.Roots)
            {
                var found = root.Name == name ? root : root.FindDeep(name);
                if (found != null) return found;
            }
        return null;
    }

    private void RestartIdleTimer()
    {
        StopRoutine(IdleRoutine);
        StartRoutine(idleTimer(), IdleRoutine);
    }

    // 15 s of the child doing nothing: aiming or a treat in flight starts the wait again, so the
    // prompt never interrupts a throw.
    public IEnumerator<object?> idleTimer()
    {
        var idle = 0f;
        while (idle < IdleSeconds)
        {
            yield return null;
            idle = throwing || _anyFlying ? 0f : idle + Time.DeltaTime;
        }
        _sound.Say("kwip_line_98");
    }

    private const float IdleSeconds = 15f;
}
