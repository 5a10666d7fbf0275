using System.Globalization;
using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Shell.Title;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Road.World;

// The levels of the chosen road world: each level opens when the one before it is complete and
// shows its stars; the hover-bike icon stands on the level played last (or else the furthest
// open one); in the last world the film can be watched again once it has been seen.
public sealed class LevelSelectManager : Component
{
    public const string WORLD_SELECT = "MTR_WorldSelect";
    public const string FINAL_CUTSCENE = "FinalCutscene";
    public static readonly string[] ChosenLines = ["zorbo_line_14_a", "zorbo_line_14_b", "kwip_line_15_a", "kwip_line_15_b"];

    public UIItem? backButton;
    public UIItem? videoButton;
    public Sprite? levelImage;
    public UILockableButton[] levelButtons = [];
    public Transform? hoverBikeHolder;
    public Transform? hoverBike;
    public WorldData? worldData;
    public Vector3 hoverBikeStartPosition;
    public Vector3 hoverBikeEndPosition;

    // The world's setting behind the screen, and its title.
    public Sprite? backdrop;
    public TextLabel? worldTitle;

    private ISceneFlow? _shell;
    private bool _leaving;

    private ISceneFlow Shell => _shell ??= SceneFlow.Of(Engine);

    protected override void OnEnable()
    {
        if (backButton != null) backButton.OnClick += HandleBackButtonOnClickUIItem;
        if (videoButton != null) videoButton.OnClick += HandleVideoButtonOnClickUIItem;
        foreach (var b in levelButtons)
            if (b.uiItem != null) b.uiItem.OnClick += HandleLevelButtonOnClickUIItem;
    }

    protected override void OnDisable()
    {
        if (backButton != null) backButton.OnClick -= HandleBackButtonOnClickUIItem;
        if (videoButton != null) videoButton.OnClick -= HandleVideoButtonOnClickUIItem;
        foreach (var b in levelButtons)
            if (b.uiItem != null) b.uiItem.OnClick -= HandleLevelButtonOnClickUIItem;
    }

    protected override void Start()
    {
        GameSound.Of(Engine).XFadeMusic(RoadMusic.SELECT, false, this);
        var data = GameData.Of(Engine);
        data.currentGameID = RoadGame.ID;
        if (data.worldIndex < 0 || data.worldIndex >= data.mtrWorlds.Length)
        {
            var used = Math.Clamp(data.worldIndex, 0, data.mtrWorlds.Length - 1);
            Log.Error("MTR level select: world index " + data.worldIndex + " is outside 0.." + (data.mtrWorlds.Length - 1) + "; showing world " + (used + 1) + ".");
            data.worldIndex = used;
        }
        worldData = data.currentWorld;
        SetupWorld();
        SetupLevelButtons();
        if (hoverBike != null)
            Tweens.MoveLocal(hoverBike, hoverBike.LocalPosition + new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void Update()
    {
        if (!_leaving && Shell.ShouldAllowDeviceBackButton() && Input.BackKeyDown) GotoWorldSelect();
    }

    public void SetupWorld()
    {
        var number = GameData.Of(Engine).worldIndex + 1;
        if (levelImage != null) levelImage.SpriteName = "card_world_" + number;
        if (backdrop != null) backdrop.SpriteName = MiniGameWorlds.BackdropOf(number - 1);
        if (worldTitle != null) worldTitle.Text = "World " + number;
    }

    public void SetupLevelButtons()
    {
        var data = GameData.Of(Engine);
        var w = data.worldIndex;
        var levels = worldData?.levels ?? [];
        if (levels.Length != levelButtons.Length)
            Log.Error("MTR level select: " + levelButtons.Length + " buttons for " + levels.Length + " levels; the extra buttons stay locked.");
        var place = levelButtons.Length > 0 ? levelButtons[0].Transform.LocalPosition : Vector3.Zero;
        var placeFixed = false;
        for (var i = 1; i <= levelButtons.Length; i++)
        {
            var button = levelButtons[i - 1];
            var level = i <= levels.Length ? levels[i - 1] : null;
            button.locked = level == null || !(i == 1 || levels[i - 2].complete);
            button.numStars = level?.numStars ?? 0;
            if (button.GameObject.Find("Number")?.GetComponent<TextLabel>() is { } label)
                label.Text = (w * 6 + i).ToString(CultureInfo.InvariantCulture);
            if (placeFixed) continue;
            if (!button.locked) place = button.Transform.LocalPosition;
            var lastPlayed = data.mtrLastPlayedWorldIndex == w && data.mtrLastPlayedLevelIndex == i - 1;
            if (level != null && (i == 1 || level.complete) && lastPlayed)
            {
                place = button.Transform.LocalPosition;
                placeFixed = true;
            }
        }
        hoverBikeStartPosition = hoverBikeEndPosition = place;
        if (hoverBikeHolder != null) hoverBikeHolder.LocalPosition = place;
        videoButton?.GameObject.SetActive(w == 4 && data.mtr_hasSeenEndVideo);
    }

    public void HandleLevelButtonOnClickUIItem(UIItem item)
    {
        var index = Array.FindIndex(levelButtons, b => b.uiItem == item);
        if (index < 0 || _leaving) return;
        if (levelButtons[index].locked)
        {
            Log.Info("MTR level select: level " + (index + 1) + " is locked; staying here.");
            return;
        }
        _leaving = true;
        var sound = GameSound.Of(Engine);
        var line = ChosenLines[Engine.Random.Next(ChosenLines.Length)];
        sound.PlayVoiceOver(line, 0f, false);
        var data = GameData.Of(Engine);
        data.levelIndex = index;
        var scene = "MTR_" + (data.worldIndex + 1) + "-" + (index + 1);
        Shell.FadeOutToScene(scene, MathF.Max(0f, sound.ClipLength(line) - Shell.faderTime), true);
        sound.PlayOneShot(GameSound.ButtonClick);
    }

    public void HandleBackButtonOnClickUIItem(UIItem item)
    {
        if (_leaving) return;
        GotoWorldSelect();
        GameSound.Click(Engine);
    }

    public void HandleVideoButtonOnClickUIItem(UIItem item)
    {
        if (_leaving) return;
        _leaving = true;
        Shell.afterVideoScene = WorldSelectManager.LEVEL_SELECT;
        GameSound.Of(Engine).XFadeMusic("", true, this);
        Shell.FadeOutToScene(FINAL_CUTSCENE, 0f, true);
        GameSound.Click(Engine);
    }

    // The developer shortcut: every level of this world complete, then the world select.
    public void UnlockEpisode()
    {
        GameData.Of(Engine).currentWorld.CompleteAllLevels(true);
        GotoWorldSelect();
    }

    private void GotoWorldSelect()
    {
        _leaving = true;
        Shell.FadeOutToScene(WORLD_SELECT, 0f, false);
    }
}
