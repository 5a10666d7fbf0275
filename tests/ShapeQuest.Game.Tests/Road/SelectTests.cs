using ShapeQuest.Game.Road;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Road.Scenes;

namespace ShapeQuest.Game.Tests.Road;

// The road game's world and level selects as built for the player, on the real progress model,
// with a recording scene flow and sound.
public sealed class SelectTests : IDisposable
{
    private readonly ScreensFixture _fx = new();
    private RecordingSceneFlow Flow => _fx.Shell;
    private RecordingSound Sound => _fx.Sound;
    private Engine Eng => _fx.Engine;

    public void Dispose() => _fx.Dispose();

    private GameData Data => _fx.Data.Data;

    private T Open<T>(string scene) where T : Component => _fx.Open<T>(scene);

    private WorldSelectManager OpenWorlds() => Open<WorldSelectManager>(WorldSelectScene.Name);

    private LevelSelectManager OpenLevels(int world)
    {
        Data.worldIndex = world;
        return Open<LevelSelectManager>(LevelSelectScene.Name);
    }

    [Fact]
    public void BeforeTheTutorialOnlyItsCardIsOpen_AndItLeadsToTheTutorial()
    {
        Data.mtrWorlds[0].CompleteAllLevels(true);
        var m = OpenWorlds();
        Assert.False(m.worldButtons[0].locked);
        Assert.All(m.worldButtons.Skip(1), b => Assert.True(b.locked));
        Assert.Null(m.buttonToUnlock);
        Assert.Contains("music mtr_level_select_screen", Sound.Calls);

        Data.worldIndex = 3;
        OverlayFixture.Click(m.worldButtons[0].uiItem!);
        Assert.Equal(0, Data.worldIndex);
        Assert.Equal(("MTR_MarkerTutorial", 0f, true), Flow.LastFade);
        Assert.Contains("sound btn_click", Sound.Calls);
    }

    [Fact]
    public void AWorldOpensWithItsShowOnce_APlayedWorldNever_AndChoosingOneSaysTheLineBeforeTheFade()
    {
        Data.mtr_hasCompletedMarkerTutorial = true;
        var m = OpenWorlds();
        Assert.Same(m.worldButtons[1], m.buttonToUnlock);
        Assert.True(m.worldButtons[1].locked);
        Assert.Equal(1, _fx.Data.Store.GetInt("MTR_World-0-hasShownUnlock"));
        Flow.FadeInComplete();
        Eng.Step(1f / 60f);
        Assert.False(m.worldButtons[1].locked);
        Assert.Contains("sound level_unlocked @0.5", Sound.Calls);
        Assert.True(m.worldButtons[2].locked);

        // World 2 opens once world 1 is complete; it has been played already (through a
        // shortcut), so it is simply open.
        Data.mtrWorlds[0].CompleteAllLevels(true);
        Data.mtrWorlds[1].hasBeenPlayed = true;
        m = OpenWorlds();
        Assert.Null(m.buttonToUnlock);
        Assert.False(m.worldButtons[1].locked);
        Assert.False(m.worldButtons[2].locked);
        Assert.True(m.worldButtons[3].locked);

        OverlayFixture.Click(m.worldButtons[2].uiItem!);
        Assert.Equal(1, Data.worldIndex);
        Assert.Contains("voice zorbo_line_13", Sound.Calls);
        // The line lasts 2 s and the fade 1 s: the screen is black as the line ends.
        Assert.Equal(("MTR_LevelSelect", 1f, true), Flow.LastFade);
        // A second card while the line plays changes nothing.
        OverlayFixture.Click(m.worldButtons[1].uiItem!);
        Assert.Equal(1, Data.worldIndex);
        Assert.Single(Flow.Fades);
    }

    [Theory]
    [InlineData(1280, 720, 1365.33f / 4f)]
    [InlineData(1024, 768, 320f)]
    [InlineData(800, 600, 320f)]
    public void CardsStandInThreeColumnsSpreadToTheScreensWidth(int width, int height, float spacing)
    {
        Eng.Screen.SetSize(width, height);
        var m = OpenWorlds();
        var xs = m.worldButtons.Select(b => b.GameObject.Transform.LocalPosition.X).ToArray();
        var expected = new[] { -spacing, 0f, spacing, -spacing, 0f, spacing };
        for (var i = 0; i < xs.Length; i++) Assert.Equal(expected[i], xs[i], 1);
    }

    public static TheoryData<int[], int, int, int> BikeCases => new()
    {
        // complete levels (1-based) of world 2 | last played world index, level index | bike on level
        { Array.Empty<int>(), -1, -1, 1 },
        { new[] { 1, 2, 3 }, 0, 4, 4 },
        { new[] { 1, 2, 3 }, 1, 1, 2 },
        { new[] { 1, 2 }, 1, 2, 3 },
        { new[] { 1, 2, 3, 4, 5, 6 }, 1, 5, 6 },
    };

    [Theory]
    [MemberData(nameof(BikeCases))]
    public void TheBikeStandsOnTheLevelPlayedLast_OrElseTheFurthestOpenOne(int[] complete, int lastWorld, int lastLevel, int bikeOn)
    {
        foreach (var l in complete) Data.mtrWorlds[1].levels[l - 1].CompleteLevel(100000, true);
        Data.mtrLastPlayedWorldIndex = lastWorld;
        Data.mtrLastPlayedLevelIndex = lastLevel;
        var m = OpenLevels(1);
        Assert.Equal(m.levelButtons[bikeOn - 1].Transform.LocalPosition, m.hoverBikeHolder!.LocalPosition);
        for (var i = 1; i <= 6; i++)
        {
            var open = i == 1 || complete.Contains(i - 1);
            Assert.Equal(!open, m.levelButtons[i - 1].locked);
            Assert.Equal(complete.Contains(i) ? 3 : 0, m.levelButtons[i - 1].numStars);
            Assert.Equal((6 + i).ToString(), m.levelButtons[i - 1].GameObject.Find("Number")!.GetComponent<TextLabel>()!.Text);
        }
    }

    [Fact]
    public void ACompleteLevelAfterAnUnfinishedOneStaysLockedButShowsItsStars()
    {
        Data.mtrWorlds[0].levels[3].CompleteLevel(100000, true);
        var m = OpenLevels(0);
        Assert.True(m.levelButtons[3].locked);
        Assert.Equal(3, m.levelButtons[3].numStars);
        Assert.True(m.levelButtons[3].stars[2].ActiveSelf);
    }

    [Fact]
    public void ALevelIsChosenWithALine_ALockedOneStaysPut_AndBackGoesToTheWorlds()
    {
        Data.mtrWorlds[2].levels[0].CompleteLevel(100000, true);
        var m = OpenLevels(2);
        m.HandleLevelButtonOnClickUIItem(m.levelButtons[2].uiItem!);
        Assert.Empty(Flow.Fades);
        Assert.Equal(1, Eng.Log.Count("MTR level select: level 3 is locked"));

        OverlayFixture.Click(m.levelButtons[1].uiItem!);
        Assert.Contains(Sound.VoiceLines.Single(), LevelSelectManager.ChosenLines);
        Assert.Equal(1, Data.levelIndex);
        Assert.Equal(("MTR_3-2", 1f, true), Flow.LastFade);
        // A second click while the line plays changes nothing.
        OverlayFixture.Click(m.levelButtons[0].uiItem!);
        OverlayFixture.Click(m.backButton!);
        Assert.Single(Flow.Fades);

        m = OpenLevels(2);
        OverlayFixture.Click(m.backButton!);
        Assert.Equal(("MTR_WorldSelect", 0f, false), Flow.LastFade);
    }

    [Theory]
    [InlineData(3, true, false)]
    [InlineData(4, false, false)]
    [InlineData(4, true, true)]
    public void TheFilmButtonShowsOnlyInTheLastWorldOnceTheFilmWasSeen(int world, bool seen, bool shown)
    {
        Data.mtr_hasSeenEndVideo = seen;
        var m = OpenLevels(world);
        Assert.Equal(shown, m.videoButton!.GameObject.ActiveSelf);
        if (!shown) return;
        OverlayFixture.Click(m.videoButton);
        Assert.Equal("MTR_LevelSelect", Flow.afterVideoScene);
        Assert.Contains("music  stop", Sound.Calls);
        Assert.Equal(("FinalCutscene", 0f, true), Flow.LastFade);
    }

    [Fact]
    public void AWorldIndexOutsideTheWorldsIsLoggedAndTheLastWorldShown()
    {
        var m = OpenLevels(9);
        Assert.Equal(4, Data.worldIndex);
        Assert.Equal(1, Eng.Log.Count("world index 9 is outside 0..4"));
        Assert.Equal("card_world_5", m.levelImage!.SpriteName);
        Assert.Equal("World 5", m.worldTitle!.Text);
    }
}
