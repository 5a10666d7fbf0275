/*
 * Checks the end-of-level panel: where Continue, Home and Restart lead, what they write to the
 * progress data, and how the result section is drawn. The tests select a game, world and level on
 * a shared OverlayFixture, show the panel through its shell, let it settle, then press a button.
 * Outcomes are read from the fade the shell recorded, the current world's data, the pass counters
 * and the sound calls. Selection and counters must be set before the button is pressed, because
 * the destination is worked out from them.
 */
using ShapeQuest.Game.Road;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Overlays;

public sealed class EndOverlayTests : IDisposable
{
    private readonly OverlayFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The wait of 0.6 s outlasts the half-second slide, so the panel is up and its buttons answer
    /// when this returns. Timings in the tests that use it therefore start at 0.6 s after the call,
    /// not at zero.
    /// </summary>
    private void ShowAndSettle(string game, string critter = "none", int stars = 2)
    {
        _fx.Shell.ShowEndOverlay(game, critter, stars, 1200, 1500, 1);
        _fx.StepSeconds(0.6f);
        Assert.True(_fx.End.Showing);
    }

    /// <summary>
    /// World and level count from 0 while scene names count from 1, so MTR 1, 2 continues from
    /// MTR_2-3 to MTR_2-4. The last level index is 5 for MTR and 4 for LTT. STS moves by its
    /// counter instead: 2 becomes 3 and the same scene is loaded again, while 4 ends the world and
    /// stays 4.
    /// </summary>
    public static TheoryData<string, int, int, int, bool, string, bool, int, int, bool> ContinueCases => new()
    {
        // game, world, level, STS counter, end video seen | scene, loading, level index after,
        // counter after, world completed
        { "MTR", 1, 2, 0, false, "MTR_2-4", false, 3, 0, false },
        { "MTR", 1, 5, 0, false, "MTR_WorldSelect", true, 5, 0, false },
        { "MTR", 4, 5, 0, false, "FinalCutscene", true, 5, 0, false },
        { "MTR", 4, 5, 0, true, "MTR_WorldSelect", true, 5, 0, false },
        { "MTR", 4, 4, 0, false, "MTR_5-6", false, 5, 0, false },
        { "LTT", 0, 1, 0, false, "LTT_1-3", false, 2, 0, false },
        { "LTT", 0, 4, 0, false, "LTT_WorldSelect", false, 4, 0, true },
        { "STS", 2, 0, 2, false, "STS_3-1", false, 0, 3, false },
        { "STS", 2, 0, 3, false, "STS_3-1", false, 0, 4, false },
        { "STS", 2, 0, 4, false, "STS_WorldSelect", false, 0, 4, true },
    };

    [Theory]
    [MemberData(nameof(ContinueCases))]
    public void Continue_GoesToTheNextLevel_Question_Cutscene_OrWorldSelect(
        string game, int world, int level, int counter, bool seenVideo,
        string scene, bool loading, int levelAfter, int counterAfter, bool completed)
    {
        // Selection, video flag and counter go in before the panel is shown, as together they
        // decide which way Continue goes.
        _fx.Select(game, world, level);
        _fx.Data.HasSeenEndVideo = seenVideo;
        ShapeQuest.Game.Spot.PassCounters.Of(_fx.Engine).SetQuestion(world, counter);
        ShowAndSettle(game, game == "MTR" ? "none" : "Bear");

        // The handler is called directly with the button as its sender, so this covers the routing
        // and not the click itself.
        _fx.End.HandleContinueButtonOnClickUIItem(_fx.End.ResumeButton);

        Assert.Equal((scene, 0f, loading), _fx.Shell.LastFade);
        Assert.Equal(levelAfter, _fx.Data.LevelIndex);
        Assert.Equal(counterAfter, ShapeQuest.Game.Spot.PassCounters.Of(_fx.Engine).Question(world));
        Assert.Equal(completed, _fx.Data.CurrentWorld.Complete);
        // Completing a world also gives each of its levels a best score of at least 1. In the
        // other cases no level may have reached 1, so a stray write to a single level fails here
        // too.
        Assert.All(_fx.Data.CurrentWorld.Levels, l => Assert.Equal(completed, l.BestScore >= 1));
        var cutscene = scene == "FinalCutscene";
        // The cutscene is chosen for the last MTR level of the last world while the end video is
        // unseen. That route also names Title as the scene to follow and stops the music; the
        // other routes must leave both alone.
        Assert.Equal(cutscene ? "Title" : "unset", _fx.Shell.AfterVideoScene);
        Assert.Equal(cutscene, _fx.Sound.Calls.Contains("music  stop"));
        Assert.False(_fx.End.Showing);
    }

    /// <summary>
    /// Index 4 is the last LTT level and the last STS counter value, so 3 leaves the world open and
    /// 4 completes it. MTR stays incomplete here even from its very last level.
    /// </summary>
    public static TheoryData<string, int, int, int, bool> HomeCases => new()
    {
        // game, world, level, STS counter | world completed
        { "MTR", 4, 5, 0, false },
        { "LTT", 2, 3, 0, false },
        { "LTT", 2, 4, 0, true },
        { "STS", 1, 0, 3, false },
        { "STS", 1, 0, 4, true },
    };

    [Theory]
    [MemberData(nameof(HomeCases))]
    public void Home_CompletesOnlyAFinishedTreatOrShapeWorld_AndGoesToTheWorldSelect(string game, int world, int level, int counter, bool completed)
    {
        _fx.Select(game, world, level);
        ShapeQuest.Game.Spot.PassCounters.Of(_fx.Engine).SetQuestion(world, counter);
        // Counted after the selection and the counter are set, so that their own writes don't blur
        // the check that leaving an unfinished world adds no key to the store.
        var keysBefore = _fx.Engine.Store.Count;
        ShowAndSettle(game);
        OverlayFixture.Click(_fx.End.HomeButton!);
        Assert.Equal((game + "_WorldSelect", 0f, game == "MTR"), _fx.Shell.LastFade);
        Assert.Equal(completed, _fx.Data.CurrentWorld.Complete);
        if (!completed) Assert.Equal(keysBefore, _fx.Engine.Store.Count);
        Assert.True(_fx.Engine.Log.Contains("EndOverlay.HandleHomeButtonOnClickUIItem"));
    }

    /// <summary>
    /// Each world's counter is given its own index, 0 to 4, so worlds 1 to 4 hold something to
    /// clear and a restart that reset just the selected world would fail.
    /// </summary>
    [Fact]
    public void Restart_ClearsTheShapeCounters_AndReloadsTheActiveScene()
    {
        _fx.Select("STS", 3, 0);
        ShapeQuest.Game.Spot.PassCounters.Of(_fx.Engine).Mistakes = 7;
        for (var w = 0; w < 5; w++) ShapeQuest.Game.Spot.PassCounters.Of(_fx.Engine).SetQuestion(w, w);
        ShowAndSettle("STS", "Snake");
        OverlayFixture.Click(_fx.End.RestartButton!);
        Assert.Equal(("Game", 0f, false), _fx.Shell.LastFade);
        Assert.Equal(0, ShapeQuest.Game.Spot.PassCounters.Of(_fx.Engine).Mistakes);
        Assert.All(Enumerable.Range(0, 5), w => Assert.Equal(0, ShapeQuest.Game.Spot.PassCounters.Of(_fx.Engine).Question(w)));
        // World 4's counter stood at 3 when restart read it: not the end of the pass.
        Assert.False(_fx.Data.CurrentWorld.Complete);
    }

    [Fact]
    public void TreatResult_ShowsItsSection_TheCritterJumping_TheFood_AndFillsTheStarsInTurn()
    {
        // The treat game's own result stars play their sounds through the same sound seam.
        _fx.Select("LTT", 3, 2);
        ShowAndSettle("LTT", "Bear", stars: 2);
        var end = _fx.End.GameObject;
        Assert.True(end.Find("LTT")!.ActiveSelf);
        Assert.False(end.Find("STS")!.ActiveSelf || end.Find("MTR")!.ActiveSelf);
        var critters = end.Find("LTT/critter")!.Children;
        Assert.Equal(new[] { "Bear" }, critters.Where(c => c.ActiveSelf).Select(c => c.Name));
        var bear = end.Find("LTT/critter/Bear")!;
        var hop = bear.GetComponent<ShapeQuest.Game.Shell.Overlays.SpriteCritterHop>()!;
        // One half-second hop right away, then 1.5 s of rest before the next.
        Assert.Equal(1, hop.Hops);
        Assert.Equal("bear_baby", bear.GetComponent<ShapeQuest.Platform.UI.Sprite>()!.SpriteName);

        // ShowFood switches on the one holder child that matches the number. Number 9 matches
        // none, which must hide the previous food as well and not leave food3 up.
        _fx.End.ShowFood("LTT", 3);
        var foods = end.Find("LTT/holder")!.Children;
        Assert.Equal(new[] { "food3" }, foods.Where(f => f.ActiveSelf).Select(f => f.Name));
        Assert.Equal("berry", end.Find("LTT/holder/food3/treat1")!.GetComponent<ShapeQuest.Platform.UI.Sprite>()!.SpriteName);
        _fx.End.ShowFood("LTT", 9);
        Assert.DoesNotContain(foods, f => f.ActiveSelf);

        // Stars at 1 s and 1.25 s after the call (0.6 s have passed); the third stays empty.
        bool Filled(int i) => end.Find("LTT/stars/star" + i + "/starFilled")!.ActiveSelf;
        // Time since the call runs 0.95 s here, then 1.05 s, 1.3 s and 2.3 s. The first two
        // readings bracket the first star at 1 s, the third comes just after the second star at
        // 1.25 s.
        _fx.StepSeconds(0.35f);
        Assert.False(Filled(1));
        _fx.StepSeconds(0.1f);
        Assert.True(Filled(1) && !Filled(2));
        _fx.StepSeconds(0.25f);
        Assert.True(Filled(2));
        _fx.StepSeconds(1f);
        Assert.False(Filled(3));
        // At 2.3 s the rest after the first hop is over and the second hop has begun.
        Assert.Equal(2, hop.Hops);
        // One sound per filled star: two stars earned, two sounds, and none for the third.
        Assert.Equal(2, _fx.Sound.Calls.Count(c => c.StartsWith("sound star", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A critter name without a matching child leaves the critter row empty but must not stop the
    /// stars. An unknown game switches off all three sections, yet the buttons sit outside them and
    /// stay usable, so the player can still leave.
    /// </summary>
    [Fact]
    public void UnknownCritter_OrGame_StillShowsThePanel()
    {
        _fx.Select("STS", 0, 0);
        ShowAndSettle("STS", "none", stars: 1);
        var end = _fx.End.GameObject;
        Assert.True(end.Find("STS")!.ActiveSelf);
        Assert.DoesNotContain(end.Find("STS/critter")!.Children, c => c.ActiveSelf);
        _fx.StepSeconds(1f);
        Assert.True(end.Find("STS/stars/star1/starFilled")!.ActiveSelf);

        // Hidden without the slide, so the panel can be shown again at once for the next case.
        _fx.End.Hide(false, false);
        ShowAndSettle("XYZ");
        Assert.False(end.Find("STS")!.ActiveSelf || end.Find("LTT")!.ActiveSelf || end.Find("MTR")!.ActiveSelf);
        Assert.True(_fx.End.HomeButton!.GameObject.ActiveInHierarchy);
    }
}
