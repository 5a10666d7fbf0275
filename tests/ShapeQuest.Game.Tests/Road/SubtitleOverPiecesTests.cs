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
