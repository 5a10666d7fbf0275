namespace AudioGen.Dsp;

// Envelope shapes as pure functions of time, so any sound can evaluate them at
// any sample without carrying state. All edges are smooth (no instant steps),
// which keeps every onset and ending free of clicks.
public static class Env
{
    // Attack, then exponential decay with time constant tau.
    public static double Perc(double t, double attack, double tau)
    {
        if (t < 0)
        {
            return 0;
        }
        if (t < attack)
        {
            return SmoothStep(t / attack);
        }
        return Math.Exp(-(t - attack) / tau);
    }

    // Attack, decay to sustain, hold until gateOff, then release.
    public static double Adsr(double t, double attack, double decay, double sustain, double release, double gateOff)
    {
        if (t < 0)
        {
            return 0;
        }
        double level = Held(Math.Min(t, gateOff), attack, decay, sustain);
        if (t <= gateOff)
        {
            return level;
        }
        double r = (t - gateOff) / release;
        return r >= 1 ? 0 : level * (1 - SmoothStep(r));
    }

    // Rises over the first edge seconds, falls over the last edge seconds.
    public static double Window(double t, double length, double edgeIn, double edgeOut)
    {
        if (t < 0 || t > length)
        {
            return 0;
        }
        double a = edgeIn > 0 ? Math.Min(1, t / edgeIn) : 1;
        double b = edgeOut > 0 ? Math.Min(1, (length - t) / edgeOut) : 1;
        return SmoothStep(a) * SmoothStep(b);
    }

    public static double SmoothStep(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }

    public static double Lerp(double a, double b, double x) => a + (b - a) * Math.Clamp(x, 0, 1);

    // Exponential glide between two frequencies over a span of time.
    public static double Glide(double from, double to, double t, double span)
    {
        if (span <= 0)
        {
            return to;
        }
        double x = Math.Clamp(t / span, 0, 1);
        return from * Math.Pow(to / from, x);
    }

    private static double Held(double t, double attack, double decay, double sustain)
    {
        if (t < attack)
        {
            return SmoothStep(t / attack);
        }
        double d = (t - attack) / Math.Max(decay, 1e-6);
        return d >= 1 ? sustain : 1 + (sustain - 1) * SmoothStep(d);
    }
}
