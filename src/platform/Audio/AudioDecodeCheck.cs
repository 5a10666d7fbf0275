using Raylib_cs;

namespace ShapeQuest.Platform.Audio;

// Decodes a whole file the way the sound device would (no device needed) and tells its length;
// for asset checks and benchmarks, never for the game's own loading, which reads headers only.
public static class AudioDecodeCheck
{
    private static bool _quiet;

    // Seconds of audio the file decodes to, or null when it does not decode.
    public static double? DecodedSeconds(string path)
    {
        if (!_quiet)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            _quiet = true;
        }
        var wave = Raylib.LoadWave(path);
        try
        {
            if (!Raylib.IsWaveValid(wave) || wave.SampleRate == 0) return null;
            // Raylib counts frames (samples per channel) in the field the binding names SampleCount.
            return (double)wave.SampleCount / wave.SampleRate;
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
