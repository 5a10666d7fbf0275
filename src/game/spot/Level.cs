using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Spot;

// Runs one question of a shape world: it sets the picture up for the current world and
// question, judges the taps, gives hints, and when every answer is found either reloads the
// scene for the next question or ends the world's pass into the end overlay. The pass state
// (question counters, wrong taps) lives in the scene-flow controller, which outlives the reloads.
// What happens in play belongs to its parts, which callers use directly: the question and its
// score (Question), the taps on the shapes (Taps), the help, pause and back key (Panels) and the
// end of the question (End). Their routines run on the level, so they stop with it.
public sealed class Level : Component
{
    // The number of answered questions at which a world's pass is over.
    public const int QuestionFinalIndex = 4;

    public GameObject? OpenParticle { get; set; }
    public UIItem? QuestionBtn { get; set; }
    public TextLabel? Questiontxt { get; set; }
    public GameObject?[] Question1 { get; set; } = Array.Empty<GameObject?>();
    public GameObject?[] Question2 { get; set; } = Array.Empty<GameObject?>();
    public GameObject?[] Question3 { get; set; } = Array.Empty<GameObject?>();
    public GameObject?[] Question4 { get; set; } = Array.Empty<GameObject?>();
    public GameObject?[] Question5 { get; set; } = Array.Empty<GameObject?>();
    public Color StartColor { get; set; } = new(1f, 1f, 1f, 1f);
    public Color BlackColor { get; set; } = new(0.25f, 0.25f, 0.25f, 1f);
    public UIItem? PauseButton { get; set; }

    // The scene's 2D camera, below which "UpperRight" and "MiddleCenter" hang.
    public Camera2D? MainCamera { get; set; }

    private ISceneFlow? _shell;
    private bool _handlersOn;

    public Level()
    {
        Question = new QuestionState(this);
        Taps = new ShapeTaps(this);
        Panels = new PauseAndHelp(this);
        End = new QuestionEnd(this);
    }

    public QuestionState Question { get; }
    public ShapeTaps Taps { get; }
    public PauseAndHelp Panels { get; }
    public QuestionEnd End { get; }

    public bool LevelInit { get; private set; }

    internal ISceneFlow Shell => _shell ??= SceneFlow.Of(Engine);
    internal IGameSound Sound => GameSound.Of(Engine);

    protected override void OnCloned(CloneMap map)
    {
        Question1 = Remap(map, Question1);
        Question2 = Remap(map, Question2);
        Question3 = Remap(map, Question3);
        Question4 = Remap(map, Question4);
        Question5 = Remap(map, Question5);
    }

    protected override void OnEnable()
    {
        Shell.AddPauseHiddenListener(Panels.HandlePauseHideComplete);
        Shell.AddHelpHiddenListener(Panels.HandleHelpHideComplete);
        if (QuestionBtn != null) QuestionBtn.OnClick += Panels.HandleHelpClick;
        if (PauseButton != null) PauseButton.OnClick += Panels.HandlePauseButtonOnClickUIItem;
        _handlersOn = true;
        Taps.HookShapes(Hole());
    }

    protected override void OnDisable()
    {
        Shell.RemovePauseHiddenListener(Panels.HandlePauseHideComplete);
        Shell.RemoveHelpHiddenListener(Panels.HandleHelpHideComplete);
        Shell.RemoveFadeInListener(Panels.HandleFadeIn);
        RemoveButtonHandlers();
        Panels.RemovePauseOverlayHandlers();
        Taps.UnhookShapes();
    }

    protected override void Start()
    {
        var data = GameData.Of(Engine);
        if (data.CurrentGameID != SpotGame.GameId)
        {
            // The reload after each question and the end panel's buttons build scene names
            // from the current game; a scene opened some other way would send them nowhere.
            Log.Error("STS: current game is \"" + data.CurrentGameID + "\" in a shape scene; it is set to STS.");
            data.CurrentGameID = SpotGame.GameId;
        }
        var sceneWorld = SceneWorld();
        if (sceneWorld >= 1 && (data.WorldIndex != sceneWorld - 1 || data.LevelIndex != 0))
        {
            // Progress and the reload follow the selection; a scene opened directly (a start
            // option, a test) must not record its answers against another world.
            Log.Error("STS: selection is world " + (data.WorldIndex + 1) + " level " + (data.LevelIndex + 1)
                + " in scene \"" + Engine.Scenes.ActiveName + "\"; it is set to world " + sceneWorld + " level 1.");
            data.WorldIndex = sceneWorld - 1;
            data.LevelIndex = 0;
        }
        Sound.XFadeMusic(SpotGame.LevelTrack(data.WorldIndex), false, this);
        data.CurrentWorld.HasBeenPlayed = true;
        data.CurrentLevel.HasBeenPlayed = true;
        data.CurrentLevel.SaveToStore(true);

        Question.FindScoreLabel();
        Taps.ResetWrongTaps();
        InitObjects();

        if (data.WorldIndex == 0 && Question.ChosenQuestion == 0 && !data.HasSeenSpotHelp)
            Shell.AddFadeInListener(Panels.HandleFadeIn);
        else
            Question.AskAtOnce();

        // The question button darkens and lightens three times and ends at its own colour.
        if (QuestionBtn != null)
            foreach (var child in QuestionBtn.GameObject.Children)
                if (child.GetComponent<Sprite>() is { } s)
                    Tweens.Color(s, new Color(0.5f, 0.5f, 0.5f, 1f), 1f).SetDelay(1f).SetLoops(6, Platform.Tweening.LoopType.Yoyo);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(MouseButton.Left))
        {
            var at = Input.MousePosition;
            Taps.BeganPhase(new Vector3(at, 0f));
        }
        // While the pause, help or end panel is up the key is the panel's (it resumes, closes or
        // goes home).
        if (!Panels.IsPaused && !Panels.IsHelp && !End.EndShown && Shell.ShouldAllowDeviceBackButton() && Input.BackKeyDown)
            Panels.HandleDeviceBackButton();
    }

    public void InitObjects()
    {
        if (LevelInit) return;
        LevelInit = true;
        var num = SceneWorld();
        if (num < 1)
        {
            Log.Error("STS: scene \"" + Engine.Scenes.ActiveName + "\" names no world 1 to 5; world 1 is used.");
            num = 1;
        }
        Question.SetWorld(num);
    }

    // The world number at index 4 of the scene's name ("STS_3-1" is world 3), or 0.
    private int SceneWorld()
    {
        var name = Engine.Scenes.ActiveName;
        var num = name.Length > 4 && char.IsDigit(name[4]) ? name[4] - '0' : 0;
        return num is >= 1 and <= 5 ? num : 0;
    }

    internal Camera2D? Camera()
    {
        if (MainCamera != null) return MainCamera;
        foreach (var cam in Engine.FindComponents<Camera2D>())
            if (cam.GameObject.Scene == GameObject.Scene) return MainCamera = cam;
        return null;
    }

    private GameObject? Hole() => Camera()?.GameObject.Find("MiddleCenter/hole");

    internal static ClippedSprite? ShapeSprite(GameObject shape) => shape.Find("sprite")?.GetComponent<ClippedSprite>();

    internal void RemoveButtonHandlers()
    {
        if (!_handlersOn) return;
        _handlersOn = false;
        if (QuestionBtn != null) QuestionBtn.OnClick -= Panels.HandleHelpClick;
        if (PauseButton != null) PauseButton.OnClick -= Panels.HandlePauseButtonOnClickUIItem;
    }

    private static GameObject?[] Remap(CloneMap map, GameObject?[] list)
    {
        var copy = new GameObject?[list.Length];
        for (var i = 0; i < list.Length; i++) copy[i] = list[i] is { } o ? map.Map(o) : null;
        return copy;
    }
}
