/*
 * Steps a bare engine by hand and reads block transforms back, so the expected positions and
 * angles can be worked out from the frame count. Moving builds a block at (100, 50, 0.5) and sets
 * its offset and leg time before any step runs; Frames then advances time. xUnit constructs the
 * class anew for each test case, so each case has its own engine and data directory, and Dispose
 * releases the engine.
 */
using System.Numerics;
using ShapeQuest.Game.Treats;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Tests.Treats;

// Sliding and turning obstacles, on a bare engine at 60 frames a second.
public sealed class BlockTests : IDisposable
{
    private readonly Engine _engine = new(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-ltt-blocks-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });

    public void Dispose() => _engine.Dispose();

    private MovingBlock Moving(float dx, float dy, float time)
    {
        var o = _engine.CreateObject("Block");
        o.Transform.Position = new Vector3(100, 50, 0.5f);
        var m = o.AddComponent<MovingBlock>();
        m.MovementX = dx;
        m.MovementY = dy;
        m.LegTime = time;
        return m;
    }

    private void Frames(int n, float dt = 1f / 60f)
    {
        for (var i = 0; i < n; i++) _engine.Step(dt);
    }

    [Fact]
    public void GlidesToTheFarEndInOneLegAndBackInTheNext()
    {
        var m = Moving(200, 0, 1f);
        Frames(1);
        var start = m.Transform.Position.X;
        Frames(29);
        // Thirty frames are half of the one-second leg, so 100 of the 200 units. The float
        // tolerance of 5 is one and a half frames of travel at about 3.3 units a frame.
        Assert.Equal(100 + 100, m.Transform.Position.X, 5f);
        // Float sums may leave the leg a hair short at frame 60; the next frame lands on the end.
        Frames(31);
        Assert.Equal(300f, m.Transform.Position.X, 0.01f);
        Assert.False(m.MovingToDest);
        Frames(61);
        Assert.Equal(100f, m.Transform.Position.X, 0.01f);
        Assert.True(m.MovingToDest);
        Assert.Equal(0.5f, m.Transform.Position.Z);
        // start was read after a single frame, so the block must already move on its first step.
        Assert.True(start > 100f);
    }

    [Fact]
    public void AnOvershootingFrameLandsExactlyOnTheEnd()
    {
        // Frames of 0.1 s against legs of 0.25 s: the third frame would go 27 % past the end.
        var m = Moving(0, 90, 0.25f);
        // This short frame counts too: 0.017 + 3 × 0.1 = 0.317 s.
        Frames(1);
        Frames(3, 0.1f);
        Assert.Equal(new Vector3(100, 140, 0.5f), m.Transform.Position);
        Assert.False(m.MovingToDest);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(50f, 0f, 0f)]
    public void NoOffsetOrNoTimeKeepsItWhereItIs(float dx, float dy, float time)
    {
        var m = Moving(dx, dy, time);
        Frames(120);
        // Exact equality also fails on a NaN position, which a division by a zero leg time could
        // give.
        Assert.Equal(new Vector3(100, 50, 0.5f), m.Transform.Position);
        Assert.Equal(0, _engine.ErrorCount);
    }

    [Fact]
    public void TurningBlockTurnsOneDegreeAFrame()
    {
        var o = _engine.CreateObject("Turner");
        o.AddComponent<RotatingBlock>();
        Frames(60);
        Assert.Equal(60f, o.Transform.LocalEulerAngles.Z, 0.05f);
    }
}
