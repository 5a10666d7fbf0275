/*
 * Checks which help slides a game gets and how the player moves through them. Setup picks a
 * caption set from the game, the selected world and level, and the override flag; showing the
 * overlay or changing slide then sets picture, background, arrows and voice line. The tests
 * therefore select a level first, call Setup, and show the panel after that. Spoken lines are read
 * from the fixture's sound recorder, and the shell's count of undims tells whether closing handed
 * the screen back to the game.
 */
using System.Numerics;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Overlays;

public sealed class HelpOverlayTests : IDisposable
{
    private readonly OverlayFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// LTT has three sets: world 1, level 0 gets the single slide of ltt2, other levels get ltt,
    /// and the override wins over both with ltt3. The number of pictures is also the number of
    /// slides, and a picture may serve several: "1 3 3 4" is four slides with three pictures.
    /// </summary>
    public static TheoryData<string, int, int, bool, string, string, bool, string> Sets => new()
    {
        // game, world, level, override | set, pictures per slide, play shown, background, voice per slide ("-" none)
        { "MTR", 0, 0, false, "mtr", "1 2 3 4 5 1", false, "MTR-Help-BG" },
        { "LTT", 0, 0, false, "ltt", "1 2", true, "LTT-Help-BG" },
        { "LTT", 1, 0, false, "ltt2", "3", true, "LTT-Help-BG" },
        { "LTT", 1, 1, false, "ltt", "1 2", true, "LTT-Help-BG" },
        { "LTT", 1, 0, true, "ltt3", "1 3 3 4", false, "LTT-Help-BG" },
        { "STS", 2, 0, false, "sts", "1 2 3 4 5", true, "" },
    };

    /// <summary>
    /// Keyed by caption set, with one entry per slide in the same order as the pictures in Sets. A
    /// line repeated on consecutive slides, as in sts, is expected to be spoken again on each.
    /// </summary>
    private static readonly Dictionary<string, string> Voices = new()
    {
        ["mtr"] = "- - - - - -",
        ["ltt"] = "zorbo_line_94 -",
        ["ltt2"] = "zorbo_line_94_a",
        ["ltt3"] = "zorbo_line_94 zorbo_line_94_a - -",
        ["sts"] = "kwip_line_99 kwip_line_99 kwip_line_99 kwip_line_99 kwip_line_99",
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void EachGame_GetsItsCaptions_Pictures_Buttons_AndVoiceLines(
        string game, int world, int level, bool overrideCopy, string set, string pictures, bool play, string background)
    {
        var help = _fx.Help;
        _fx.Select(game, world, level);
        // Setup alone must stay silent, as the overlay may be prepared well before it is shown;
        // the first line is spoken on showing.
        help.Setup(game, true, overrideCopy);
        Assert.Equal(set + "Copy1", help.SlideCopy[0].Name);
        // Play and Close are alternatives: exactly one of the two is active for a set.
        Assert.Equal(play, help.PlayButton!.GameObject.ActiveSelf);
        Assert.Equal(!play, help.CloseButton!.GameObject.ActiveSelf);
        Assert.Empty(_fx.Sound.VoiceLines);

        _fx.Shell.ShowHelpOverlay();
        _fx.StepSeconds(0.6f);
        var expectedPictures = pictures.Split(' ');
        var expectedVoices = Voices[set].Split(' ');
        Assert.Equal(expectedPictures.Length, help.SlideCopy.Length);
        for (var i = 0; i < expectedPictures.Length; i++)
        {
            // Slide 0 is already up after showing, so the arrow is clicked from the second round
            // on.
            if (i > 0) OverlayFixture.Click(help.ForwardButton!);
            Assert.Equal(i, help.CurrentSlideIndex);
            Assert.Equal(game + "-Help-" + expectedPictures[i], help.HelpSlide!.SpriteName);
            Assert.Equal(background != "", help.HelpSlideBackground!.GameObject.ActiveSelf);
            if (background != "") Assert.Equal(background, help.HelpSlideBackground.SpriteName);
            Assert.Equal(game == "MTR" && i == 0, help.Blackcover!.ActiveSelf);
            // Exactly the slide's own caption is up, and it says something.
            var shown = help.GameObject.Find("Captions")!.Children.Where(c => c.ActiveSelf).ToList();
            Assert.Equal(new[] { help.SlideCopy[i] }, shown);
            Assert.Equal(expectedVoices[i] == "-" ? null : expectedVoices[i], help.VoiceLineForSlide());
        }
        // The whole sequence is compared, so a line spoken twice for one slide, or out of order,
        // fails as well as a missing one.
        Assert.Equal(expectedVoices.Where(v => v != "-"), _fx.Sound.VoiceLines);
    }

    /// <summary>
    /// An arrow's position is read only while it is active, and null stands for a hidden one. A
    /// lone arrow sits at x 0; when both are up they move to -40 and 40.
    /// </summary>
    [Fact]
    public void Arrows_CentreASingleArrowAtTheEnds_AndSpreadOnMiddleSlides()
    {
        var help = _fx.Help;
        help.Setup("MTR", true, false);
        var back = help.BackButton!;
        var forward = help.ForwardButton!;
        (bool, bool, Vector3?, Vector3?) Arrows() => (back.GameObject.ActiveSelf, forward.GameObject.ActiveSelf,
            back.GameObject.ActiveSelf ? OverlayFixture.Local(back) : null, forward.GameObject.ActiveSelf ? OverlayFixture.Local(forward) : null);

        Assert.Equal((false, true, null, new Vector3(0, 100, -1)), Arrows());
        help.ShowSlide(2, false, false);
        Assert.Equal((true, true, new Vector3(-40, 100, -1), new Vector3(40, 100, -1)), Arrows());
        var last = help.SlideCopy.Length - 1;
        help.ShowSlide(last, false, false);
        Assert.Equal((true, false, new Vector3(0, 100, -1), null), Arrows());

        // Outside the set: the slide stays.
        help.ShowSlide(last + 1, false, false);
        help.ShowSlide(-1, false, false);
        // One past the end and -1 are both ignored rather than clamped or wrapped, so the index is
        // still that of the last slide.
        Assert.Equal(last, help.CurrentSlideIndex);

        // A one-slide set has no arrows at all.
        _fx.Select("LTT", 1, 0);
        // World 1, level 0 without the override picks ltt2, whose only slide is first and last at
        // once.
        help.Setup("LTT", true, false);
        Assert.Equal((false, false, null, null), Arrows());
    }

    /// <summary>
    /// The game clock stands still once the help is up, so a pulse driven by scaled time would
    /// never move. The pulse is therefore sampled at its peak, back at rest size, and on the way up
    /// again.
    /// </summary>
    [Fact]
    public void PlayButton_PulsesOnTheUnscaledClock_OverTheFrozenGame_AndClosesTheHelp()
    {
        var help = _fx.Help;
        _fx.Select("STS", 0, 0);
        help.Setup("STS", true, false);
        _fx.Shell.ShowHelpOverlay();
        while (!help.Showing) _fx.Step();
        Assert.Equal(0f, _fx.Engine.Time.TimeScale);
        // Each pulse: 0.5 s up to 1.25, 0.5 s back, 0.25 s rest; ShowComplete restarted it.
        _fx.StepSeconds(0.5f);
        Assert.Equal(1.25f, help.PlayButton!.Transform.LocalScale.X, 2);
        _fx.StepSeconds(0.5f);
        Assert.Equal(1f, help.PlayButton.Transform.LocalScale.X, 2);
        // The 0.25 s rest plus 0.25 s puts the button halfway through the next growth. The range
        // lies inside 1 to 1.25 and doesn't pin down the easing.
        _fx.StepSeconds(0.25f + 0.25f);
        Assert.InRange(help.PlayButton.Transform.LocalScale.X, 1.05f, 1.2f);

        OverlayFixture.Click(help.PlayButton);
        Assert.False(help.Showing);
        Assert.Equal(1, _fx.Shell.UnDims);
    }

    [Fact]
    public void HelpFromPause_InTheTreatGame_IsTheNavigableSet()
    {
        _fx.Select(ShapeQuest.Game.Treats.TreatsGame.GameId, 2, 3);
        // Prepared without the override on purpose: opening help from the pause panel has to
        // switch to ltt3 by itself.
        _fx.Help.Setup("LTT", false, false);
        _fx.Shell.ShowPauseOverlay();
        _fx.StepSeconds(0.6f);
        OverlayFixture.Click(_fx.Pause.HelpButton!);
        // One second leaves room for the pause panel to slide out and the help to slide in.
        _fx.StepSeconds(1f);
        var help = _fx.Help;
        Assert.Same(help.CopySet("ltt3"), help.SlideCopy);
        Assert.Equal("LTT-Help-1", help.HelpSlide!.SpriteName);
        Assert.True(help.CloseButton!.GameObject.ActiveSelf && help.ForwardButton!.GameObject.ActiveSelf);
        Assert.False(help.PlayButton!.GameObject.ActiveSelf);
        Assert.Equal(new[] { "zorbo_line_94" }, _fx.Sound.VoiceLines);
        OverlayFixture.Click(help.ForwardButton);
        Assert.Equal("LTT-Help-3", help.HelpSlide.SpriteName);
        OverlayFixture.Click(help.ReplayHelp!);
        // Going forward speaks the second slide's line and the replay button repeats it without
        // changing slide, hence the same name twice.
        Assert.Equal(new[] { "zorbo_line_94", "zorbo_line_94_a", "zorbo_line_94_a" }, _fx.Sound.VoiceLines);
    }

    /// <summary>
    /// Calling Setup again for the same game must not throw the reader back to the start. An
    /// unknown game keeps the captions already loaded but returns to slide 0 and leaves a log line.
    /// </summary>
    [Fact]
    public void Setup_WithTheSameGame_KeepsTheSlide_AndAnUnknownGameKeepsTheCaptions()
    {
        var help = _fx.Help;
        help.Setup("MTR", false, false);
        help.ShowSlide(3, false, false);
        help.Setup("MTR", false, false);
        Assert.Equal(3, help.CurrentSlideIndex);
        help.Setup("XYZ", false, false);
        Assert.Same(help.CopySet("mtr"), help.SlideCopy);
        Assert.Equal(0, help.CurrentSlideIndex);
        Assert.True(_fx.Engine.Log.Contains("no help for game \"XYZ\""));
    }
}
