namespace AudioGen.Dsp;

// Perceived loudness after the broadcast K-weighting curve (a high shelf for
// head effects and a low cut). Short sounds are measured over their loudest
// 400 ms window, padded with silence, so a tiny click reads quieter than a
// long chime of the same peak, as it sounds.
public static class Loudness
{
    private const double WindowSeconds = 0.4;

    public static double MomentaryMax(float[] mono, int sampleRate) => MomentaryMax([mono], sampleRate);

    public static double MomentaryMax(float[][] channels, int sampleRate)
    {
        int length = channels[0].Length;
        int window = (int)(WindowSeconds * sampleRate);
        int hop = Math.Max(1, window / 4);
        var weighted = new double[length];
        foreach (float[] channel in channels)
        {
            var shelf = Biquad.HighShelf(sampleRate, 1681.97, 0.7072, 4.0);
            var lowCut = Biquad.HighPass(sampleRate, 38.14, 0.5003);
            for (int i = 0; i < length; i++)
            {
                double y = lowCut.Process(shelf.Process(channel[i]));
                weighted[i] += y * y;
            }
        }

        double best = 0;
        if (length <= window)
        {
            best = Sum(weighted, 0, length) / window;
        }
        else
        {
            double running = Sum(weighted, 0, window);
            best = running;
            int start = 0;
            while (start + window + hop <= length)
            {
                running -= Sum(weighted, start, hop);
                running += Sum(weighted, start + window, hop);
                start += hop;
                best = Math.Max(best, running);
            }
            best /= window;
        }
        return best <= 1e-12 ? -120 : -0.691 + 10 * Math.Log10(best);
    }

    private static double Sum(double[] values, int start, int count)
    {
        double s = 0;
        for (int i = start; i < start + count; i++)
        {
            s += values[i];
        }
        return s;
    }
}
