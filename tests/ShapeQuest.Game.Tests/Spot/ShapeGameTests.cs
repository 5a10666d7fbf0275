/*
 * Plays the shape-finding questions through SpotFixture, whose fake shell and sound record what
 * the game asks of them. A test opens a world and question, taps shapes, lets simulated seconds
 * pass and then reads the recorded sounds, fades and overlays along with the PassCounters.
 * OpenWorld counts worlds from 1, while the counters and store keys count them from 0, so world 2
 * is index 1; questions count from 0 in both. Sound.Calls is cleared just before an action when
 * the test compares the whole list.
 */
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shapes;
using ShapeQuest.Game.Spot;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Spot;

public sealed class ShapeGameTests
{
    /// <summary>
    /// The lines of a chain are joined by commas and followed by the pause between them. A question
    /// may have a single line and is still recorded as a chain here.
    /// </summary>
    [Theory]
    [InlineData(4, 4, "chain kwip_line_120,kwip_line_135,kwip_line_141 every 0.25")]
    [InlineData(5, 0, "chain kwip_line_122 every 0.25")]
    [InlineData(2, 2, "chain zorbo_line_109_a,kwip_line_138 every 0.25")]
    public void The_question_button_says_the_question_and_its_hint_lines(int world, int question, string expected)
    {
        using var f = new SpotFixture();
        var m = f.OpenWorld(world, question);
        // Opening the world has already asked the question once; without this the first asking
        // would be in the list too.
        f.Sound.Calls.Clear();
        m.QuestionBtn!.SimulateClick();
        Assert.Equal(new[] { expected, "sound btn_click" }, f.Sound.Heard);
    }

    [Theory]
    [InlineData(1, 0, "voice zorbo_line_101")]
    [InlineData(2, 2, "chain zorbo_line_109_a,kwip_line_138 every 0.25")]
    [InlineData(4, 3, "chain zorbo_line_119,zorbo_line_134 every 0.25")]
    public void A_question_is_asked_when_its_scene_starts(int world, int question, string expected)
    {
        using var f = new SpotFixture();
        f.OpenWorld(world, question);
        Assert.Contains(expected, f.Sound.Heard);
        // The help counts as seen unless OpenWorld is told otherwise, so nothing holds the
        // question back.
        Assert.Equal(0, f.Shell.HelpShown);
    }

    [Fact]
    public void The_very_first_question_waits_for_the_help_and_asks_after_it()
    {
        using var f = new SpotFixture();
        f.OpenWorld(1, 0, seenHelp: false);
        Assert.DoesNotContain("voice zorbo_line_101", f.Sound.Heard);
        // The help waits for the end of the fade-in, which the fake shell reports only when told
        // to.
        f.Shell.FadeInComplete();
        Assert.Equal(1, f.Shell.HelpShown);
        // Marked as seen when the panel opens, in the game data and in the store, while it is
        // still up.
        Assert.True(GameData.Of(f.Engine).HasSeenSpotHelp);
        Assert.Equal(1, f.Engine.Store.GetInt("STS_HasSeenHelp"));

        // Taps are ignored while the help is up.
        f.Tap("TriangleRed");
        Assert.Equal(0, ShapeQuest.Game.Spot.PassCounters.Of(f.Engine).Mistakes);
        f.Shell.HideHelp();
        // The question must be the latest sound: closing the help is what sets it off.
        Assert.Equal("voice zorbo_line_101", f.Sound.Heard[^1]);
    }

    [Fact]
    public void Wrong_taps_go_silence_encouragement_hint_and_then_count_again()
    {
        using var f = new SpotFixture();
        var m = f.OpenWorld(1, 0);
        // Six different shapes, because a second tap on the same wrong shape is not a new mistake.
        // The list is fixed before the first tap changes any of them.
        var wrong = f.WrongShapes().Take(6).ToList();
        var heard = new List<List<string>>();
        foreach (var shape in wrong)
        {
            f.Sound.Calls.Clear();
            shape.GetComponent<UIItem>()!.SimulateClick();
            heard.Add(f.Sound.Heard);
        }
        var encourage = "random zorbo_line_100_a,kwip_line_100_b @0.5 protected";
        var hint = "chain zorbo_line_101,zorbo_line_126 every 0.25";
        // The replies go round in threes: taps 1 and 4 get only the sound, 2 and 5 encouragement,
        // 3 the hint.
        Assert.Equal(new[] { "sound wrong_tap" }, heard[0]);
        Assert.Equal(new[] { encourage, "sound wrong_tap" }, heard[1]);
        Assert.Equal(new[] { hint, "sound wrong_tap" }, heard[2]);
        Assert.Equal(new[] { "sound wrong_tap" }, heard[3]);
        Assert.Equal(new[] { encourage, "sound wrong_tap" }, heard[4]);
        // The silent taps count as mistakes too.
        Assert.Equal(6, ShapeQuest.Game.Spot.PassCounters.Of(f.Engine).Mistakes);

        // A wrong shape turns dark.
        f.Seconds(0.3f);
        Assert.Equal(m.BlackColor, Level.ShapeSprite(wrong[0])!.Color);
    }

    [Fact]
    public void A_right_shape_shows_its_critter_and_tapped_again_shows_it_without_a_point()
    {
        using var f = new SpotFixture();
        var m = f.OpenWorld(1, 0);
        var right = f.RightShapes()[0];
        // The critter is a child of the shape and is switched on only while it is being shown.
        var critter = right.Find("Didadi")!;
        var score = m.Question.ScoreValue!;
        Assert.Equal("0/4", score.Text);

        f.Tap(right.Name);
        Assert.Equal("1/4", score.Text);
        Assert.True(critter.ActiveSelf);
        Assert.Contains("sound correct_tap", f.Sound.Heard);
        // The critter's sounds start about half a second after the tap, not together with the tap
        // sound.
        f.Seconds(0.55f);
        Assert.Contains("seq dog_happy,dog_celebrate,dog_greet", f.Sound.Heard);
        // 2.15 seconds after the tap the critter is gone, and the shape's picture, which slid
        // aside for it, is whole again.
        f.Seconds(1.6f);
        Assert.False(critter.ActiveSelf);
        Assert.Equal(new Rect(0, 0, 1, 1), Level.ShapeSprite(right)!.ClipRect);

        f.Sound.Calls.Clear();
        f.Tap(right.Name);
        Assert.Equal(new[] { "sound hollow_wood" }, f.Sound.Heard);
        Assert.True(critter.ActiveSelf);
        // The score stays at 1/4 although the critter is shown a second time.
        Assert.Equal("1/4", score.Text);
        f.Seconds(2.1f);
        Assert.False(critter.ActiveSelf);
        Assert.Equal(m.BlackColor, Level.ShapeSprite(right)!.Color);

        // Re-tapping a wrong shape only knocks.
        var wrong = f.WrongShapes().First();
        f.Tap(wrong.Name);
        f.Sound.Calls.Clear();
        f.Tap(wrong.Name);
        Assert.Equal(new[] { "sound hollow_wood" }, f.Sound.Heard);
        // Only the first tap on the wrong shape counted; tapping it again, or a shape already
        // found, adds nothing.
        Assert.Equal(1, ShapeQuest.Game.Spot.PassCounters.Of(f.Engine).Mistakes);
    }

    [Fact]
    public void The_counter_advances_only_when_every_answer_is_found()
    {
        using var f = new SpotFixture();
        // The fake shell then only records the fade, and the finished question stays open to be
        // looked at.
        f.Shell.LoadOnFade = false;
        var m = f.OpenWorld(1, 0);
        var right = f.RightShapes();
        foreach (var s in right.Take(right.Length - 1)) f.Tap(s.Name);
        // Longer than the 4.2 seconds that bring the fade once everything is found, so an early
        // advance would have shown.
        f.Seconds(5f);
        Assert.Empty(f.Shell.Fades);
        Assert.Equal(0, ShapeQuest.Game.Spot.PassCounters.Of(f.Engine).Question(0));

        f.Tap(right[^1].Name);
        // Set within the last tap itself, before any frame passes, which is why the very next tap
        // is already ignored.
        Assert.True(m.Taps.GameEnding);
        // No more taps count once the last answer is found.
        f.Tap(f.WrongShapes().First().Name);
        Assert.Equal(0, ShapeQuest.Game.Spot.PassCounters.Of(f.Engine).Mistakes);
        // Still nothing after 2.1 seconds; the counter and the fade come between there and 4.2.
        f.Seconds(2.1f);
        Assert.Empty(f.Shell.Fades);
        f.Seconds(2.1f);
        Assert.Equal(1, ShapeQuest.Game.Spot.PassCounters.Of(f.Engine).Question(0));
        // The fade leads to the same scene again. The raised counter, not the scene name, decides
        // which question comes next.
        Assert.Equal(("STS_1-1", 0f, false), f.Shell.Fades.Single());
    }

    [Fact]
    public void The_back_key_opens_the_pause_panel_and_keeps_the_question()
    {
        using var f = new SpotFixture();
        f.Shell.LoadOnFade = false;
        f.OpenWorld(3, 2);
        // With one answer found the question is half done, the state a stray key must not throw
        // away.
        f.Tap(f.RightShapes()[0].Name);
        f.Engine.Input.QueueKey(Platform.Input.Key.Escape, true);
        f.Frames(2);
        Assert.Empty(f.Shell.Fades);
        Assert.Equal(1, f.Shell.PauseShown);
        // Index 2 is world 3, still on the question it was opened with.
        Assert.Equal(2, ShapeQuest.Game.Spot.PassCounters.Of(f.Engine).Question(2));
    }

    /// <summary>
    /// Each pair sits on the edge of a band: up to 9 mistakes give three stars, 10 to 19 two, and
    /// from 20 on one, however many there are.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(9, 3)]
    [InlineData(10, 2)]
    [InlineData(19, 2)]
    [InlineData(20, 1)]
    [InlineData(75, 1)]
    public void Stars_come_from_the_wrong_taps_of_the_pass(int mistakes, int stars) =>
        Assert.Equal(stars, QuestionEnd.StarsForMistakes(mistakes));

    /// <summary>
    /// With 10 mistakes the pass earns two stars and the overlay may follow at once. With 9 it
    /// earns three and the overlay comes two seconds later.
    /// </summary>
    [Theory]
    [InlineData(10, 2, "voice zorbo_line_125_c", 0f)]
    [InlineData(9, 3, "random zorbo_line_100_c,zorbo_line_100_d,kwip_line_100_e,kwip_line_100_f @0", 2f)]
    public void The_last_question_ends_the_pass_into_the_end_overlay(int mistakes, int stars, string line, float wait)
    {
        using var f = new SpotFixture();
        // Set before the world opens: the mistakes belong to the whole pass, and opening its last
        // question must not clear them.
        ShapeQuest.Game.Spot.PassCounters.Of(f.Engine).Mistakes = mistakes;
        f.OpenWorld(2, 4);
        foreach (var s in f.RightShapes()) f.Tap(s.Name);
        f.Seconds(2.05f);
        Assert.Contains(line, f.Sound.Heard);
        // Checked only where a wait is expected; without one the overlay may already be up.
        if (wait > 0) Assert.Empty(f.Shell.EndOverlays);
        f.Seconds(wait + 0.1f);
        Assert.Equal(("STS", "Squirrel", stars), f.Shell.EndOverlays.Single());
        Assert.Equal(1, f.Shell.MinigameVictory);
        // World 2 is saved under index 1. The stored best score is 1 in both cases, so it does not
        // follow the stars.
        Assert.Equal(1, f.Engine.Store.GetInt("STS_level-1-0-bestScore"));
        Assert.Equal(1, f.Engine.Store.GetInt("STS_level-1-0-hasBeenPlayed"));
        // The last question does not move the counter on; it stays at 4.
        Assert.Equal(4, ShapeQuest.Game.Spot.PassCounters.Of(f.Engine).Question(1));
    }

    [Fact]
    public void Long_questions_are_shown_smaller()
    {
        using var f = new SpotFixture();
        Assert.Equal(0.75f, f.OpenWorld(2, 3).Questiontxt!.Transform.LocalScale.X);
        // Manager is the world opened last, so this text has to be read before the next OpenWorld.
        Assert.Equal("Triangles with Sides of Different Lengths", f.Manager.Questiontxt!.Text);
        // The next question in the same fixture is back at full size: the smaller scale does not
        // carry over.
        Assert.Equal(1f, f.OpenWorld(2, 4).Questiontxt!.Transform.LocalScale.X);
    }

    [Fact]
    public void Pausing_stops_taps_until_the_pause_panel_closes()
    {
        using var f = new SpotFixture();
        var m = f.OpenWorld(1, 1);
        m.PauseButton!.SimulateClick();
        Assert.Equal(1, f.Shell.PauseShown);
        Assert.Contains("pause voice", f.Sound.Calls);
        f.Tap(f.WrongShapes().First().Name);
        Assert.Equal(0, ShapeQuest.Game.Spot.PassCounters.Of(f.Engine).Mistakes);
        // Closing the panel is enough to let taps through again; the ignored one left no mistake
        // behind.
        f.Shell.HidePause();
        f.Tap(f.WrongShapes().First().Name);
        Assert.Equal(1, ShapeQuest.Game.Spot.PassCounters.Of(f.Engine).Mistakes);
    }

    [Fact]
    public void Five_quick_taps_bring_the_slow_down_sound_at_the_next_touch()
    {
        using var f = new SpotFixture();
        f.OpenWorld(1, 0);
        foreach (var s in f.WrongShapes().Take(5).ToList())
        {
            // Touch start and click are paired by hand as in a real tap, and no frame passes
            // between the pairs, which makes them quick.
            f.Manager.Taps.BeganPhase(default);
            s.GetComponent<UIItem>()!.SimulateClick();
        }
        f.Sound.Calls.Clear();
        // The sound comes at the start of the sixth touch, before any click, and the count begins
        // again from 0.
        f.Manager.Taps.BeganPhase(default);
        Assert.Contains("sound game_show_lose_03", f.Sound.Heard);
        Assert.Equal(0, f.Manager.Taps.TapSpam);
    }

    /// <summary>
    /// A setting the test can flip at will, on unless told otherwise.
    /// </summary>
    private sealed class PatternsSetting : IColourPatternsSetting
    {
        public bool ColourPatterns { get; set; } = true;
    }

    [Fact]
    public void Shapes_carry_their_colour_pattern_while_the_setting_is_on()
    {
        using var f = new SpotFixture();
        f.OpenWorld(1, 0);
        var art = f.Shape("TriangleGreen").Find("sprite")!.GetComponent<ShapeArt>()!;
        // Before the test registers a setting of its own the pattern is shown.
        Assert.True(art.PatternShown);
        var setting = new PatternsSetting { ColourPatterns = false };
        f.Engine.SetService<IColourPatternsSetting>(setting);
        // The setting is registered after the shape was built, so the art has to look it up again
        // while running; one frame is enough for it to follow.
        f.Frames(1);
        Assert.False(art.PatternShown);
        setting.ColourPatterns = true;
        f.Frames(1);
        Assert.True(art.PatternShown);
    }

    [Fact]
    public void The_legend_slide_shows_every_colour_word_with_its_pattern()
    {
        using var f = new SpotFixture();
        f.Engine.SetService(new SpriteCatalog(f.Engine.Log));
        var holder = f.Engine.CreateObject("SlideHolder");
        var picture = holder.CreateChild("Slide").AddComponent<Sprite>();
        var legend = PatternLegend.Build(holder, picture);
        // An ordinary slide first: the legend must keep its content hidden until its own slide
        // comes up.
        picture.SpriteName = "STS-Help-4";
        f.Frames(2);
        Assert.False(legend.GameObject.Find("Content")!.ActiveSelf);
        picture.SpriteName = HelpSlides.LegendSlide;
        f.Frames(2);
        // The legend takes the picture's place, so the picture is hidden instead of being drawn
        // along with it.
        Assert.False(picture.Visible);
        foreach (var (word, pattern) in new[] { ("red", "stripes"), ("blue", "dots"), ("green", "checks"), ("yellow", "stars"), ("purple", "crosses"), ("orange", "bands") })
        {
            Assert.Equal(word, legend.GameObject.Find("Content/word_" + word)!.GetComponent<TextLabel>()!.Text);
            Assert.Equal(pattern, legend.GameObject.Find("Content/pattern_" + word)!.GetComponent<TextLabel>()!.Text);
        }
        // The legend is the last slide: its number equals the number of captions, so a new caption
        // means moving it too.
        Assert.Equal(HelpSlides.LegendSlide, "STS-Help-" + HelpSlides.Captions.Length);
        // The legend has no picture of its own, and that is no missing sprite.
        Assert.False(f.Engine.Log.Contains("Sprite not found: \"" + HelpSlides.LegendSlide));
        // The counter-check: a name with no sprite is reported as a rule, so the silence about the
        // legend slide means something.
        Assert.True(f.Engine.Log.Contains("Sprite not found: \"STS-Help-4"));
    }

    // The picture slides out to any of the four sides: halfway, half of it is left in its frame
    // (on the side away from the slide), and at the end none.
    [Theory]
    [InlineData(1f, 0f, 0.5f, 0f, 0.5f, 1f)]
    [InlineData(-1f, 0f, 0f, 0f, 0.5f, 1f)]
    [InlineData(0f, 1f, 0f, 0.5f, 1f, 0.5f)]
    [InlineData(0f, -1f, 0f, 0f, 1f, 0.5f)]
    public void A_slide_to_any_side_uncovers_the_critter(float dx, float dy, float x, float y, float w, float h)
    {
        using var f = new SpotFixture();
        var sprite = f.Engine.CreateObject("s").AddComponent<ClippedSprite>();
        sprite.ClipRect = new Rect(dx / 2, dy / 2, 1, 1);
        // What is read back is the part of the moved frame still inside the unit square. Moved by
        // (0.5, 0) it covers x from 0.5 to 1.5, which leaves (0.5, 0, 0.5, 1); moved by (-0.5, 0)
        // it leaves (0, 0, 0.5, 1).
        Assert.Equal(new Rect(x, y, w, h), sprite.ClipRect);
        sprite.ClipRect = new Rect(dx, dy, 1, 1);
        // A full step only touches the square's edge, so one side is 0. The area is compared
        // because the place of an empty rectangle does not matter.
        Assert.Equal(0f, sprite.ClipRect.Width * sprite.ClipRect.Height);
    }
}
