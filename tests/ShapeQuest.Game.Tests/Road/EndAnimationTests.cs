/*
 * Shows the end overlay with chosen results, steps the fixture's clock to set moments and reads
 * what the animation has done by then. Elements come and go by scale, so 0 means hidden and 1
 * means fully in, while stars and critters are switched active instead. A test first selects a
 * world and level, because the closing part depends on them, and then calls ShowEndOverlay. Sounds
 * are checked through the calls recorded by the fixture's sound.
 */
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Road;

// The road game's result on the real end overlay: scores, multiplier, best, stars, comments,
// the world's critter and the continue button, on the fixture's 60 Hz clock.
public sealed class EndAnimationTests : IDisposable
{
    private readonly OverlayFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private GameObject Section => _fx.End.GameObject.Find("MTR")!;

    private float ScaleOf(string path) => Section.Find(path)!.Transform.LocalScale.X;

    private string TextOf(string path) => Section.Find(path)!.GetComponent<TextLabel>()!.Text;

    private float ContinueScale => _fx.End.ResumeButton!.Transform.LocalScale.X;

    /// <summary>
    /// The final score is base times multiplier: 1250 x 2 = 2500 equals the best and earns the
    /// badge, while 1250 x 3 = 3750 stays under 5000 and does not. Multipliers 1 and 0 both leave
    /// the base score standing, so 0 does not wipe it out.
    /// </summary>
    public static TheoryData<int, int, int, string, bool, bool> ScoreCases => new()
    {
        // base score, best score, multiplier | final text, final replaces base (with "score_counting"), new best
        { 1250, 2500, 2, "2,500", true, true },
        { 1250, 5000, 3, "3,750", true, false },
        { 1200, 1500, 1, "1,200", false, false },
        { 1200, 1200, 0, "1,200", false, true },
    };

    [Theory]
    [MemberData(nameof(ScoreCases))]
    public void TheMultiplierTurnsTheBaseScoreIntoTheFinalOne_AndTheNewBestBadgeComesForAnEqualScore(
        int baseScore, int best, int multiplier, string finalText, bool replaced, bool newBest)
    {
        _fx.Select("MTR", 0, 0);
        // The button's resting size has to be read before the overlay opens, because opening sets
        // its scale to 0.
        var rest = ContinueScale;
        _fx.Shell.ShowEndOverlay("MTR", "none", 3, baseScore, best, multiplier);
        Assert.Equal(0f, ContinueScale);
        Assert.Equal(1f, ScaleOf("baseScore"));
        Assert.Equal(finalText, TextOf("multipliedScore"));
        Assert.Equal("Best " + EndAnimation.Thousands(best), TextOf("bestScore"));
        if (multiplier > 1) Assert.Equal("multiplier_icon_" + multiplier, Section.Find("multiplier/icon")!.GetComponent<Sprite>()!.SpriteName);

        _fx.StepSeconds(4f);
        // Compared to two decimals, so the last trace of an easing does not fail the check.
        Assert.Equal(replaced ? 0f : 1f, ScaleOf("baseScore"), 2);
        Assert.Equal(replaced ? 1f : 0f, ScaleOf("multipliedScore"), 2);
        Assert.Equal(replaced, _fx.Sound.Calls.Contains("sound score_counting"));
        Assert.Equal(0f, ScaleOf("multiplier"), 2);
        Assert.Equal(1f, ScaleOf("bestScore"), 2);
        Assert.Equal(newBest ? 1f : 0f, ScaleOf("newBest"), 2);
        for (var i = 1; i <= 3; i++) Assert.True(Section.Find("stars/star" + i + "/starFilled")!.ActiveSelf);
        Assert.Equal(rest, ContinueScale, 2);
    }

    [Fact]
    public void StarsFillFromTwoSeconds_NoneWithZeroStars_AndContinueStillComes()
    {
        _fx.Select("MTR", 0, 1);
        _fx.Shell.ShowEndOverlay("MTR", "none", 2, 300, 300, 1);
        _fx.StepSeconds(1.9f);
        Assert.False(Section.Find("stars/star1/starFilled")!.ActiveSelf);
        // Now at 2.4 s: both earned stars are in and have sounded, and the third stays empty.
        _fx.StepSeconds(0.5f);
        Assert.True(Section.Find("stars/star1/starFilled")!.ActiveSelf);
        Assert.True(Section.Find("stars/star2/starFilled")!.ActiveSelf);
        Assert.False(Section.Find("stars/star3/starFilled")!.ActiveSelf);
        Assert.Equal(2, _fx.Sound.Calls.Count(c => c == "sound star"));

        // Opened again on the same overlay, so the two stars filled above must be emptied as well
        // as no new ones filled.
        _fx.Shell.ShowEndOverlay("MTR", "none", 0, 0, 300, 1);
        _fx.StepSeconds(4f);
        for (var i = 1; i <= 3; i++) Assert.False(Section.Find("stars/star" + i + "/starFilled")!.ActiveSelf);
        Assert.True(ContinueScale > 1f);
        Assert.Equal(0f, Section.GetComponent<EndAnimation>()!.ContinueDelay);
    }

    [Fact]
    public void TheLastLevelOfAWorld_BringsTheWorldCritter_AndContinueOnlyAfterTheClosingLines()
    {
        // Indices count from 0, so this is the third world, and its critter is the one at index 2.
        _fx.Select("MTR", 2, 5);
        _fx.Shell.ShowEndOverlay("MTR", "none", 3, 900, 900, 1);
        var anim = Section.GetComponent<EndAnimation>()!;
        Assert.All(anim.Critters, c => Assert.False(c!.GameObject.ActiveSelf));
        // 0.75 s wait and the best score coming in, then the closing lines start.
        _fx.StepSeconds(1.1f);
        // Read once the closing lines have started, and used from here as the time still to wait.
        var wait = anim.ContinueDelay;
        Assert.True(wait >= 2f, "the continue button waits for the closing lines, " + wait + " s");
        Assert.True(anim.Critters[2]!.GameObject.ActiveSelf);
        Assert.False(anim.Critters[0]!.GameObject.ActiveSelf);
        // Stops 0.2 s short of the delay, where the button must still be hidden. The next 0.8 s
        // ends 0.6 s past it, which leaves time for the button to grow.
        _fx.StepSeconds(wait - 0.2f);
        Assert.Equal(0f, ContinueScale, 2);
        _fx.StepSeconds(0.8f);
        Assert.True(ContinueScale > 1f);
        // Two seconds in, the scores make way for the critter.
        _fx.StepSeconds(1.5f);
        Assert.Equal(0f, ScaleOf("baseScore"), 2);
        Assert.Equal(0f, ScaleOf("bestScore"), 2);
        Assert.Equal(1f, ScaleOf("critterHolder"), 2);
    }
}
