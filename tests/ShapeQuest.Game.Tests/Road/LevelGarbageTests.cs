using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Road;

// A road level in play makes no garbage frame after frame: the pointer sweeping over the sheet
// (lighting what it passes), a piece carried about under it, and the marker lost (the static).
// Each stretch is played once to settle first-time caches, then again while counting.
public sealed class LevelGarbageTests
{
    [Fact]
    public void A_road_level_allocates_nothing_per_frame_while_the_pointer_aims_carries_and_the_marker_is_lost()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        f.Seconds(2f);
        var piece = f.Block("piece");
        var p = new PointerHand(f);

        // On the piece (it stays lit) and over bare ground: a change of light is a one-off.
        var onPiece = PointerAimTests.BodyCentre(piece) with { Y = 0f };
        Assert.Equal(0, Settled(() => Sweep(f, onPiece, 120, 0.05f)));
        Assert.Same(piece, f.Level.Hand.CurrentHighlightedBlock);
        var bare = new Vector3(-2f, 0f, 1.5f);
        Assert.Equal(0, Settled(() => Sweep(f, bare, 120)));
        Assert.Null(f.Level.Hand.CurrentHighlightedBlock);

        p.MoveTo(PointerAimTests.BodyCentre(piece));
        p.Click();
        Assert.True(f.Level.Pointer.Carrying);
        // Round a stretch of ground away from the gap, so that no snap comes and goes (a sound).
        Assert.Equal(0, Settled(() => Sweep(f, bare, 120)));
        Assert.False(f.Level.Snap.BlockWasSnapped);

        f.Level.TrackingLost();
        f.Frames(2);
        Assert.Equal(0, Settled(() => Sweep(f, bare, 60)));
    }

    // The whole game on the headless host: the level with its HUD, control hints, subtitles and
    // critters, the pointer roaming over bare ground and then resting. One-off events (a critter
    // comes out, a hint or a subtitle shows) may allocate; a cost of every frame would show in
    // nearly all of them.
    [Theory]
    [InlineData("MTR_1-1")]
    [InlineData("MTR_5-1")]
    public void A_road_level_in_the_whole_game_allocates_only_on_one_off_events(string scene)
    {
        using var game = new GameHost(startScene: scene, assetsDir: GameHost.PackagedAssets);
        Assert.True(game.StepUntil(() => game.Count("Marker found") == 1, 30f), "the marker was never found");
        game.StepSeconds(1f);
        var camera = game.Engine.FindComponents<Level>().Single().ArCamera!;
        var bare = new Vector3(-2f, 0f, 1.5f);
        var allocating = 0;
        for (var i = 0; i < 480; i++)
        {
            if (i < 360)
            {
                var a = i * MathF.Tau / 120;
                var s = camera.WorldToScreenPoint(bare + new Vector3(0.5f * MathF.Cos(a), 0.3f, 0.5f * MathF.Sin(a)));
                game.Engine.Input.QueuePointer(new Vector2(s.X, s.Y));
            }
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(1);
            if (i >= 120 && GC.GetAllocatedBytesForCurrentThread() > before) allocating++;
        }
        Assert.InRange(allocating, 0, 12);
    }

    // Bytes a run of the stretch allocated on this thread once first-time costs are paid: the
    // least of two counted runs after a warm-up one. A cost of every frame shows in both; a late
    // one-off (on a loaded machine the runtime may finish its own first-time work a run later)
    // does not.
    private static long Settled(Action stretch)
    {
        stretch();
        var least = long.MaxValue;
        for (var run = 0; run < 2 && least > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            stretch();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    // The pointer circles the world point, a step every frame.
    private static void Sweep(LevelFixture f, Vector3 around, int frames, float radius = 0.5f)
    {
        for (var i = 0; i < frames; i++)
        {
            var a = i * MathF.Tau / frames;
            var s = f.Camera.WorldToScreenPoint(around + new Vector3(radius * MathF.Cos(a), 0.3f, radius * MathF.Sin(a)));
            f.Engine.Input.QueuePointer(new Vector2(s.X, s.Y));
            f.Frames(1);
        }
    }
}
