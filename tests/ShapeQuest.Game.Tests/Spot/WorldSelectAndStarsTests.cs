/*
 * Exercises the world select screen and the stars of the end panel, with a new SpotFixture for
 * each test. Progress is set before the scene loads, because the locks are checked straight after
 * the load. The tests then complete the fade-in by hand and move time on with Seconds, to look at
 * the moments before, during and after an animation. Results are read from the buttons, the store
 * and the recorded fades and sounds.
 */
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Spot;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Spot;

public sealed class WorldSelectAndStarsTests
{
    [Fact]
    public void A_newly_opened_world_unlocks_once_after_the_fade_in()
    {
        using var f = new SpotFixture();
        var worlds = GameData.Of(f.Engine).SpotWorlds;
        worlds[0].CompleteAllLevels(true);
        worlds[1].CompleteAllLevels(true);

        f.Load("STS_WorldSelect");
        var ws = f.WorldSelect;
        Assert.Equal(new[] { false, false, true, true, true }, ws.WorldButtons.Select(b => b.Locked));
        Assert.Same(ws.WorldButtons[2], ws.ButtonToUnlock);
        // Already stored at this point, while the button still looks locked and the unlock has yet
        // to play.
        Assert.Equal(1, f.Engine.Store.GetInt("STS_World-2-hasShownUnlock"));
        Assert.Contains("STS", f.Shell.HelpSetups);

        f.Shell.FadeInComplete();
        Assert.False(ws.WorldButtons[2].Locked);
        Assert.Contains("sound level_unlocked @0.5", f.Sound.Heard);
        Assert.NotNull(ws.UnlockParticles);
        Assert.False(f.Shell.HasFadeInListeners);
        f.Seconds(1.6f);
        Assert.True(ws.WorldButtons[2].UiItem!.IsActiveAndEnabled);

        // The second visit shows it open at once, and world 4 stays shut.
        f.Load("STS_WorldSelect");
        ws = f.WorldSelect;
        Assert.Equal(new[] { false, false, false, true, true }, ws.WorldButtons.Select(b => b.Locked));
        Assert.Null(ws.ButtonToUnlock);
        // Heard still holds the unlock sound of the first visit, which would fail the last check.
        f.Sound.Calls.Clear();
        f.Shell.FadeInComplete();
        Assert.DoesNotContain("sound level_unlocked @0.5", f.Sound.Heard);
    }

    [Fact]
    public void The_first_world_is_always_open_and_never_plays_an_unlock()
    {
        using var f = new SpotFixture();
        f.Load("STS_WorldSelect");
        var ws = f.WorldSelect;
        Assert.Equal(new[] { false, true, true, true, true }, ws.WorldButtons.Select(b => b.Locked));
        Assert.Null(ws.ButtonToUnlock);
        // A locked world's card cannot be clicked.
        ws.WorldButtons[1].UiItem!.SimulateClick();
        Assert.Empty(f.Shell.Fades);
    }

    [Fact]
    public void Choosing_a_world_starts_a_new_pass()
    {
        using var f = new SpotFixture();
        // Leaves the fade as a record to read, without the chosen world's scene opening and
        // changing the counters checked below.
        f.Shell.LoadOnFade = false;
        GameData.Of(f.Engine).SpotWorlds[0].CompleteAllLevels(true);
        GameData.Of(f.Engine).SpotWorlds[1].CompleteAllLevels(true);
        // Counters start away from zero, so the zeros after the click show a real reset.
        ShapeQuest.Game.Spot.PassCounters.Of(f.Engine).Mistakes = 7;
        for (var w = 0; w < 5; w++) ShapeQuest.Game.Spot.PassCounters.Of(f.Engine).SetQuestion(w, 3);
        f.Load("STS_WorldSelect");
        f.Shell.FadeInComplete();
        // World 3 is newly open here, so its unlock must finish before the click; the first test
        // finds the button active after the same 1.6 seconds.
        f.Seconds(1.6f);

        f.WorldSelect.WorldButtons[2].UiItem!.SimulateClick();
        Assert.Equal(0, ShapeQuest.Game.Spot.PassCounters.Of(f.Engine).Mistakes);
        Assert.All(Enumerable.Range(0, 5), w => Assert.Equal(0, ShapeQuest.Game.Spot.PassCounters.Of(f.Engine).Question(w)));
        // Indexes start at 0 and scene names at 1: world index 2 with level index 0 is STS_3-1.
        Assert.Equal((2, 0), (GameData.Of(f.Engine).WorldIndex, GameData.Of(f.Engine).LevelIndex));
        Assert.Equal(("STS_3-1", 0f, true), f.Shell.Fades.Single());
    }

    [Theory]
    [InlineData("HowToPlay", "HowToPlay")]
    [InlineData("Title", "Title")]
    [InlineData(null, "Title")]
    public void Back_returns_where_the_world_select_was_entered_from(string? from, string expected)
    {
        using var f = new SpotFixture();
        f.Shell.LoadOnFade = false;
        f.Load("STS_WorldSelect");
        // Set after the load, so the button has to read it when clicked; null leads to Title.
        f.Shell.OldSceneName = from;
        f.Engine.Find("BackButton")!.GetComponent<UIItem>()!.SimulateClick();
        Assert.Equal((expected, 0f, true), f.Shell.Fades.Single());
        Assert.Contains("sound btn_click", f.Sound.Heard);
    }

    [Fact]
    public void Two_stars_fill_at_one_second_and_a_quarter_later_and_the_third_stays_empty()
    {
        using var f = new SpotFixture();
        // Laid out as the end panel's shape section: a row of stars, each an empty slot and a gold star.
        var section = f.Engine.CreateObject("STS");
        var row = section.CreateChild("stars");
        for (var i = 0; i < 3; i++)
        {
            var star = row.CreateChild("star" + (i + 1));
            star.CreateChild("starEmpty");
            // An offset other than zero lets the later position check show that the star ends
            // where it was laid out.
            star.CreateChild("starFilled").Transform.LocalPosition = new System.Numerics.Vector3(0, 5, 0);
        }
        var anim = EndSection.Attach(section);
        var stars = anim.Stars;
        f.Frames(1);

        anim.SetupAndPlay(2);
        bool Filled(int i) => stars[i].StarFilled!.GameObject.ActiveSelf;
        // The checks fall at about 0.98, 1.03, 1.28 and 2.28 seconds, around the fills at 1 and
        // 1.25. A third star at the same spacing would be due at 1.5, so the last check is well
        // past it.
        f.Seconds(0.98f);
        Assert.False(Filled(0));
        f.Seconds(0.05f);
        Assert.True(Filled(0));
        Assert.False(Filled(1));
        f.Seconds(0.25f);
        Assert.True(Filled(1));
        f.Seconds(1f);
        Assert.False(Filled(2));
        Assert.True(stars[2].StarEmpty!.GameObject.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(0, 5, 0), stars[0].StarFilled!.LocalPosition);
        Assert.Equal(2, f.Sound.Heard.Count(c => c == "sound star"));
        Assert.Contains("voice zorbo_line_151", f.Sound.Heard);
    }

    [Fact]
    public void The_critter_of_the_world_just_won_jumps_once()
    {
        using var f = new SpotFixture();
        GameData.Of(f.Engine).SpotWorlds[0].CompleteAllLevels(true);
        // The 0-based index of the world just won, here the one behind Button1. It is still 0
        // after 0.2 seconds and -1 by 0.5, when the critter is already above its rest position.
        f.Shell.MinigameVictory = 0;
        f.Load("STS_WorldSelect");
        var critter = f.Engine.Find("Button1/Critter")!.Transform;
        var rest = critter.LocalPosition;
        f.Seconds(0.2f);
        Assert.Equal(0, f.Shell.MinigameVictory);
        f.Seconds(0.3f);
        Assert.Equal(-1, f.Shell.MinigameVictory);
        Assert.True(critter.LocalPosition.Y > rest.Y);
        f.Seconds(1.5f);
        Assert.Equal(rest, critter.LocalPosition);
        Assert.Equal(3, MiniGames.LockableWorldButton.WorldNumber("Button3"));
    }
}
