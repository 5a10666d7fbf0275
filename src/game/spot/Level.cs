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
    public GameObject? openParticle { get; set; }
    public UIItem? questionBtn { get; set; }
    public TextLabel? questiontxt { get; set; }
    public GameObject?[] question1 { get; set; } = Array.Empty<GameObject?>();
    public GameObject?[] question2 { get; set; } = Array.Empty<GameObject?>();
    public GameObject?[] question3 { get; set; } = Array.Empty<GameObject?>();
    public GameObject?[] question4 { get; set; } = Array.Empty<GameObject?>();
    public GameObject?[] question5 { get; set; } = Array.Empty<GameObject?>();
    public string[][] questions1 { get; } = QuestionTables.World(1);
    public string[][] questions2 { get; } = QuestionTables.World(2);
    public string[][] questions3 { get; } = QuestionTables.World(3);
    public string[][] questions4 { get; } = QuestionTables.World(4);
    public string[][] questions5 { get; } = QuestionTables.World(5);
    public List<string[][]> questionInfo { get; } = new();
    public int questionInfoNum { get; private set; }
    public int tapSpam { get; private set; }
    public bool preventTap { get; private set; }
    public int taps { get; private set; }
    public string? critterType { get; private set; }
    public int chosenQuestion { get; private set; }
    public List<GameObject?[]> randomQuestion { get; } = new();
    public List<GameObject> allShapes { get; } = new();
    public Color startColor { get; set; } = new(1f, 1f, 1f, 1f);
    public Color blackColor { get; set; } = new(0.25f, 0.25f, 0.25f, 1f);
    public UIItem? pauseButton { get; set; }
    public int levelScore { get; private set; }
    public int levelScoreReq { get; private set; }
    public TextLabel? scoreValue { get; private set; }
    public bool gameEnding { get; private set; }
    public bool levelInit { get; private set; }
    public bool isPaused { get; private set; }
    public bool isHelp { get; private set; }

    // The scene's 2D camera, below which "UpperRight" and "MiddleCenter" hang.
    public Camera2D? mainCamera { get; set; }

    private ISceneFlow? _shell;
    private bool _handlersOn;
    private bool _endShown;
    private bool _pauseHandlers;

    private ISceneFlow Shell => _shell ??= SceneFlow.Of(Engine);
    private IGameSound Sound => GameSound.Of(Engine);

    public string[] CurrentRow => questionInfo.Count > questionInfoNum && chosenQuestion < 5
        ? questionInfo[questionInfoNum][chosenQuestion]
        : new[] { "", "", "" };

    protected override void OnCloned(CloneMap map)
    {
        question1 = Remap(map, question1);
        question2 = Remap(map, question2);
        question3 = Remap(map, question3);
        question4 = Remap(map, question4);
        question5 = Remap(map, question5);
    }

    protected override void OnEnable()
    {
        Shell.AddPauseHiddenListener(HandlePauseHideComplete);
        Shell.AddHelpHiddenListener(HandleHelpHideComplete);
        if (questionBtn != null) questionBtn.OnClick += HandleHelpClick;
        if (pauseButton != null) pauseButton.OnClick += HandlePauseButtonOnClickUIItem;
        _handlersOn = true;

        allShapes.Clear();
        if (Hole() is { } hole)
            foreach (var child in hole.Children)
                if (child.Name != "critter") allShapes.Add(child);
        foreach (var shape in allShapes)
        {
            shape.Find("correct")?.SetActive(false);
            if (ShapeSprite(shape) is { } sprite) sprite.Color = startColor;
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
        foreach (var shape in allShapes)
            if (shape.IsAlive && shape.GetComponent<UIItem>() is { } item) item.OnClick -= HandleShapeButtonClick;
    }

    protected override void Start()
    {
        var data = GameData.Of(Engine);
        if (data.currentGameID != SpotGame.ID)
        {
            // The reload after each question and the end panel's buttons build scene names
            // from the current game; a scene opened some other way would send them nowhere.
            Log.Error("STS: current game is \"" + data.currentGameID + "\" in a shape scene; it is set to STS.");
            data.currentGameID = SpotGame.ID;
        }
        var sceneWorld = SceneWorld();
        if (sceneWorld >= 1 && (data.worldIndex != sceneWorld - 1 || data.levelIndex != 0))
        {
            // Progress and the reload follow the selection; a scene opened directly (a start
            // option, a test) must not record its answers against another world.
            Log.Error("STS: selection is world " + (data.worldIndex + 1) + " level " + (data.levelIndex + 1)
                + " in scene \"" + Engine.Scenes.ActiveName + "\"; it is set to world " + sceneWorld + " level 1.");
            data.worldIndex = sceneWorld - 1;
            data.levelIndex = 0;
        }
        Sound.XFadeMusic(SpotGame.LevelTrack(data.worldIndex), false, this);
        data.currentWorld.hasBeenPlayed = true;
        data.currentLevel.hasBeenPlayed = true;
        data.currentLevel.SaveToStore(true);

        scoreValue = Camera()?.GameObject.Find("UpperRight/score/scoreValue")?.GetComponent<TextLabel>();
        if (scoreValue == null) Log.Error("STS: no score label at UpperRight/score/scoreValue; the score is not shown.");
        taps = 0;
        initObjects();

        if (data.worldIndex == 0 && chosenQuestion == 0 && !data.sts_hasSeenHelp)
            Shell.AddFadeInListener(HandleFadeIn);
        else
            AskAtOnce();

        // The question button darkens and lightens three times and ends at its own colour.
        if (questionBtn != null)
            foreach (var child in questionBtn.GameObject.Children)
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
        if (!isPaused && !isHelp && !_endShown && Shell.ShouldAllowDeviceBackButton() && Input.BackKeyDown) HandleDeviceBackButton();
    }

    public void initObjects()
    {
        if (levelInit) return;
        levelInit = true;
        var num = SceneWorld();
        if (num < 1)
        {
            Log.Error("STS: scene \"" + Engine.Scenes.ActiveName + "\" names no world 1 to 5; world 1 is used.");
            num = 1;
        }
        setWorld(num);
    }

    // The world number at index 4 of the scene's name ("STS_3-1" is world 3), or 0.
    private int SceneWorld()
    {
        var name = Engine.Scenes.ActiveName;
        var num = name.Length > 4 && char.IsDigit(name[4]) ? name[4] - '0' : 0;
        return num is >= 1 and <= 5 ? num : 0;
    }

    public void setWorld(int num)
    {
        num = Math.Clamp(num, 1, 5);
        randomQuestion.Clear();
        randomQuestion.AddRange(new[] { question1, question2, question3, question4, question5 });
        questionInfo.Clear();
        questionInfo.AddRange(new[] { questions1, questions2, questions3, questions4, questions5 });
        questionInfoNum = num - 1;

        critterType = WorldTable.CritterType(num);
        if (Camera()?.GameObject.Find("MiddleCenter/BG")?.GetComponent<Sprite>() is { } bg)
            bg.SpriteName = Worlds.WorldPictures.Background(num);
        var counter = PassCounters.Of(Engine).Question(num - 1);
        if (counter is < 0 or > 4)
        {
            Log.Error("STS: question counter " + counter + " of world " + num + " is out of range; it is kept within 0 to 4.");
            counter = Math.Clamp(counter, 0, 4);
        }
        chosenQuestion = counter;
        var text = questionInfo[questionInfoNum][chosenQuestion][QuestionTables.TextColumn];
        if (questiontxt != null)
        {
            questiontxt.Text = text;
            if (text.Length > 20) questiontxt.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        }

        levelScore = 0;
        levelScoreReq = 0;
        foreach (var o in randomQuestion[chosenQuestion])
            if (o != null) levelScoreReq++;
        ShowScore();
    }

    private void AskAtOnce()
    {
        // The two questions whose text alone is hard to follow come with their hint straight away.
        if ((questionInfoNum == 1 && chosenQuestion == 2) || (questionInfoNum == 3 && chosenQuestion == 3))
            PlayQuestionAndHint();
        else
            Sound.PlayVoiceOver(CurrentRow[QuestionTables.LineColumn], 0f, false);
    }

    private void ShowScore()
    {
        if (scoreValue != null) scoreValue.Text = levelScore + "/" + levelScoreReq;
    }

    private Camera2D? Camera()
    {
        if (mainCamera != null) return mainCamera;
        foreach (var cam in Engine.FindComponents<Camera2D>())
            if (cam.GameObject.Scene == GameObject.Scene) return mainCamera = cam;
        return null;
    }

    private GameObject? Hole() => Camera()?.GameObject.Find("MiddleCenter/hole");

    internal static ClippedSprite? ShapeSprite(GameObject shape) => shape.Find("sprite")?.GetComponent<ClippedSprite>();

    private void RemoveButtonHandlers()
    {
        if (!_handlersOn) return;
        _handlersOn = false;
        if (questionBtn != null) questionBtn.OnClick -= HandleHelpClick;
        if (pauseButton != null) pauseButton.OnClick -= HandlePauseButtonOnClickUIItem;
    }

    private static GameObject?[] Remap(CloneMap map, GameObject?[] list)
    {
        var copy = new GameObject?[list.Length];
        for (var i = 0; i < list.Length; i++) copy[i] = list[i] is { } o ? map.Map(o) : null;
        return copy;
    }
}
