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
public sealed partial class Level : Component
{
    public GameObject? OpenParticle { get; set; }
    public UIItem? QuestionBtn { get; set; }
    public TextLabel? Questiontxt { get; set; }
    public GameObject?[] Question1 { get; set; } = Array.Empty<GameObject?>();
    public GameObject?[] Question2 { get; set; } = Array.Empty<GameObject?>();
    public GameObject?[] Question3 { get; set; } = Array.Empty<GameObject?>();
    public GameObject?[] Question4 { get; set; } = Array.Empty<GameObject?>();
    public GameObject?[] Question5 { get; set; } = Array.Empty<GameObject?>();
    public string[][] Questions1 { get; } = QuestionTables.World(1);
    public string[][] Questions2 { get; } = QuestionTables.World(2);
    public string[][] Questions3 { get; } = QuestionTables.World(3);
    public string[][] Questions4 { get; } = QuestionTables.World(4);
    public string[][] Questions5 { get; } = QuestionTables.World(5);
    public List<string[][]> QuestionInfo { get; } = new();
    public int QuestionInfoNum { get; private set; }
    public int TapSpam { get; private set; }
    public bool PreventTap { get; private set; }
    public int Taps { get; private set; }
    public string? CritterType { get; private set; }
    public int ChosenQuestion { get; private set; }
    public List<GameObject?[]> RandomQuestion { get; } = new();
    public List<GameObject> AllShapes { get; } = new();
    public Color StartColor { get; set; } = new(1f, 1f, 1f, 1f);
    public Color BlackColor { get; set; } = new(0.25f, 0.25f, 0.25f, 1f);
    public UIItem? PauseButton { get; set; }
    public int LevelScore { get; private set; }
    public int LevelScoreReq { get; private set; }
    public TextLabel? ScoreValue { get; private set; }
    public bool GameEnding { get; private set; }
    public bool LevelInit { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsHelp { get; private set; }

    // The scene's 2D camera, below which "UpperRight" and "MiddleCenter" hang.
    public Camera2D? MainCamera { get; set; }

    private ISceneFlow? _shell;
    private bool _handlersOn;
    private bool _endShown;
    private bool _pauseHandlers;

    private ISceneFlow Shell => _shell ??= SceneFlow.Of(Engine);
    private IGameSound Sound => GameSound.Of(Engine);

    public string[] CurrentRow => QuestionInfo.Count > QuestionInfoNum && ChosenQuestion < 5
        ? QuestionInfo[QuestionInfoNum][ChosenQuestion]
        : new[] { "", "", "" };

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
        Shell.AddPauseHiddenListener(HandlePauseHideComplete);
        Shell.AddHelpHiddenListener(HandleHelpHideComplete);
        if (QuestionBtn != null) QuestionBtn.OnClick += HandleHelpClick;
        if (PauseButton != null) PauseButton.OnClick += HandlePauseButtonOnClickUIItem;
        _handlersOn = true;

        AllShapes.Clear();
        if (Hole() is { } hole)
            foreach (var child in hole.Children)
                if (child.Name != "critter") AllShapes.Add(child);
        foreach (var shape in AllShapes)
        {
            shape.Find("correct")?.SetActive(false);
            if (ShapeSprite(shape) is { } sprite) sprite.Color = StartColor;
            if (shape.GetComponent<UIItem>() is { } item) item.OnClick += HandleShapeButtonClick;
        }
    }

    protected override void OnDisable()
    {
        Shell.RemovePauseHiddenListener(HandlePauseHideComplete);
        Shell.RemoveHelpHiddenListener(HandleHelpHideComplete);
        Shell.RemoveFadeInListener(HandleFadeIn);
        RemoveButtonHandlers();
        RemovePauseOverlayHandlers();
        foreach (var shape in AllShapes)
            if (shape.IsAlive && shape.GetComponent<UIItem>() is { } item) item.OnClick -= HandleShapeButtonClick;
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

        ScoreValue = Camera()?.GameObject.Find("UpperRight/score/scoreValue")?.GetComponent<TextLabel>();
        if (ScoreValue == null) Log.Error("STS: no score label at UpperRight/score/scoreValue; the score is not shown.");
        Taps = 0;
        InitObjects();

        if (data.WorldIndex == 0 && ChosenQuestion == 0 && !data.StsHasSeenHelp)
            Shell.AddFadeInListener(HandleFadeIn);
        else
            AskAtOnce();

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
            BeganPhase(new Vector3(at, 0f));
        }
        // While the pause, help or end panel is up the key is the panel's (it resumes, closes or
        // goes home).
        if (!IsPaused && !IsHelp && !_endShown && Shell.ShouldAllowDeviceBackButton() && Input.BackKeyDown) HandleDeviceBackButton();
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
        SetWorld(num);
    }

    // The world number at index 4 of the scene's name ("STS_3-1" is world 3), or 0.
    private int SceneWorld()
    {
        var name = Engine.Scenes.ActiveName;
        var num = name.Length > 4 && char.IsDigit(name[4]) ? name[4] - '0' : 0;
        return num is >= 1 and <= 5 ? num : 0;
    }

    public void SetWorld(int num)
    {
        num = Math.Clamp(num, 1, 5);
        RandomQuestion.Clear();
        RandomQuestion.AddRange(new[] { Question1, Question2, Question3, Question4, Question5 });
        QuestionInfo.Clear();
        QuestionInfo.AddRange(new[] { Questions1, Questions2, Questions3, Questions4, Questions5 });
        QuestionInfoNum = num - 1;

        CritterType = WorldTable.CritterType(num);
        if (Camera()?.GameObject.Find("MiddleCenter/BG")?.GetComponent<Sprite>() is { } bg)
            bg.SpriteName = Worlds.WorldPictures.Background(num);
        var counter = PassCounters.Of(Engine).Question(num - 1);
        if (counter is < 0 or > 4)
        {
            Log.Error("STS: question counter " + counter + " of world " + num + " is out of range; it is kept within 0 to 4.");
            counter = Math.Clamp(counter, 0, 4);
        }
        ChosenQuestion = counter;
        var text = QuestionInfo[QuestionInfoNum][ChosenQuestion][QuestionTables.TextColumn];
        if (Questiontxt != null)
        {
            Questiontxt.Text = text;
            if (text.Length > 20) Questiontxt.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        }

        LevelScore = 0;
        LevelScoreReq = 0;
        foreach (var o in RandomQuestion[ChosenQuestion])
            if (o != null) LevelScoreReq++;
        ShowScore();
    }

    private void AskAtOnce()
    {
        // The two questions whose text alone is hard to follow come with their hint straight away.
        if ((QuestionInfoNum == 1 && ChosenQuestion == 2) || (QuestionInfoNum == 3 && ChosenQuestion == 3))
            PlayQuestionAndHint();
        else
            Sound.PlayVoiceOver(CurrentRow[QuestionTables.LineColumn], 0f, false);
    }

    private void ShowScore()
    {
        if (ScoreValue != null) ScoreValue.Text = LevelScore + "/" + LevelScoreReq;
    }

    private Camera2D? Camera()
    {
        if (MainCamera != null) return MainCamera;
        foreach (var cam in Engine.FindComponents<Camera2D>())
            if (cam.GameObject.Scene == GameObject.Scene) return MainCamera = cam;
        return null;
    }

    private GameObject? Hole() => Camera()?.GameObject.Find("MiddleCenter/hole");

    internal static ClippedSprite? ShapeSprite(GameObject shape) => shape.Find("sprite")?.GetComponent<ClippedSprite>();

    private void RemoveButtonHandlers()
    {
        if (!_handlersOn) return;
        _handlersOn = false;
        if (QuestionBtn != null) QuestionBtn.OnClick -= HandleHelpClick;
        if (PauseButton != null) PauseButton.OnClick -= HandlePauseButtonOnClickUIItem;
    }

    private static GameObject?[] Remap(CloneMap map, GameObject?[] list)
    {
        var copy = new GameObject?[list.Length];
        for (var i = 0; i < list.Length; i++) copy[i] = list[i] is { } o ? map.Map(o) : null;
        return copy;
    }
}
