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
    public const string ThrowTag = "LTT_Throw";

    public string BallName = "TrajectoryBall";
    public int ThrowingMask;
    public GameObject? ThrowItem;
    public List<UIItem> ThrowItems = new();
    public UIItem? PauseButton;
    public float LayerOffset = 0.1f;
    public float RotationOffset = 45f;
    public int[] FoodAbsorbed = [];
    public Vector3 ThrowOrigin;
    public int Flicks;
    public int TotalFlicks;
    public string? ItemType;
    public string? CritterType;
    public float LineMultiplier = 11f;
    public float LaunchMultiplier = 2f;
    public float MinPower = 30f;
    public float MaxPower = 150f;
    public bool Throwing;
    public float LaunchDistance;
    public Vector2 LaunchDirection;
    public Vector2 PullDirection;
    public Vector3 CurrPosition = new(-1, -1, -1);
    public bool ThrowEnabled;
    public List<GameObject> TrajDots = new();
    public List<Vector2>? LinePoints;
    public int LevelScore;
    public int LevelScoreReq;
    public bool LevelInit;
    public GameObject? Arrow;
    public GameObject? ArrowObj;
    public TextLabel? ScoreLabel;
    public TextLabel? ScoreValue;
    public List<ShapeQuest.Platform.Tweening.Tween> Seqs = new();
    public int LastCount;
    public float DragHelp = 3f;

    // Scene-set collaborators: the camera that converts the pointer, the pool of the dots.
    public Camera2D? MainCamera;
    public ObjectPool? Pool;

    private const string IdleRoutine = "idleTimer";

    private IGameSound _sound = null!;
    private GameData _progress = null!;
    private ISceneFlow? _shell;
    private bool _handlersAdded;
    private readonly List<UIItem> _downHandled = new();

    // Set once the winning score check has begun: the back key and pause no longer act.
    public bool LevelWon => LevelScore >= LevelScoreReq && LevelScoreReq > 0;

    protected override void Awake()
    {
        _sound = GameSound.Of(Engine);
        _progress = GameData.Of(Engine);
        _shell = SceneFlow.Find(Engine);
    }

    protected override void OnEnable()
    {
        _shell = SceneFlow.Find(Engine);
        if (PauseButton != null) PauseButton.OnClick += HandlePauseButtonOnClickUIItem;
        _shell?.AddPauseHiddenListener(HandlePauseHideComplete);
        InitObjects();
        foreach (var item in ThrowItems)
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
        if (PauseButton != null) PauseButton.OnClick -= HandlePauseButtonOnClickUIItem;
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
        var world = _progress.WorldIndex;
        if (world is < 0 or > 4)
        {
            Log.Error("LTT: world index " + world + " is outside 0..4; using " + Math.Clamp(world, 0, 4) + " for the swallow sounds.");
            world = Math.Clamp(world, 0, 4);
        }
        FoodAbsorbed = new int[world + 1];
        for (var i = 0; i < FoodAbsorbed.Length; i++) FoodAbsorbed[i] = 5 - world + i;

        _sound.XFadeMusic(TreatsGame.LevelTrack(_progress.LevelIndex), false, this);

        LevelRecord.MarkPlayed(_progress);
        FindScoreLabels();
        Flicks = TotalFlicks = 0;

        _shell = SceneFlow.Find(Engine);
        if (_shell != null)
        {
            if (_progress.WorldIndex == 0 && _progress.LevelIndex == 0 && !_progress.LttHasSeenHelp)
            {
                _shell.SetupHelp("LTT", true, false);
                _shell.AddFadeInListener(HandleFadeIn);
            }
            else if (_progress.WorldIndex == 1 && _progress.LevelIndex == 0 && !_progress.LttHasSeenHelp2)
            {
                _shell.SetupHelp("LTT", true, false);
                _shell.AddFadeInListener(HandleFadeIn2);
            }
            else
            {
                RestartIdleTimer();
            }
        }
        InitObjects();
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

    public void InitObjects()
    {
        if (LevelInit) return;
        LevelInit = true;
        var name = Engine.Scenes.ActiveName ?? "";
        var num = name.Length > 4 && char.IsDigit(name[4]) ? name[4] - '0' : -1;
        if (num < 0) Log.Error("LTT: scene \"" + name + "\" carries no world digit at index 4; the world's food and critter stay unset.");
        SetWorld(num);
    }

    private void FindScoreLabels()
    {
        var score = Engine.Find("UpperRight/score", activeOnly: false) ?? FindDeepFromRoots("score");
        ScoreLabel = score?.Find("scoreLabel")?.GetComponent<TextLabel>() ?? ScoreLabel;
        ScoreValue = score?.Find("scoreValue")?.GetComponent<TextLabel>() ?? ScoreValue;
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
            idle = Throwing || _anyFlying ? 0f : idle + Time.DeltaTime;
        }
        _sound.Say("kwip_line_98");
    }

    private const float IdleSeconds = 15f;
}
