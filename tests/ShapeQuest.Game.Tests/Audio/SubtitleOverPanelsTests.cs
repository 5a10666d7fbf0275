using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Shell.Title;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Audio;

// The strip and the panels that open over a screen: never hidden behind one, kept off its body
// where there is room, and not hopping from edge to edge while one slides in.
public sealed class SubtitleOverPanelsTests
{
    // The first help page of the treat and shape games speaks while it stands over the level.
    [Theory]
    [InlineData("LTT_1-1", 1280, 720)]
    [InlineData("LTT_1-1", 1024, 768)]
    [InlineData("STS_1-1", 1280, 720)]
    [InlineData("STS_1-1", 1024, 768)]
    public void TheFirstHelpSpeaksBesideItsPanel_InFrontOfIt(string level, int width, int height)
    {
        using var game = new GameHost(width: width, height: height, assetsDir: GameHost.PackagedAssets);
        game.SettleOn("Title");
        // As the game's world select does on the way in.
        game.Controller!.Overlays.SetupHelp(level[..3], true, false);
        SceneWalk.Visit(game, level, helpSeen: false);
        var help = game.Controller!.Overlays.HelpOverlay!;
        var bar = SubtitleBar.Install(game.Engine);
        Assert.True(game.StepUntil(() => help.Showing && bar.Shown, 5f), level + ": the help did not speak (help showing " + help.Showing + ", line \"" + Subtitles.Of(game.Engine).LineName + "\")");
        game.StepSeconds(0.5f);

        var panel = help.GameObject.GetComponentsInChildren<SubtitleKeepClear>().Single(k => k.Panel);
        var seen = new SubtitleObstacles();
        seen.Refresh(game.Engine, bar.StripCamera);
        var body = Assert.Single(seen.PanelRects);
        Assert.False(Overlap(bar.Spot.Covered, body), level + ": the strip " + bar.Spot.Covered + " covers the help panel " + body);
        Assert.True(bar.StripCamera.Depth > game.Engine.GetOrAddUISystem().CameraFor(panel.GameObject)!.Depth, "the strip is drawn behind the panel");
    }

    // The safety notice slides up as its line starts: the strip waits for it and stays put.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheSafetyNoticeLineStaysInOnePlace(int width, int height)
    {
        using var game = new GameHost(width: width, height: height, assetsDir: GameHost.PackagedAssets);
        game.SettleOn("Title");
        var bar = SubtitleBar.Install(game.Engine);
        // The greeting (two lines with a pause between them) has ended.
        game.StepSeconds(12f);
        Assert.False(Subtitles.Of(game.Engine).Visible, "the title's greeting never ended");
        var title = game.Engine.FindComponents<TitleUIManager>().Single();
        title.HandleClick(game.Engine.FindComponents<UIItem>().Single(i => i.Name == "MendTheRoadButton"));
        var places = new List<Rect>();
        for (var i = 0; i < 120; i++)
        {
            game.Step();
            if (bar.Shown && (places.Count == 0 || places[^1] != bar.Spot.Panel)) places.Add(bar.Spot.Panel);
        }
        Assert.Equal("kwip_line_1", Subtitles.Of(game.Engine).LineName);
        Assert.True(places.Count == 1, "the strip stood at " + string.Join(", ", places));
        var seen = new SubtitleObstacles();
        seen.Refresh(game.Engine, bar.StripCamera);
        Assert.True(SubtitleLayout.StillClear(bar.Spot, seen.Rects, seen.PanelRects), "the strip covers the notice");
    }

    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) > MathF.Max(a.X, b.X) && MathF.Min(a.YMax, b.YMax) > MathF.Max(a.Y, b.Y);
}
