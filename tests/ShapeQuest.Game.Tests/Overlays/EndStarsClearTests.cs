/*
 * Plays the end panel with the packaged pictures and models and compares screen boxes frame by
 * frame. The test puts the progress data on the last level of the first world, shows the panel
 * with three stars, and collects the boxes to keep clear. It then steps the host through 12
 * seconds, asking CritterBox for the critter's current extent and failing on the first overlap.
 * Both 16:9 and 4:3 sizes are run, since the layout has to hold at either width.
 */
using System.Numerics;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Overlays;

// On every game's end panel the world's critter, at rest and at the top of every hop for joy,
// never covers a star nor a button (the last level of world 1, where each game shows its critter).
public sealed class EndStarsClearTests
{
    [Theory]
    [InlineData("MTR", 1280, 720)]
    [InlineData("MTR", 1024, 768)]
    [InlineData("LTT", 1280, 720)]
    [InlineData("LTT", 1024, 768)]
    [InlineData("STS", 1280, 720)]
    [InlineData("STS", 1024, 768)]
    public void TheCritterNeverCoversAStarOrAButton(string game, int width, int height)
    {
        using var host = new GameHost(width: width, height: height, assetsDir: GameHost.PackagedAssets);
        host.SettleOn("Title");
        var data = GameData.Of(host.Engine);
        data.CurrentGameID = game;
        data.WorldIndex = 0;
        data.LevelIndex = data.Worlds[0].Levels.Length - 1;
        host.Controller!.Overlays.ShowEndOverlay(game, "Didadi", 3, 500, 500, 1);
        var section = host.Controller!.Overlays.EndOverlay!.GameObject.Find(game)!;
        var panel = host.Controller!.Overlays.EndOverlay!.GameObject;
        // The empty star pictures mark the star places, so a star's place is guarded from the
        // first frame, before its filled picture appears.
        var keepClear = section.Find("stars")!.Children.Select(s => s.Find("starEmpty")!.GetComponent<Sprite>()!)
            .Concat(new[] { "HomeButton", "RestartButton", "ContinueButton" }.Select(b => panel.Find(b)!.GetComponent<Sprite>()!)).ToList();
        var seen = 0;
        // 12 seconds at 60 steps a second, long enough to take in several hops; the failure
        // message turns the step back into seconds, so step 90 reads as 1.5 s.
        for (var i = 0; i < 12 * 60; i++)
        {
            host.Step();
            // Frames without a visible critter, or with one still popping in, have no box and are
            // not counted.
            if (CritterBox(section) is not { } critter) continue;
            seen++;
            foreach (var star in keepClear)
            {
                var box = SpriteBox(star);
                Assert.False(Overlap(critter, box), game + " at " + i / 60f + " s: the critter " + critter + " covers " + star.GameObject.Parent!.Name + "/" + star.Name + " " + box);
            }
        }
        // Guards against an empty pass: if the critter never appeared, no overlap would be tested
        // and the loop would succeed. More than 60 of the 720 frames must have had a box.
        Assert.True(seen > 60, game + ": the critter was hardly shown");
    }

    // The box of what shows of the world's critter (its picture, or its 3D body), in panel units.
    private static Rect? CritterBox(GameObject section)
    {
        // A picture counts once it is active and over half its size. A section without such a
        // picture falls through to the 3D holder below.
        var pictures = section.Find("critter")?.Children.Where(c => c.ActiveInHierarchy && c.Transform.LocalScale.X > 0.5f).Select(c => c.GetComponent<Sprite>()).OfType<Sprite>().ToList();
        if (pictures is { Count: > 0 }) return SpriteBox(pictures[0]);
        var holder = section.Find("critterHolder");
        // The body is measured when its combined scale has all but reached 1, so the pop-in does
        // not yield undersized boxes.
        if (holder == null || LossyScaleX(holder.Transform) < 0.99f) return null;
        var parts = holder.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsActiveAndEnabled && r.Visible).ToList();
        if (parts.Count == 0) return null;
        // The smallest and largest corners over the visible meshes give one box around the whole
        // body; depth is then dropped.
        var min = parts.Select(p => p.WorldBounds.Min).Aggregate(Vector3.Min);
        var max = parts.Select(p => p.WorldBounds.Max).Aggregate(Vector3.Max);
        return Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    // The holder's own scale times its parents' (the panel pops the holder in from 0).
    private static float LossyScaleX(Transform t)
    {
        var s = 1f;
        for (var p = t; p != null; p = p.Parent) s *= p.LocalScale.X;
        return s;
    }

    /// <summary>
    /// Two opposite corners are carried through the transform and sorted again with Min and Max,
    /// because a mirrored sprite (negative scale) swaps its left and right edges.
    /// </summary>
    private static Rect SpriteBox(Sprite s)
    {
        var b = s.LocalBounds;
        var a = s.Transform.TransformPoint(new Vector3(b.X, b.Y, 0));
        var c = s.Transform.TransformPoint(new Vector3(b.XMax, b.YMax, 0));
        return Rect.FromMinMax(Vector2.Min(new(a.X, a.Y), new(c.X, c.Y)), Vector2.Max(new(a.X, a.Y), new(c.X, c.Y)));
    }

    /// <summary>
    /// Strict comparison, so boxes that merely touch don't overlap: for spans 0 to 10 and 10 to 20
    /// the test is 10 &gt; 10, which is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) > MathF.Max(a.X, b.X) && MathF.Min(a.YMax, b.YMax) > MathF.Max(a.Y, b.Y);
}
