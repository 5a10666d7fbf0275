/*
 * Measures and reshapes float buffers one sample at a time, with no state kept between calls.
 * Scale, MixInto, FadeEdges, RemoveDc and SoftClip change the caller's array in place. TrimTail is
 * built on Peak and FadeEdges and returns a shorter or equal copy, except for a silent buffer.
 */
namespace AudioGen.Dsp;

// Whole-buffer helpers shared by effects, music and voice.
public static class Signal
{
    public static int Samples(double seconds, int sampleRate) => (int)Math.Round(seconds * sampleRate);

    public static float Peak(float[] buffer)
    {
        float peak = 0;
        foreach (float s in buffer)
        {
            float a = Math.Abs(s);
            if (a > peak)
            {
                peak = a;
            }
        }
        return peak;
    }

    public static void Scale(float[] buffer, double gain)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (float)(buffer[i] * gain);
        }
    }

    /// <summary>
    /// Adds to what target already holds. Samples that land outside target are dropped, so a
    /// negative offset cuts the start of source.
    /// </summary>
    public static void MixInto(float[] target, float[] source, int offset, double gain)
    {
        for (int i = 0; i < source.Length; i++)
        {
            int j = offset + i;
            if (j >= 0 && j < target.Length)
            {
                target[j] += (float)(source[i] * gain);
            }
        }
    }

    public static void FadeEdges(float[] buffer, int sampleRate, double fadeIn, double fadeOut)
    {
        int nIn = Math.Min(buffer.Length, Samples(fadeIn, sampleRate));
        for (int i = 0; i < nIn; i++)
        {
            // The ratio starts at 0 and stops just short of 1, and a zero-length fade skips the
            // loop, so nothing divides by zero.
            buffer[i] *= (float)Env.SmoothStep((double)i / nIn);
        }
        int nOut = Math.Min(buffer.Length, Samples(fadeOut, sampleRate));
        for (int i = 0; i < nOut; i++)
        {
            buffer[buffer.Length - 1 - i] *= (float)Env.SmoothStep((double)i / nOut);
        }
    }

    // Drops the near-silent end so short effects carry no dead tail.
    public static float[] TrimTail(float[] buffer, int sampleRate, double thresholdDb = -60, double keep = 0.02)
    {
        float peak = Peak(buffer);
        if (peak <= 0)
        {
            // Silence, or an empty buffer, comes back as the same array, not a copy.
            return buffer;
        }
        // The limit is relative to the peak: -60 dB gives a factor of 0.001, so a peak of 0.5
        // trims below 0.0005.
        float limit = (float)(peak * Math.Pow(10, thresholdDb / 20));
        int last = buffer.Length - 1;
        while (last > 0 && Math.Abs(buffer[last]) < limit)
        {
            last--;
        }
        int length = Math.Min(buffer.Length, last + 1 + Samples(keep, sampleRate));
        var trimmed = buffer[..length];
        // The fade covers just the kept tail, and is capped by the buffer length when the sound is
        // shorter than that.
        FadeEdges(trimmed, sampleRate, 0, Math.Min(keep, length / (double)sampleRate));
        return trimmed;
    }

    // Removes any DC offset so loops and fades start and end on zero.
    public static void RemoveDc(float[] buffer)
    {
        if (buffer.Length == 0)
        {
            return;
        }
        // Summing in double keeps rounding error small over long buffers.
        double sum = 0;
        foreach (float s in buffer)
        {
            sum += s;
        }
        float mean = (float)(sum / buffer.Length);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] -= mean;
        }
    }

    // Gentle saturation for the master bus: transparent below about -6 dBFS.
    public static void SoftClip(float[] buffer, double knee = 0.5)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            double x = buffer[i];
            double a = Math.Abs(x);
            if (a > knee)
            {
                // With knee 0.5, an input of 1.0 gives over = 1 and an output of about 0.88. The
                // curve leaves the knee at slope 1, so there is no corner, and it levels off at 1.
                // The knee must stay below 1 for this division.
                double over = (a - knee) / (1 - knee);
                double y = knee + (1 - knee) * Math.Tanh(over);
                buffer[i] = (float)(Math.Sign(x) * y);
            }
        }
    }

    public static double DbToGain(double db) => Math.Pow(10, db / 20);

    /// <summary>
    /// The floor of 1e-12 turns zero gain into -240 dB instead of minus infinity.
    /// </summary>
    public static double GainToDb(double gain) => 20 * Math.Log10(Math.Max(gain, 1e-12));
}
