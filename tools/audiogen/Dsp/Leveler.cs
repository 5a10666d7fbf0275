namespace AudioGen.Dsp;

// Sets a sound's final level: its peak never exceeds the ceiling, and sounds
// that would be louder than the loudness target are brought down to it, so a
// set of effects feels even while none of them clips.
public static class Leveler
{
    public static double Apply(float[][] channels, int sampleRate, double ceilingDb, double targetLufs)
    {
        float peak = 0;
        foreach (float[] c in channels)
        {
            peak = Math.Max(peak, Signal.Peak(c));
        }
        if (peak <= 0)
        {
            return 0;
        }
        double toCeiling = Signal.DbToGain(ceilingDb) / peak;
        double loudnessAtCeiling = Loudness.MomentaryMax(channels, sampleRate) + Signal.GainToDb(toCeiling);
        double gain = toCeiling;
        if (loudnessAtCeiling > targetLufs)
        {
            gain *= Signal.DbToGain(targetLufs - loudnessAtCeiling);
        }
        foreach (float[] c in channels)
        {
            Signal.Scale(c, gain);
        }
        return Signal.GainToDb(gain);
    }
}
