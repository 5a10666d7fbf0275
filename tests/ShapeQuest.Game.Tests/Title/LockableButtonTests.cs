/*
 * Checks the select screens' lockable button: its look when locked or open, the celebration of a
 * world just won, the unlock animation and the number read from its name. Build assembles a button
 * by hand in the empty scene and steps one frame, after which the tests read which child objects
 * are active. The timed tests then step the engine and look again at set moments.
 */
using System.Numerics;
using ShapeQuest.Game.Characters;
using ShapeQuest.Game.Shell.Title;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Title;

public sealed class LockableButtonTests : IDisposable
{
    private readonly TitleFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    // A world button as the select screens build it: looks, padlock, three stars, a critter and
    // its grey silhouette below "Critter".
    private UILockableButton Build(string name, bool locked, int stars)
    {
        _fx.Enter("Empty");
        var o = _fx.Engine.CreateObject(name);
        o.AddComponent<Sprite>();
        o.AddComponent<UIItem>().HitSize = new Vector2(280, 210);
        var b = new UILockableButton
        {
            LockedState = o.CreateChild("Locked"),
            UnlockedState = o.CreateChild("Unlocked"),
            LockIcon = o.CreateChild("Padlock"),
            Stars = [o.CreateChild("Star1"), o.CreateChild("Star2"), o.CreateChild("Star3")],
        };
        b.LockIcon.AddComponent<Sprite>().SpriteName = "padlock";
        var critter = o.CreateChild("Critter");
        CritterFactory.Create(_fx.Engine, "Squirrel", critter);
        CritterFactory.CreateGray(_fx.Engine, "Squirrel", critter);
        // The button is added last, once its fields, child objects and critters are in place for
        // it to find.
        o.AddComponent(b);
        b.Locked = locked;
        b.NumStars = stars;
        _fx.Frames(1);
        return b;
    }

    private static bool Shown(GameObject? o) => o is { ActiveSelf: true };

    [Theory]
    [InlineData(true, 3)]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void Look_FollowsLockedAndStars(bool locked, int stars)
    {
        var b = Build("Button3", locked, stars);
        var o = b.GameObject;
        Assert.Equal(3, b.Number);
        // Stars follow the count alone: 2 gives shown, shown, hidden, and a locked button with 3
        // still shows them all.
        Assert.Equal(new[] { stars >= 1, stars >= 2, stars >= 3 }, b.Stars.Select(Shown));
        Assert.Equal((locked, !locked, locked), (Shown(b.LockedState), Shown(b.UnlockedState), Shown(b.LockIcon)));
        Assert.Equal((!locked, locked), (Shown(o.Find("Critter/Squirrel")), Shown(o.Find("Critter/Gray"))));
        // A locked button takes a press only to shake, whatever its stars.
        b.UiItem!.SimulateClick();
        Assert.Equal(locked ? 1 : 0, b.GameObject.GetComponent<ShapeQuest.Game.MiniGames.LockedPress>()!.Nudges);
        // Checked on a nested part, which shows that the layer reaches below the critter's root
        // object.
        if (!locked) Assert.Equal(UILockableButton.CritterLayer, o.Find("Critter/Squirrel/Body/Head")!.Layer);
    }

    [Fact]
    public void WorldJustWon_ItsCritterJumpsOnce_ThenIdles_AndTheCelebrationIsUsedUp()
    {
        // Set before the button exists, because the button picks it up in its first moments. The
        // value 2 belongs to Button3, one below the number in its name, and -1 afterwards means
        // nothing is left to celebrate.
        _fx.Flow.MinigameVictory = 2;
        var b = Build("Button3", false, 1);
        var critter = b.GameObject.Find("Critter/Squirrel")!.GetComponent<Critter>()!;
        _fx.Seconds(0.3f);
        Assert.Equal(-1, _fx.Flow.MinigameVictory);
        Assert.True(critter.StateAnimation!.IsPlaying("Jump"));
        Assert.Equal(CritterState.Jump, critter.RepeatAnimationState);
        // About 5.4 s in, a single "Repeat" entry in the log and the switch from Jump to Idle show
        // that the jump was not looped.
        _fx.Seconds(5.1f);
        Assert.Equal(1, _fx.Log.Count("Repeat"));
        Assert.Equal(CritterState.Idle, critter.RepeatAnimationState);
        Assert.True(critter.ShouldRepeat);
    }

    [Fact]
    public void AnimateUnlock_GrowsAndFadesThePadlock_ThenShowsTheUnlockedLook()
    {
        var b = Build("Button2", true, 0);
        b.Locked = false;
        b.AnimateUnlock(0.5f);
        // Clearing Locked and starting the animation must not swap the looks yet, or the padlock
        // would have nothing locked to fade from.
        Assert.True(Shown(b.LockIcon) && Shown(b.LockedState));
        // Just past the 0.5 s passed in, the looks have swapped; the padlock gets another second
        // to disappear.
        _fx.Seconds(0.6f);
        Assert.False(Shown(b.LockedState));
        Assert.True(Shown(b.UnlockedState));
        _fx.Seconds(1f);
        Assert.False(Shown(b.LockIcon));
        Assert.True(b.UiItem!.Enabled);
    }

    /// <summary>
    /// In "LevelButton12" the first n ends "Button", which leaves "12"; in "Btn" nothing follows
    /// the n, so the result is 0.
    /// </summary>
    [Theory]
    [InlineData("Button3", 3)]
    [InlineData("LevelButton12", 12)]
    [InlineData("Btn", 0)]
    public void Number_IsTheTextAfterTheFirstN(string name, int number) =>
        Assert.Equal(number, UILockableButton.NumberFromName(name));
}
