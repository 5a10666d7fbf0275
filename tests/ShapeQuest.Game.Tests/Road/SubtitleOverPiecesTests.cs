using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Game.Tests.Road;

// The presenters' subtitle strip in the road level: the loose pieces move on the screen with the
// device, and the strip keeps off them (and off the gap being mended) as it does off buttons.
public sealed class SubtitleOverPiecesTests : IDisposable
{
    private readonly GameHost _game = new(startScene: "MTR_1-1", assetsDir: GameHost.PackagedAssets);

    [Fact]
    public void The_strip_keeps_off_a_loose_piece_low_in_the_view_and_a_placed_piece_no_longer_counts()
    {
        Assert.True(_game.StepUntil(() => _game.Count("Marker found") == 1, 30f), "the marker was never found");
        var level = _game.Engine.FindComponents<Level>().Single();
        var camera = level.ArCamera!.Camera;
        var piece = level.MissingBlocks.Single();
        var device = _game.Engine.GetService<ArSession>()!.Device!;
        // Close over the piece, looking a little past it: the piece lies in the lower part of the view.
        var at = piece.Transform.Position;
        var up = level.Transform.Up;
        var away = Vector3.Normalize(Vector3.Cross(Vector3.UnitX, up));
        device.Place(DevicePose.Looking(at + up * 6f - away * 4f, at + away * 5f));
        _game.StepSeconds(1f);
        Assert.True(level.Marker.Tracking, "the marker is out of sight");
        var seen = camera.WorldToScreenPoint(at);
        Assert.True(seen.Y > _game.Engine.Screen.Height * 0.9f, "the piece is not low in the view: " + seen);

        var bar = SubtitleBar.Install(_game.Engine);
        bar.Place(fresh: true);
        var pieceBox = StripBox(LooseBlocksKeepClear.ScreenBox(piece.GameObject.GetComponent<ShapeQuest.Platform.Render.MeshRenderer>()!.WorldBounds, camera)!.Value, bar);
        Assert.False(Overlap(bar.Spot.Covered, pieceBox), "the strip covers the loose piece " + pieceBox);
        Assert.True(bar.Spot.Clear, "no clear spot for the strip");
        Assert.Contains(bar.Obstacles, r => r.Contains(pieceBox.Center));

        // In place it is road like the rest: nothing to keep clear of.
        piece.Powered = true;
        bar.Place(fresh: true);
        Assert.DoesNotContain(bar.Obstacles, r => r.Contains(pieceBox.Center));
    }

    // The critter the child is to catch walks on the sheet; low or high in the view, the strip
    // never stands over it.
    [Fact]
    public void The_strip_keeps_off_a_critter_out_of_the_trailer()
    {
        using var game = new GameHost(startScene: "MTR_1-2", assetsDir: GameHost.PackagedAssets);
        Level? level = null;
        Assert.True(game.StepUntil(() => (level ??= game.Engine.FindComponents<Level>().SingleOrDefault()) is { Marker.Tracking: true } l && Walking(l) != null, 60f),
            "no critter came out to walk");
        var critter = Walking(level!)!;
        var camera = level!.ArCamera!.Camera;
        var device = game.Engine.GetService<ArSession>()!.Device!;
        var up = level.Transform.Up;
        var away = Vector3.Normalize(Vector3.Cross(Vector3.UnitX, up));
        var bar = SubtitleBar.Install(game.Engine);
        foreach (var low in new[] { true, false })
        {
            // Above and behind the critter, looking past it (it shows low in the view) or short
            // of it (high): the first look that puts it about a fifth of the height from that edge.
            var goal = game.Engine.Screen.Height * (low ? 0.8f : 0.2f);
            Vector3 seen = default;
            for (var k = 0.5f; k <= 8f; k += 0.25f)
            {
                var at = critter.Transform.Position;
                device.Place(DevicePose.Looking(at + up * 7f - away * 3f, at + away * (low ? k : -k)));
                game.Step(1);
                seen = camera.WorldToScreenPoint(critter.Transform.Position);
                if (MathF.Abs(seen.Y - goal) < game.Engine.Screen.Height * 0.06f) break;
            }
            Assert.True(level.Marker.Tracking, "the marker is out of sight");
            Assert.True(MathF.Abs(seen.Y - goal) < game.Engine.Screen.Height * 0.06f, "no look put the critter where it was meant to be: " + seen);
            bar.Place(fresh: true);
            var body = CritterBox(critter, camera, bar, game.Engine.Screen.Height);
            Assert.False(Overlap(bar.Spot.Covered, body), (low ? "low: " : "high: ") + "the strip " + bar.Spot.Covered + " covers the critter " + body);
            Assert.Contains(bar.Obstacles, r => r.Contains(body.Center));
        }
    }

    private static PathCritter? Walking(Level level) =>
        level.GameObject.GetComponentsInChildren<PathCritter>().FirstOrDefault(c => !c.Collected && c.IsActiveAndEnabled);

    private static Rect CritterBox(PathCritter critter, ShapeQuest.Platform.Render.Camera3D camera, SubtitleBar bar, int screenHeight)
    {
        var parts = critter.GameObject.GetComponentsInChildren<ShapeQuest.Platform.Render.MeshRenderer>().Where(r => r.Visible).Select(r => r.WorldBounds).ToList();
        var min = parts.Select(p => p.Min).Aggregate(Vector3.Min);
        var max = parts.Select(p => p.Max).Aggregate(Vector3.Max);
        var screen = LooseBlocksKeepClear.ScreenBox((min, max), camera)!.Value;
        var scale = bar.StripCamera.Scale;
        return new Rect(screen.X / scale, (screenHeight - screen.YMax) / scale, screen.Width / scale, screen.Height / scale);
    }

    // Window pixels (y down) to the strip's units (y up from the lower-left corner).
    private Rect StripBox(Rect screen, SubtitleBar bar)
    {
        var scale = bar.StripCamera.Scale;
        return new Rect(screen.X / scale, (_game.Engine.Screen.Height - screen.YMax) / scale, screen.Width / scale, screen.Height / scale);
    }

    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.XMax, b.XMax) > MathF.Max(a.X, b.X) && MathF.Min(a.YMax, b.YMax) > MathF.Max(a.Y, b.Y);

    public void Dispose() => _game.Dispose();
}
