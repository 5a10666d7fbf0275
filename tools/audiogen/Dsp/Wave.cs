/*
 * Computes single oscillator samples from a phase, plus pitch conversions. The caller advances the
 * phase; each shape that needs it wraps the phase with Floor, so values past 1 or below 0 work.
 * Saw and Pulse also take the phase step per sample, which PolyBlep uses to round off their jumps.
 */
namespace AudioGen.Dsp;

// Oscillator shapes on a phase measured in cycles (0..1). The band-limited
// saw and square use PolyBLEP so bright leads stay free of aliasing hiss.
public static class Wave
{
    public const double TwoPi = Math.PI * 2;

    public static double Sine(double phase) => Math.Sin(TwoPi * phase);

    public static double Triangle(double phase)
    {
        double p = phase - Math.Floor(phase);
        return p < 0.5 ? 4 * p - 1 : 3 - 4 * p;
    }

    public static double Saw(double phase, double increment)
    {
        double p = phase - Math.Floor(phase);
        return 2 * p - 1 - PolyBlep(p, increment);
    }

    public static double Pulse(double phase, double increment, double duty)
    {
        double p = phase - Math.Floor(phase);
        double v = p < duty ? 1.0 : -1.0;
        v += PolyBlep(p, increment);
        // q is the phase since the falling edge, wrapped to 0..1: p 0.1 with duty 0.5 gives 0.6.
        double q = p - duty;
        if (q < 0)
        {
            q += 1;
        }
        v -= PolyBlep(q, increment);
        return v;
    }

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Cents(double cents) => Math.Pow(2, cents / 1200.0);

    /// <summary>
    /// Correction for a jump at t = 0, nonzero only within one sample step on either side. At t = 0
    /// it returns -1, which moves Saw from -1 to 0, the middle of its jump. A step of zero or less
    /// leaves the shape uncorrected.
    /// </summary>
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
