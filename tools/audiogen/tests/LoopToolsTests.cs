using AudioGen.Dsp;
using Xunit;

namespace AudioGen.Tests;

public class LoopToolsTests
{
    private const int Rate = 8000;

    private static float[] Sine(double freq, int length, double amp = 0.5) =>
        Enumerable.Range(0, length).Select(i => (float)(amp * Math.Sin(2 * Math.PI * freq * i / Rate))).ToArray();

    [Theory]
    // 100 Hz fits 40 whole cycles into 0.4 s: seamless.
    [InlineData(100.0, true)]
    // 103 Hz stops part-way through a cycle: the jump back to the start clicks.
    [InlineData(103.0, false)]
    public void CheckSeamTellsWholeCyclesFromCutOnes(double freq, bool seamless)
    {
        var loop = Sine(freq, Rate * 4 / 10);
        Assert.Equal(seamless, LoopTools.CheckSeam(loop, Rate).Ok);
    }

    [Fact]
    public void WrapTailAddsTheOverhangOntoTheHead()
    {
        var rendered = new float[14];
        rendered[2] = 1;
        rendered[12] = 5; // two samples past the end of a 10-sample loop
        var loop = LoopTools.WrapTail(rendered, 10);
        Assert.Equal(10, loop.Length);
        Assert.Equal(6f, loop[2]);
    }

    [Fact]
    public void CrossfadedNoiseLoopJoinsWithoutAStep()
    {
        var rng = new Rng(7);
        var lp = Biquad.LowPass(Rate, 1500);
        var noise = Enumerable.Range(0, Rate + 800).Select(_ => (float)lp.Process(rng.Bipolar())).ToArray();
        var loop = LoopTools.CrossfadeLoop(noise, Rate);
        Assert.True(LoopTools.CheckSeam(loop, Rate).Ok);
    }
}
