namespace AudioGen.Dsp;

// Making and checking seamless loops.
public static class LoopTools
{
    // Everything rendered past the loop end (release and reverb tails) is added
    // onto the start, which is exactly what a listener hears when the loop repeats.
    public static float[] WrapTail(float[] rendered, int loopLength)
    {
        var loop = new float[loopLength];
        for (int i = 0; i < rendered.Length; i++)
        {
            loop[i % loopLength] += rendered[i];
        }
        return loop;
    }

    // For material without a natural period (noise): render loopLength + fade
    // samples and cross-fade the overhang into the head with equal power.
    public static float[] CrossfadeLoop(float[] rendered, int loopLength)
    {
        int fade = rendered.Length - loopLength;
        if (fade <= 0)
        {
            throw new ArgumentException("render must be longer than the loop", nameof(rendered));
        }
        var loop = rendered[..loopLength];
        for (int i = 0; i < fade && i < loopLength; i++)
        {
            double x = (double)i / fade;
            double headGain = Math.Sin(x * Math.PI / 2);
            double tailGain = Math.Cos(x * Math.PI / 2);
            loop[i] = (float)(rendered[i] * headGain + rendered[loopLength + i] * tailGain);
        }
        return loop;
    }

    // How the step across the seam (last sample back to the first) compares with
    // the ordinary steps inside the loop, and how the level on both sides compares.
    public static SeamReport CheckSeam(float[] loop, int sampleRate)
    {
        if (loop.Length < 4)
        {
            return new SeamReport(0, 0, 0, true);
        }
        var steps = new float[loop.Length - 1];
        for (int i = 1; i < loop.Length; i++)
        {
            steps[i - 1] = Math.Abs(loop[i] - loop[i - 1]);
        }
        Array.Sort(steps);
        double typical = steps[(int)(steps.Length * 0.99)];
        double jump = Math.Abs(loop[0] - loop[^1]);

        int edge = Math.Min(loop.Length / 4, Signal.Samples(0.01, sampleRate));
        double head = Rms(loop, 0, edge);
        double tail = Rms(loop, loop.Length - edge, edge);
        double levelDb = Math.Abs(Signal.GainToDb((head + 1e-9) / (tail + 1e-9)));
        // A click is a step much larger than the loop's own steps. The level
        // difference is only reported: a downbeat at the start is meant to be louder.
        bool ok = jump <= Math.Max(typical * 1.5, 0.002);
        return new SeamReport(jump, typical, levelDb, ok);
    }

    public static SeamReport CheckSeam(float[][] channels, int sampleRate)
    {
        SeamReport worst = new(0, 0, 0, true);
        foreach (float[] c in channels)
        {
            var r = CheckSeam(c, sampleRate);
            if (!r.Ok || r.Jump > worst.Jump)
            {
                worst = r with { Ok = r.Ok && worst.Ok };
            }
        }
        return worst;
    }

    private static double Rms(float[] x, int start, int count)
    {
        double s = 0;
        for (int i = start; i < start + count; i++)
        {
            s += x[i] * x[i];
        }
        return Math.Sqrt(s / Math.Max(1, count));
    }
}
