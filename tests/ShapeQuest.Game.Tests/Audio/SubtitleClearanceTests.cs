using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Audio;

// The subtitle strip never covers a clickable item or a game piece: every scene a player can
// reach (whatever the catalogue registers, so new scenes are walked too), in a 16:9 and a 4:3
// window, at every subtitle size, with the longest voice line, once as a first visit (help
// panels up) and once as a child who has seen the help.
public sealed class SubtitleClearanceTests
{
    private static readonly float[] Sizes = [0.8f, 1f, 1.35f];

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1024, 768, true)]
    public void NoSceneHasAnythingUnderTheStrip(int width, int height, bool helpSeen)
    {
        using var game = new GameHost(width: width, height: height, assetsDir: GameHost.PackagedAssets);
        game.SettleOn("Title");
        var text = LongestLine(game.Engine);
        var failures = new List<string>();
        foreach (var scene in SceneWalk.PlayerScenes(game.Engine))
        {
            SceneWalk.Visit(game, scene, helpSeen);
            failures.AddRange(Check(game.Engine, scene, text));
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    // The first level's tip panels, each as its step shows it: the strip never covers one, with
    // the longest line at every size, and no tip runs off the screen.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void NoTutorialTipIsUnderTheStripOrCut(int width, int height)
    {
        using var game = new GameHost(width: width, height: height, assetsDir: GameHost.PackagedAssets);
        game.SettleOn("Title");
        var text = LongestLine(game.Engine);
        SceneWalk.Visit(game, "MTR_1-1", helpSeen: true);
        var hud = game.Engine.FindComponents<ShapeQuest.Game.Road.World.LevelHud>().Single();
        var cam = hud.GetComponent<Camera2D>()!;
        Assert.True(hud.TutorialTips.Count(t => t != null) >= 15, "the first level has no tips");
        var failures = new List<string>();
        for (var i = 0; i < hud.TutorialTips.Length; i++)
        {
            if (hud.TutorialTips[i] is not { } tip) continue;
            hud.ShowTip(i);
            game.Step();
            if (!tip.ActiveInHierarchy) failures.Add("tip " + i + " is not shown by its step");
            failures.AddRange(Check(game.Engine, "MTR_1-1 tip " + i, text));
            var size = tip.GetComponent<SubtitleKeepClear>()!.Size;
            var at = tip.Transform.Position;
            var seen = cam.WorldExtents;
            if (at.X - size.X / 2 < seen.X || at.X + size.X / 2 > seen.XMax || at.Y - size.Y / 2 < seen.Y || at.Y + size.Y / 2 > seen.YMax)
                failures.Add("tip " + i + " is cut at " + width + "x" + height);
            // The bubble on screen, in the strip's units, against where the strip goes.
            var bar = SubtitleBar.Install(game.Engine);
            var s = bar.StripCamera.Scale;
            var low = cam.WorldToScreen(at - new Vector3(size.X / 2, size.Y / 2, 0));
            var high = cam.WorldToScreen(at + new Vector3(size.X / 2, size.Y / 2, 0));
            var bubble = new Rect(low.X / s, (height - low.Y) / s, (high.X - low.X) / s, (low.Y - high.Y) / s);
            var obstacles = new SubtitleObstacles();
            obstacles.Refresh(game.Engine, bar.StripCamera);
            var view = bar.StripCamera.ScreenExtents;
            foreach (var scale in Sizes)
            {
                var spot = SubtitleLayout.Choose(new Vector2(view.Width, view.Height), text, scale, obstacles.Rects);
                if (Overlap(spot.Covered, bubble)) failures.Add("tip " + i + " is under the strip at size " + scale);
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    // The panels that open over a screen: the title's notices, settings and grown-ups' page,
    // and a level's pause, help and end panels.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void NoPanelHasAButtonUnderTheStrip(int width, int height)
    {
        using var game = new GameHost(width: width, height: height, assetsDir: GameHost.PackagedAssets);
        game.SettleOn("Title");
        var engine = game.Engine;
        var text = LongestLine(engine);
        var failures = new List<string>();
        void Look(string what, Action open, Action close)
        {
            open();
            game.StepSeconds(1.2f);
            failures.AddRange(Check(engine, what, text));
            // The panel's own buttons are among what the strip keeps clear of.
            var seen = new SubtitleObstacles();
            seen.Refresh(engine, SubtitleBar.Install(engine).StripCamera);
            if (seen.Rects.Count < 2) failures.Add(what + ": only " + seen.Rects.Count + " thing(s) to keep clear of; did it open?");
            close();
            game.StepSeconds(1.2f);
        }
        foreach (var notice in engine.FindComponents<ShapeQuest.Game.Shell.Notices.NoticeOverlay>(includeInactive: true))
            Look("Title " + notice.Name, () => notice.Show(true), notice.Hide);
        var settings = engine.FindComponents<ShapeQuest.Game.Shell.Settings.SettingsPanel>(includeInactive: true).Single();
        Look("Title settings", settings.Open, settings.Close);
        var leave = engine.FindComponents<ShapeQuest.Game.Shell.Notices.LeaveGamePanel>(includeInactive: true).Single();
        Look("Title leave", leave.Open, leave.Close);
        foreach (var page in engine.FindComponents<ShapeQuest.Game.Shell.Title.InfoOverlay>(includeInactive: true))
            Look("Title " + page.Name, () => page.Show(false), () => page.Hide(false, true));

        foreach (var level in new[] { "LTT_1-1", "STS_1-1" })
        {
            SceneWalk.Visit(game, level, helpSeen: true);
            var controller = game.Controller!;
            Look(level + " pause", controller.Overlays.ShowPauseOverlay, () => controller.Overlays.PauseOverlay!.HandleDeviceBackButton());
            Look(level + " help", controller.Overlays.ShowHelpOverlay, () => controller.Overlays.HelpOverlay!.HandleDeviceBackButton());
            Look(level + " end", () => controller.Overlays.ShowEndOverlay(level[..3], "Didadi", 2, 3, 3, 1), () => { });
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    // Every size of the strip on the screen as it is now; a line per covered thing.
    public static IEnumerable<string> Check(Engine engine, string what, string text)
    {
        var bar = SubtitleBar.Install(engine);
        var obstacles = new SubtitleObstacles();
        obstacles.Refresh(engine, bar.StripCamera);
        var view = bar.StripCamera.ScreenExtents;
        foreach (var scale in Sizes)
        {
            var spot = SubtitleLayout.Choose(new Vector2(view.Width, view.Height), text, scale, obstacles.Rects);
            if (spot.Clear) continue;
            var covered = obstacles.Rects.Where(r => Overlap(r, spot.Covered));
            yield return what + " at " + engine.Screen.Width + "x" + engine.Screen.Height + ", size " + scale +
                         ": every spot covers something; the least covered " + Show(spot.Covered) + " covers " + string.Join(", ", covered.Select(Show))
                         + " (" + string.Join(", ", NamesUnder(engine, bar, spot.Covered)) + ")";
        }
    }

    public static string LongestLine(Engine engine) =>
        SoundManager.Of(engine)!.VoiceLines.Lines.Select(l => l.Text).OrderByDescending(t => t.Length).First();

    // The clickable items and pieces whose middle lies under a strip rectangle, for the message.
    private static IEnumerable<string> NamesUnder(Engine engine, SubtitleBar bar, Rect covered)
    {
        var ui = engine.GetOrAddUISystem();
        var scale = bar.StripCamera.Scale;
        var objects = engine.FindComponents<UIItem>().Select(i => i.GameObject)
            .Concat(engine.FindComponents<SubtitleKeepClear>().Select(k => k.GameObject));
        foreach (var o in objects)
        {
            if (ui.ScreenPointOf(o) is not { } p) continue;
            var at = new Vector2(p.X / scale, (engine.Screen.Height - p.Y) / scale);
            if (covered.Contains(at)) yield return o.Parent?.Name + "/" + o.Name;
        }
    }

    private static string Show(Rect r) => $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})";

    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) > MathF.Max(a.X, b.X) && MathF.Min(a.YMax, b.YMax) > MathF.Max(a.Y, b.Y);
}
