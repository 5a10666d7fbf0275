using AudioGen.Dsp;

namespace AudioGen.Music;

// Renders a song to a stereo loop of exactly its bar count. Everything is
// accumulated on a circle of loop length: a note that rings past the end goes
// on sounding at the start, as it does when the loop repeats. The reverb and
// filters run over two passes and keep the second, which is their steady state
// for an endlessly repeating loop, so there is no seam anywhere.
public static class MusicRenderer
{
    public static (float[][] Channels, SeamReport Seam) Render(Song song, int sampleRate, double ceilingDb, double targetLufs)
    {
        int loop = Signal.Samples(song.LoopSeconds, sampleRate);
        var left = new float[loop];
        var right = new float[loop];
        var sendL = new float[loop];
        var sendR = new float[loop];

        foreach (var track in song.Tracks)
        {
            double angle = (Math.Clamp(track.Pan, -1, 1) + 1) * Math.PI / 4;
            double gl = Math.Cos(angle) * track.Gain * Math.Sqrt(2);
            double gr = Math.Sin(angle) * track.Gain * Math.Sqrt(2);
            foreach (var (time, note) in track.Notes)
            {
                float[] voice = track.Instrument.Render(note, sampleRate);
                int offset = ((Signal.Samples(time, sampleRate) % loop) + loop) % loop;
                for (int i = 0; i < voice.Length; i++)
                {
                    int j = (offset + i) % loop;
                    double v = voice[i];
                    left[j] += (float)(v * gl);
                    right[j] += (float)(v * gr);
                    sendL[j] += (float)(v * gl * track.ReverbSend);
                    sendR[j] += (float)(v * gr * track.ReverbSend);
                }
            }
        }

        var reverb = new Reverb(song.ReverbSize, 0.45);
        var (wetL, wetR) = reverb.Process(Twice(sendL), Twice(sendR), sampleRate);
        for (int i = 0; i < loop; i++)
        {
            left[i] += (float)(wetL[loop + i] * song.ReverbMix);
            right[i] += (float)(wetR[loop + i] * song.ReverbMix);
        }
        float[][] channels = [LowCut(left, sampleRate), LowCut(right, sampleRate)];
        Leveler.Apply(channels, sampleRate, ceilingDb, targetLufs);
        return (channels, LoopTools.CheckSeam(channels, sampleRate));
    }

    private static float[] Twice(float[] x)
    {
        var y = new float[x.Length * 2];
        x.CopyTo(y, 0);
        x.CopyTo(y, x.Length);
        return y;
    }

    private static float[] LowCut(float[] x, int sampleRate)
    {
        var y = Twice(x);
        Biquad.HighPass(sampleRate, 35, 0.7071).ProcessInPlace(y);
        return y[x.Length..];
    }
}
