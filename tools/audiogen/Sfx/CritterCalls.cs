/*
 * Builds each call as a fresh buffer into which syllables, noise and bells are mixed at start
 * times in seconds. Pitches are multiples of the profile's Pitch, so one recipe fits a bear at 150
 * and a squirrel at 1500, while Style picks the rhythm and the extras. Greet, Happy and Celebrate
 * take their voice from the profile; Snicker makes a breathier one. The calls do not fade their
 * own ends: Finish is a separate last step on the finished buffer.
 */
using AudioGen.Dsp;

namespace AudioGen.Sfx;

// The critters' happy noises: greeting, joy, celebration and the snake's
// giggle. Each is a few syllables of the critter's little voice.
public static class CritterCalls
{
    public static float[] Greet(SfxKit kit, CritterProfile p)
    {
        var buf = kit.Buffer(0.8);
        var v = p.VoiceFor(kit);
        double f = p.Pitch;
        switch (p.Style)
        {
            case CritterStyle.Chitter:
                for (int i = 0; i < 6; i++)
                {
                    // Each chirp lasts 0.045 s in a 0.05 s slot, leaving a 5 ms gap. The sixth
                    // starts at 1.3 times the pitch and ends at 0.295 s, so the closing syllable
                    // at 0.32 s picks up from the same pitch.
                    double s = 0.05 * i;
                    v.Syllable(buf, s, 0.045, CritterVoice.Arch(f * (1 + 0.06 * i), f * (1.25 + 0.06 * i), 0.045), p.Main, p.Alt, 0.8, 0.005);
                }
                v.Syllable(buf, 0.32, 0.16, CritterVoice.Rise(f * 1.3, f * 1.7, 0.16), p.Alt, p.Main, 0.9);
                break;
            case CritterStyle.Hiss:
                // The hiss runs to 0.3 s and the voice enters at 0.22 s, so the two overlap
                // instead of leaving a hole.
                kit.Noise(buf, 0, 0.3, _ => 5200, 1.2, 0.35, 0.06, 0.2);
                v.Syllable(buf, 0.22, 0.3, CritterVoice.Rise(f, f * 1.6, 0.25), p.Main, p.Alt, 0.9, 0.03);
                break;
            case CritterStyle.Hum:
                v.Syllable(buf, 0, 0.2, CritterVoice.Arch(f, f * 1.15, 0.2), Vowel.M, p.Main, 1, 0.03);
                v.Syllable(buf, 0.24, 0.38, CritterVoice.Rise(f * 1.1, f * 1.5, 0.3), Vowel.M, p.Alt, 1, 0.03, 0.01);
                break;
            // Chirp, Yip and Squeak land here; Squeak only shortens the pause after the first
            // syllable from 0.05 s to 0.02 s.
            default:
                // Two syllables, the second higher and longer: a sing-song "hel-lo".
                double gap = p.Style == CritterStyle.Squeak ? 0.14 : 0.17;
                v.Syllable(buf, 0, 0.12, CritterVoice.Arch(f, f * 1.2, 0.12), p.Main, p.Alt, 0.9);
                v.Syllable(buf, gap, 0.24, CritterVoice.Rise(f * 1.1, f * 1.55, 0.2), p.Alt, p.Main, 1, 0.012, 0.015);
                break;
        }
        return buf;
    }

    public static float[] Happy(SfxKit kit, CritterProfile p)
    {
        var buf = kit.Buffer(0.9);
        var v = p.VoiceFor(kit);
        double f = p.Pitch;
        if (p.Style == CritterStyle.Hum)
        {
            // One long swell replaces the three bounces, and the chime at 0.35 s rings in before
            // the syllable ends at 0.55 s.
            v.Syllable(buf, 0, 0.55, CritterVoice.Rise(f, f * 1.6, 0.45), Vowel.M, p.Main, 1, 0.04, 0.012);
            kit.Chime(buf, 0.35, SfxKit.Midi(84), 0.12);
            return buf;
        }
        // Three bouncing syllables on a major arpeggio.
        double[] steps = [1, 1.26, 1.5];
        double len = p.Style == CritterStyle.Chitter ? 0.08 : 0.12;
        for (int i = 0; i < steps.Length; i++)
        {
            // Starts are len + 0.05 apart and the last syllable is doubled: with len 0.12 they
            // begin at 0, 0.17 and 0.34 s and the last ends at 0.58 s. The Hiss noise at 0.45 s
            // relies on that to sit under the tail.
            double g = f * steps[i];
            bool last = i == steps.Length - 1;
            v.Syllable(buf, i * (len + 0.05), last ? len * 2 : len, CritterVoice.Arch(g, g * 1.15, last ? len * 2 : len),
                p.Main, p.Alt, 0.9, 0.01, last ? 0.02 : 0);
        }
        if (p.Style == CritterStyle.Hiss)
        {
            kit.Noise(buf, 0.45, 0.2, _ => 5500, 1.2, 0.2, 0.03, 0.08);
        }
        return buf;
    }

    public static float[] Celebrate(SfxKit kit, CritterProfile p, bool bigger = false)
    {
        var buf = kit.Buffer(bigger ? 1.8 : 1.4);
        var v = p.VoiceFor(kit);
        double f = p.Pitch;
        // Running time in seconds; each branch moves it along, and its final value places the
        // bells.
        double t = 0;
        // Not used by the Chitter and Squeak branch, where bigger changes only the buffer length
        // and the bells.
        int count = bigger ? 4 : 3;
        if (p.Style == CritterStyle.Hum)
        {
            // "Ho-ho-hooo!", each a little higher.
            for (int i = 0; i < count; i++)
            {
                bool last = i == count - 1;
                double g = f * (1 + 0.19 * i);
                double len = last ? 0.5 : 0.16;
                v.Syllable(buf, t, len, CritterVoice.Arch(g, g * 1.2, len), p.Main, last ? p.Alt : p.Main, 1, 0.02, last ? 0.015 : 0);
                t += len + 0.06;
            }
        }
        else if (p.Style == CritterStyle.Chitter || p.Style == CritterStyle.Squeak)
        {
            // A quick trill rising to a long happy squeal.
            for (int i = 0; i < 7; i++)
            {
                // Equal ratios instead of equal steps: the seventh note is 1.06 to the 6th, about
                // 1.42 times the pitch, which leads into the squeal's start at 1.4.
                double g = f * Math.Pow(1.06, i);
                v.Syllable(buf, t, 0.05, CritterVoice.Arch(g, g * 1.2, 0.05), p.Main, p.Alt, 0.75, 0.005);
                t += 0.065;
            }
            v.Syllable(buf, t, 0.35, CritterVoice.Rise(f * 1.4, f * 1.9, 0.3), p.Alt, p.Main, 0.9, 0.01, 0.02);
            // Less than the squeal's 0.35 s, because t now only serves to place the bells.
            t += 0.3;
        }
        else
        {
            for (int i = 0; i < count; i++)
            {
                // Three syllables start at 1, 1.26 and 1.52 times the pitch; the bigger version
                // adds a fourth at 1.78.
                double g = f * (1 + 0.26 * i);
                v.Syllable(buf, t, 0.11, CritterVoice.Arch(g, g * 1.2, 0.11), p.Main, p.Alt, 0.85);
                t += 0.15;
            }
            // The long "yaaay" with a little wobble.
            v.Syllable(buf, t, 0.45, CritterVoice.Arch(f * 1.6, f * 2.0, 0.6), p.Main, p.Alt, 1, 0.02, 0.02);
            if (p.Style == CritterStyle.Hiss)
            {
                kit.Noise(buf, t + 0.3, 0.3, _ => 5000, 1.2, 0.25, 0.05, 0.1);
            }
            t += 0.35;
        }
        // A sprinkle of bells on top of the cheer.
        double[] notes = bigger ? [79, 83, 86, 91] : [84, 88, 91];
        // Bells start halfway through the cheer, but no later than 0.8 s before the buffer ends so
        // they have room to ring. A normal Hum has t = 1.0, giving min(0.5, 0.6) = 0.5 s. With the
        // present timings the halfway point wins in every branch; the limit matters if a cheer is
        // lengthened without its buffer.
        double bellsAt = Math.Min(t * 0.5, buf.Length / (double)kit.SampleRate - 0.8);
        for (int i = 0; i < notes.Length; i++)
        {
            kit.Glock(buf, bellsAt + 0.09 * i, SfxKit.Midi(notes[i]), 0.12);
        }
        return buf;
    }

    // The snake's "hehehe": breathy little syllables stepping down.
    public static float[] Snicker(SfxKit kit, CritterProfile p)
    {
        var buf = kit.Buffer(0.8);
        // Built directly instead of through VoiceFor, so that breath is 0.35 whatever the profile
        // says; the snake's own value is 0.2.
        var v = new CritterVoice(kit, p.FormantScale, 0.35, p.Brightness);
        for (int i = 0; i < 5; i++)
        {
            // Each syllable is 5% lower than the one before: at pitch 330 the starts fall from 495
            // to about 403. The last ends at 0.515 s, just after the closing hiss begins.
            double g = p.Pitch * 1.5 * Math.Pow(0.95, i);
            v.Syllable(buf, i * 0.11, 0.075, CritterVoice.Arch(g, g * 1.1, 0.075), Vowel.E, Vowel.I, 0.8, 0.006);
        }
        kit.Noise(buf, 0.5, 0.22, _ => 5200, 1.2, 0.18, 0.03, 0.08);
        return buf;
    }

    // Fades the end of a call so that any overhang of its chimes stops softly.
    public static float[] Finish(float[] buf, int sampleRate)
    {
        // Works on the caller's array and returns that same array; the zero leaves the opening
        // unfaded.
        Signal.FadeEdges(buf, sampleRate, 0, 0.12);
        return buf;
    }
}
