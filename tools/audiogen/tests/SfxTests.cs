using AudioGen.Dsp;
using AudioGen.Pipeline;
using AudioGen.Sfx;
using Xunit;

namespace AudioGen.Tests;

public class SfxTests
{
    [Fact]
    public void NamesAreUnique()
    {
        var names = SfxLibrary.All.Select(d => d.Name).ToList();
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
    }

    // All effects in one pass: each stays under the ceiling, is audible, and a
    // one-shot starts and stops on silence so it never clicks in or out;
    // a loop joins its end to its start.
    [Fact]
    public void EveryEffectIsSoftEdgedAndUnderTheCeiling()
    {
        var failures = new List<string>();
        foreach (var def in SfxLibrary.All)
        {
            float[] x = SfxGenerator.Render(def);
            double peakDb = Signal.GainToDb(Signal.Peak(x));
            if (peakDb > SfxGenerator.CeilingDb + 0.01 || peakDb < -30)
            {
                failures.Add($"{def.Name}: peak {peakDb:0.0} dBFS");
            }
            if (def.Loop)
            {
                if (!LoopTools.CheckSeam(x, SfxGenerator.SampleRate).Ok)
                {
                    failures.Add($"{def.Name}: loop seam");
                }
            }
            else if (Math.Abs(x[0]) > 1e-3 || Math.Abs(x[^1]) > 1e-3)
            {
                failures.Add($"{def.Name}: starts or ends off zero");
            }
        }
        Assert.Empty(failures);
    }

    [Fact]
    public void LevelerBringsLoudSoundsToTheTargetAndKeepsPeaksUnderTheCeiling()
    {
        const int rate = 8000;
        // A long loud tone is limited by loudness, a lone click by its peak.
        var tone = Enumerable.Range(0, rate).Select(i => (float)(0.9 * Math.Sin(2 * Math.PI * 440 * i / rate))).ToArray();
        var click = new float[rate];
        click[100] = 0.2f;

        Leveler.Apply([tone], rate, -3, -20);
        Leveler.Apply([click], rate, -3, -20);

        Assert.Equal(-20, Loudness.MomentaryMax(tone, rate), 1);
        Assert.Equal(-3, Signal.GainToDb(Signal.Peak(click)), 2);
    }
}
