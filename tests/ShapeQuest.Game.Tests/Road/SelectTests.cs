/*
 * Drives the road game's world and level selects through clicks and checks locks, stars, chosen
 * indices, sounds and the fade each click asks for. A test first sets progress on the shared game
 * data, then opens a screen, because the screen takes its state from that data as it is built; a
 * later change of progress is followed by opening it again. Clicks go through the UI items, and
 * their effects are read from the recording flow and sound, whose records carry over from one
 * opening to the next within a test.
 */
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
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so progress, fades and sounds
    /// start fresh and Dispose ends the fixture after each case.
    /// </summary>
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
        // The world must be set before the screen opens, since the buttons, picture and title are
        // built for the world this index names.
        Data.WorldIndex = world;
        return Open<LevelSelectManager>(LevelSelectScene.Name);
    }

    [Fact]
    public void BeforeTheTutorialOnlyItsCardIsOpen_AndItLeadsToTheTutorial()
    {
        // Completing world 1 would open world 2's card, as the next test shows; here the cards
        // stay locked, so the unfinished tutorial outweighs that progress.
        Data.RoadWorlds[0].CompleteAllLevels(true);
        var m = OpenWorlds();
        Assert.False(m.WorldButtons[0].Locked);
        Assert.All(m.WorldButtons.Skip(1), b => Assert.True(b.Locked));
        Assert.Null(m.ButtonToUnlock);
        Assert.Contains("music mtr_level_select_screen", Sound.Calls);

        // Starting from 3 proves that the click itself writes 0, rather than the index merely
        // having kept its starting value.
        Data.WorldIndex = 3;
        OverlayFixture.Click(m.WorldButtons[0].UiItem!);
        Assert.Equal(0, Data.WorldIndex);
        Assert.Equal(("MTR_MarkerTutorial", 0f, true), Flow.LastFade);
        Assert.Contains("sound btn_click", Sound.Calls);
    }

    [Fact]
    public void AWorldOpensWithItsShowOnce_APlayedWorldNever_AndChoosingOneFadesAtOnceToTheLine()
    {
        Data.HasCompletedMarkerTutorial = true;
        var m = OpenWorlds();
        // Button 0 is the tutorial's card, so button n stands for RoadWorlds[n - 1]: button 1 is
        // world 1, whose stored key carries index 0.
        Assert.Same(m.WorldButtons[1], m.ButtonToUnlock);
        Assert.True(m.WorldButtons[1].Locked);
        // The show is marked as seen when the screen opens, while the card is still locked. The
        // card opens only after the fade in has ended and a frame has run.
        Assert.Equal(1, _fx.Data.Store.GetInt("MTR_World-0-hasShownUnlock"));
        Flow.FadeInComplete();
        Eng.Step(1f / 60f);
        Assert.False(m.WorldButtons[1].Locked);
        Assert.Contains("sound level_unlocked @0.5", Sound.Calls);
        Assert.True(m.WorldButtons[2].Locked);

        // World 2 opens once world 1 is complete; it has been played already (through a
        // shortcut), so it is simply open.
        Data.RoadWorlds[0].CompleteAllLevels(true);
        // Being played already is what suppresses the show: the card is open at once and
        // ButtonToUnlock stays null. World 3 stays locked because world 2 is not complete.
        Data.RoadWorlds[1].HasBeenPlayed = true;
        m = OpenWorlds();
        Assert.Null(m.ButtonToUnlock);
        Assert.False(m.WorldButtons[1].Locked);
        Assert.False(m.WorldButtons[2].Locked);
        Assert.True(m.WorldButtons[3].Locked);

        OverlayFixture.Click(m.WorldButtons[2].UiItem!);
        Assert.Equal(1, Data.WorldIndex);
        // The level select follows at once, without a wait for a line or a loading hold.
        Assert.Equal(("MTR_LevelSelect", 0f, false), Flow.LastFade);
        Assert.DoesNotContain("voice zorbo_line_13", Sound.Calls);
        // A second card during the fade changes nothing.
        OverlayFixture.Click(m.WorldButtons[1].UiItem!);
        Assert.Equal(1, Data.WorldIndex);
        Assert.Single(Flow.Fades);
        // The level select, reached from here, praises the choice; reached otherwise it does not.
        Flow.OldSceneName = WorldSelectScene.Name;
        // The recorded calls add up over both openings: the count reaches 1 here and must still be
        // 1 after the opening from another scene.
        OpenLevels(1);
        Assert.Equal(1, Sound.Calls.Count(c => c == "voice zorbo_line_13"));
        Flow.OldSceneName = "FinalCutscene";
        OpenLevels(1);
        Assert.Equal(1, Sound.Calls.Count(c => c == "voice zorbo_line_13"));
    }

    /// <summary>
    /// The spacings fit a quarter of the screen's width measured at a height of 768, but no less
    /// than 320. 1280x720 is 1365.33 wide at that height, giving 341.33; 1024x768 and 800x600 are
    /// both 1024 wide, where a quarter would be only 256, so 320 holds.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1365.33f / 4f)]
    [InlineData(1024, 768, 320f)]
    [InlineData(800, 600, 320f)]
    public void CardsStandInThreeColumnsSpreadToTheScreensWidth(int width, int height, float spacing)
    {
        Eng.Screen.SetSize(width, height);
        var m = OpenWorlds();
        var xs = m.WorldButtons.Select(b => b.GameObject.Transform.LocalPosition.X).ToArray();
        var expected = new[] { -spacing, 0f, spacing, -spacing, 0f, spacing };
        for (var i = 0; i < xs.Length; i++) Assert.Equal(expected[i], xs[i], 1);
    }

    /// <summary>
    /// The last played level counts only if it lies in the world being shown. In the second case
    /// levels 1 to 3 are complete but the last play was in world index 0, so the bike takes the
    /// furthest open level, 4; in the third, world index 1 and level index 1 put it on level 2
    /// although level 4 is open.
    /// </summary>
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
        foreach (var l in complete) Data.RoadWorlds[1].Levels[l - 1].CompleteLevel(100000, true);
        Data.LastPlayedRoadWorldIndex = lastWorld;
        Data.LastPlayedRoadLevelIndex = lastLevel;
        var m = OpenLevels(1);
        Assert.Equal(m.LevelButtons[bikeOn - 1].Transform.LocalPosition, m.HoverBikeHolder!.LocalPosition);
        for (var i = 1; i <= 6; i++)
        {
            // A level is open if it is the first or the one before it is complete; its own
            // completion does not matter.
            var open = i == 1 || complete.Contains(i - 1);
            Assert.Equal(!open, m.LevelButtons[i - 1].Locked);
            Assert.Equal(complete.Contains(i) ? 3 : 0, m.LevelButtons[i - 1].NumStars);
            // Numbers run on across worlds of six levels, so world 2 shows 7 to 12.
            Assert.Equal((6 + i).ToString(), m.LevelButtons[i - 1].GameObject.Find("Number")!.GetComponent<TextLabel>()!.Text);
        }
    }

    [Fact]
    public void ACompleteLevelAfterAnUnfinishedOneStaysLockedButShowsItsStars()
    {
        // Level 4 is completed while level 3 is not, so the lock and the stars must come from
        // different facts: the lock from the level before, the stars from the level's own result.
        Data.RoadWorlds[0].Levels[3].CompleteLevel(100000, true);
        var m = OpenLevels(0);
        Assert.True(m.LevelButtons[3].Locked);
        Assert.Equal(3, m.LevelButtons[3].NumStars);
        Assert.True(m.LevelButtons[3].Stars[2].ActiveSelf);
    }

    [Fact]
    public void ALevelIsChosenWithALine_ALockedOneStaysPut_AndBackGoesToTheWorlds()
    {
        // With only level 1 complete, level 2 is open and level 3 locked, which gives one button
        // of each kind to click.
        Data.RoadWorlds[2].Levels[0].CompleteLevel(100000, true);
        var m = OpenLevels(2);
        OverlayFixture.Click(m.LevelButtons[2].UiItem!);
        Assert.Empty(Flow.Fades);
        Assert.Equal(1, Eng.Log.Count("MTR level select: level 3 is locked"));
        // It answers with a knock (and a shake), not with silence.
        Assert.Contains("sound " + ShapeQuest.Game.MiniGames.LockedPress.KnockSound, Sound.Calls);
        Assert.DoesNotContain(Sound.Calls, c => c.StartsWith("voice ", StringComparison.Ordinal));

        OverlayFixture.Click(m.LevelButtons[1].UiItem!);
        Assert.Contains(Sound.VoiceLines.Single(), LevelSelectManager.ChosenLines);
        Assert.Equal(1, Data.LevelIndex);
        Assert.Equal(("MTR_3-2", 1f, true), Flow.LastFade);
        // A second click while the line plays changes nothing.
        OverlayFixture.Click(m.LevelButtons[0].UiItem!);
        // Back is ignored as well once a level has been chosen, so the one fade already asked for
        // stands.
        OverlayFixture.Click(m.BackButton!);
        Assert.Single(Flow.Fades);

        // The screen is opened anew because the earlier one no longer reacts to clicks after the
        // choice.
        m = OpenLevels(2);
        OverlayFixture.Click(m.BackButton!);
        Assert.Equal(("MTR_WorldSelect", 0f, false), Flow.LastFade);
    }

    [Theory]
    [InlineData(3, true, false)]
    [InlineData(4, false, false)]
    [InlineData(4, true, true)]
    public void TheFilmButtonShowsOnlyInTheLastWorldOnceTheFilmWasSeen(int world, bool seen, bool shown)
    {
        Data.HasSeenEndVideo = seen;
        var m = OpenLevels(world);
        Assert.Equal(shown, m.VideoButton!.GameObject.ActiveSelf);
        // A hidden button has no click to follow, so only the last case goes on to the film.
        if (!shown) return;
        OverlayFixture.Click(m.VideoButton);
        // The scene to return to is handed over before the film, so that it leads back to the
        // level select.
        Assert.Equal("MTR_LevelSelect", Flow.AfterVideoScene);
        Assert.Contains("music  stop", Sound.Calls);
        Assert.Equal(("FinalCutscene", 0f, true), Flow.LastFade);
    }

    [Fact]
    public void AWorldIndexOutsideTheWorldsIsLoggedAndTheLastWorldShown()
    {
        // Index 9 is pulled back to 4 and the corrected value is written to the shared data, so
        // later readers get a valid index. Sprite and title count from 1, hence 5.
        var m = OpenLevels(9);
        Assert.Equal(4, Data.WorldIndex);
        Assert.Equal(1, Eng.Log.Count("world index 9 is outside 0..4"));
        Assert.Equal("card_world_5", m.LevelImage!.SpriteName);
        Assert.Equal("World 5", m.WorldTitle!.Text);
    }
}
