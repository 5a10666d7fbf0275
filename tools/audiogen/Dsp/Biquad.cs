/*
 * Filters audio one sample at a time with a recurrence over the last two inputs and outputs. A
 * factory or a Set method turns frequency and Q into raw coefficients by way of Prepare, Set
 * normalises them, and Process applies them. Samples must arrive in order, and each channel needs
 * its own instance because the history belongs to one signal.
 */
namespace AudioGen.Dsp;

// Second-order filter with the usual cookbook designs. Coefficients can be
// recomputed while running (for sweeps) without resetting the state.
public sealed class Biquad
{
    /// <summary>
    /// Already divided by a0, so Process needs no division.
    /// </summary>
    private double _b0, _b1, _b2, _a1, _a2;
    /// <summary>
    /// The last two inputs and outputs, newest first. They start at zero, as if silence came
    /// before, and changing the coefficients leaves them alone.
    /// </summary>
    private double _x1, _x2, _y1, _y2;

    public static Biquad LowPass(double sampleRate, double freq, double q = 0.7071)
    {
        var f = new Biquad();
        f.SetLowPass(sampleRate, freq, q);
        return f;
    }

    public static Biquad HighPass(double sampleRate, double freq, double q = 0.7071)
    {
        var f = new Biquad();
        f.SetHighPass(sampleRate, freq, q);
        return f;
    }

    public static Biquad BandPass(double sampleRate, double freq, double q)
    {
        var f = new Biquad();
        f.SetBandPass(sampleRate, freq, q);
        return f;
    }

    public static Biquad Peaking(double sampleRate, double freq, double q, double gainDb)
    {
        var f = new Biquad();
        // Dividing by 40 instead of 20 gives the square root of the gain, because a multiplies the
        // numerator and divides the denominator. At the centre frequency the two combine to a
        // squared: 12 dB gives a of about 2 and a gain of about 4.
        double a = Math.Pow(10, gainDb / 40);
        var (_, alpha, cos) = Prepare(sampleRate, freq, q);
        f.Set(1 + alpha * a, -2 * cos, 1 - alpha * a, 1 + alpha / a, -2 * cos, 1 - alpha / a);
        return f;
    }

    public static Biquad HighShelf(double sampleRate, double freq, double q, double gainDb)
    {
        var f = new Biquad();
        double a = Math.Pow(10, gainDb / 40);
        var (_, alpha, cos) = Prepare(sampleRate, freq, q);
        // With these terms the gain is 1 at 0 Hz and a squared at Nyquist, so the lows pass
        // unchanged and the highs move by gainDb.
        double sq = 2 * Math.Sqrt(a) * alpha;
        f.Set(
            a * ((a + 1) + (a - 1) * cos + sq),
            -2 * a * ((a - 1) + (a + 1) * cos),
            a * ((a + 1) + (a - 1) * cos - sq),
            (a + 1) - (a - 1) * cos + sq,
            2 * ((a - 1) - (a + 1) * cos),
            (a + 1) - (a - 1) * cos - sq);
        return f;
    }

    public void SetLowPass(double sampleRate, double freq, double q)
    {
        var (_, alpha, cos) = Prepare(sampleRate, freq, q);
        // The numerator and denominator both sum to 2 - 2 cos, so the gain at 0 Hz is exactly 1.
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(double sampleRate, double freq, double q)
    {
        var (_, alpha, cos) = Prepare(sampleRate, freq, q);
        // The middle term is negative so that the numerator sums to zero and a constant offset is
        // removed.
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    // Constant peak gain of 0 dB, so resonant sweeps do not jump in level.
    public void SetBandPass(double sampleRate, double freq, double q)
    {
        var (_, alpha, cos) = Prepare(sampleRate, freq, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older value must be shifted before the newer one is overwritten, or both slots would
        // hold the same sample.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    /// <summary>
    /// The history carries over between calls, so a long signal can be fed in consecutive blocks
    /// without a seam.
    /// </summary>
    public void ProcessInPlace(float[] buffer)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (float)Process(buffer[i]);
        }
    }

    /// <summary>
    /// Frequencies are held between 10 Hz and 0.45 of the sample rate: at 44100 Hz a request for
    /// 30000 becomes 19845. Q must be above zero since alpha divides by it, and a sample rate too
    /// low for the 10 Hz floor makes Clamp throw.
    /// </summary>
    private static (double W, double Alpha, double Cos) Prepare(double sampleRate, double freq, double q)
    {
        // Keep the design stable when a sweep asks for something above Nyquist.
        double f = Math.Clamp(freq, 10.0, sampleRate * 0.45);
        double w = 2 * Math.PI * f / sampleRate;
        return (w, Math.Sin(w) / (2 * q), Math.Cos(w));
    }

    private void Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }
}
