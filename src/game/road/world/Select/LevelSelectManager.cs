/*
 * Runs the road game's level select from opening to leaving. Start settles which world is shown
 * and stores it in WorldData, and the setup methods then fill the picture, title and level buttons
 * from that world and the saved progress. Clicks and the back key each end in a fade to another
 * scene, and the shared _leaving flag lets only the first of them act. The chosen level travels to
 * the next scene through GameData, as a zero-based LevelIndex beside WorldIndex.
 */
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
    public const string WorldSelect = "MTR_WorldSelect";
    public const string FinalCutscene = "FinalCutscene";
    public static readonly string[] ChosenLines = ["zorbo_line_14_a", "zorbo_line_14_b", "kwip_line_15_a", "kwip_line_15_b"];

    public UIItem? BackButton;
    public UIItem? VideoButton;
    public Sprite? LevelImage;
    public UILockableButton[] LevelButtons = [];
    public Transform? HoverBikeHolder;
    public Transform? HoverBike;
    public WorldData? WorldData;
    public Vector3 HoverBikeStartPosition;
    public Vector3 HoverBikeEndPosition;

    // The world's setting behind the screen, and its title.
    public Sprite? Backdrop;
    public TextLabel? WorldTitle;

    private ISceneFlow? _shell;
    /// <summary>
    /// Set when a fade out begins and not cleared here, so later clicks and back key presses on
    /// this screen are ignored.
    /// </summary>
    private bool _leaving;

    /// <summary>
    /// Looked up on first use and then kept.
    /// </summary>
    private ISceneFlow Shell => _shell ??= SceneFlow.Of(Engine);

    protected override void OnEnable()
    {
        if (BackButton != null) BackButton.OnClick += HandleBackButtonOnClickUIItem;
        if (VideoButton != null) VideoButton.OnClick += HandleVideoButtonOnClickUIItem;
        foreach (var b in LevelButtons)
            if (b.UiItem != null) b.UiItem.OnClick += HandleLevelButtonOnClickUIItem;
    }

    /// <summary>
    /// Mirrors OnEnable handler for handler; without it, enabling the screen again would subscribe
    /// twice and run each click twice.
    /// </summary>
    protected override void OnDisable()
    {
        if (BackButton != null) BackButton.OnClick -= HandleBackButtonOnClickUIItem;
        if (VideoButton != null) VideoButton.OnClick -= HandleVideoButtonOnClickUIItem;
        foreach (var b in LevelButtons)
            if (b.UiItem != null) b.UiItem.OnClick -= HandleLevelButtonOnClickUIItem;
    }

    protected override void Start()
    {
        GameSound.Of(Engine).XFadeMusic(RoadMusic.Select, false, this);
        var data = GameData.Of(Engine);
        data.CurrentGameID = RoadGame.GameId;
        if (data.WorldIndex < 0 || data.WorldIndex >= data.RoadWorlds.Length)
        {
            // An index outside the list is pulled to the nearest world and written back, so later
            // readers agree with the screen: -1 becomes 0 and shows world 1.
            var used = Math.Clamp(data.WorldIndex, 0, data.RoadWorlds.Length - 1);
            Log.Error("MTR level select: world index " + data.WorldIndex + " is outside 0.." + (data.RoadWorlds.Length - 1) + "; showing world " + (used + 1) + ".");
            data.WorldIndex = used;
        }
        // Must come after the index is corrected and before SetupLevelButtons, which reads its
        // levels from WorldData.
        WorldData = data.CurrentWorld;
        // A world was just chosen on the world select: the line that praises the choice.
        if (Shell.OldSceneName == WorldSelect) GameSound.Of(Engine).PlayVoiceOver(WorldSelectManager.ChosenLine, 0f, false);
        SetupWorld();
        SetupLevelButtons();
        if (HoverBike != null)
            Tweens.MoveLocal(HoverBike, HoverBike.LocalPosition + new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void Update()
    {
        if (!_leaving && Shell.ShouldAllowDeviceBackButton() && Input.BackKeyDown) GotoWorldSelect();
    }

    public void SetupWorld()
    {
        // WorldIndex counts from 0, while picture names, backdrops and the title count from 1.
        var number = GameData.Of(Engine).WorldIndex + 1;
        if (LevelImage != null) LevelImage.SpriteName = "card_world_" + number;
        if (Backdrop != null) Backdrop.SpriteName = PlaceBackdrop.OfWorld(number);
        if (WorldTitle != null) WorldTitle.Text = "World " + number;
    }

    public void SetupLevelButtons()
    {
        var data = GameData.Of(Engine);
        var w = data.WorldIndex;
        var levels = WorldData?.Levels ?? [];
        if (levels.Length != LevelButtons.Length)
            Log.Error("MTR level select: " + LevelButtons.Length + " buttons for " + levels.Length + " levels; the extra buttons stay locked.");
        // Starts at the first button, so the bike has a place even when no button is open.
        var place = LevelButtons.Length > 0 ? LevelButtons[0].Transform.LocalPosition : Vector3.Zero;
        var placeFixed = false;
        for (var i = 1; i <= LevelButtons.Length; i++)
        {
            var button = LevelButtons[i - 1];
            var level = i <= levels.Length ? levels[i - 1] : null;
            // The null test comes first, which keeps levels[i - 2] in range when there are more
            // buttons than levels.
            button.Locked = level == null || !(i == 1 || levels[i - 2].Complete);
            button.NumStars = level?.NumStars ?? 0;
            // Numbers run on through the worlds at six a world: button 3 of world index 2 shows 2
            // * 6 + 3 = 15.
            if (button.GameObject.Find("Number")?.GetComponent<TextLabel>() is { } label)
                label.Text = (w * 6 + i).ToString(CultureInfo.InvariantCulture);
            if (placeFixed) continue;
            // Each open button overwrites the last, so without a fixed place the bike ends on the
            // furthest open one.
            if (!button.Locked) place = button.Transform.LocalPosition;
            var lastPlayed = data.LastPlayedRoadWorldIndex == w && data.LastPlayedRoadLevelIndex == i - 1;
            // The level played last holds the bike only if it is complete or is the first. With
            // levels 1 to 3 complete, last playing level 2 puts the bike on button 2; last playing
            // the unfinished level 4 leaves it on button 4 as the furthest open.
            if (level != null && (i == 1 || level.Complete) && lastPlayed)
            {
                place = button.Transform.LocalPosition;
                placeFixed = true;
            }
        }
        HoverBikeStartPosition = HoverBikeEndPosition = place;
        if (HoverBikeHolder != null) HoverBikeHolder.LocalPosition = place;
        VideoButton?.GameObject.SetActive(w == 4 && data.HasSeenEndVideo);
    }

    public void HandleLevelButtonOnClickUIItem(UIItem item)
    {
        var index = Array.FindIndex(LevelButtons, b => b.UiItem == item);
        if (index < 0 || _leaving) return;
        if (LevelButtons[index].Locked)
        {
            Log.Info("MTR level select: level " + (index + 1) + " is locked; staying here.");
            return;
        }
        _leaving = true;
        var sound = GameSound.Of(Engine);
        var line = ChosenLines[Engine.Random.Next(ChosenLines.Length)];
        sound.PlayVoiceOver(line, 0f, false);
        var data = GameData.Of(Engine);
        data.LevelIndex = index;
        // Scene names count from 1: world index 1 and button index 2 give "MTR_2-3".
        var scene = "MTR_" + (data.WorldIndex + 1) + "-" + (index + 1);
        // The fade's own time is taken off the spoken line's length, so a 2 second line with a 0.5
        // second fader gives 1.5; a line shorter than the fader gives 0.
        Shell.FadeOutToScene(scene, MathF.Max(0f, sound.ClipLength(line) - Shell.FaderTime), true);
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
        // Set before the fade, so this level select is already named as the scene to follow the
        // film.
        Shell.AfterVideoScene = WorldSelectManager.LevelSelect;
        GameSound.Of(Engine).XFadeMusic("", true, this);
        Shell.FadeOutToScene(FinalCutscene, 0f, true);
        GameSound.Click(Engine);
    }

    // The developer shortcut: every level of this world complete, then the world select.
    public void UnlockEpisode()
    {
        GameData.Of(Engine).CurrentWorld.CompleteAllLevels(true);
        GotoWorldSelect();
    }

    private void GotoWorldSelect()
    {
        _leaving = true;
        Shell.FadeOutToScene(WorldSelect, 0f, false);
    }
}
