/*
 * Renders each song in SongCatalog to an .ogg in the music folder on parallel threads, then prints
 * one line per song. StaleFiles.Remove gets the current song names before any file is written. The
 * result is the number of songs whose loop seam failed, so 0 means they all join.
 */
using AudioGen.Dsp;
using AudioGen.IO;
using AudioGen.Music;

namespace AudioGen.Pipeline;

public static class MusicGenerator
{
    public const int SampleRate = 44100;
    private const double Quality = 3;

    public static int Run(AssetPaths paths, string workDir)
    {
        Directory.CreateDirectory(paths.Music);
        StaleFiles.Remove(paths.Music, SongCatalog.All.Select(build => build().Name));
        int failures = 0;
        // Each pass writes only its own index, so no lock is needed and the report keeps catalogue
        // order whichever song ends first.
        var lines = new string[SongCatalog.All.Count];
        Parallel.For(0, SongCatalog.All.Count, i =>
        {
            var song = SongCatalog.All[i]();
            var (channels, seam) = MusicRenderer.Render(song, SampleRate, -3, -15);
            OggEncoder.Encode(channels, SampleRate, Path.Combine(paths.Music, song.Name + ".ogg"), Quality, workDir);
            double seconds = channels[0].Length / (double)SampleRate;
            lines[i] = $"  {song.Name,-26} {seconds,6:0.0} s  {song.Bpm,5:0} bpm  {song.Bars,2} bars  " +
                $"loudness {Loudness.MomentaryMax(channels, SampleRate),6:0.0} LUFS  seam {(seam.Ok ? "ok" : "JUMP")} " +
                $"({seam.Jump:0.0000} vs {seam.TypicalStep:0.0000})";
            // The file is already written by now; a bad seam only raises the count.
            if (!seam.Ok)
            {
                Interlocked.Increment(ref failures);
            }
        });
        Console.WriteLine("Music:");
        foreach (string line in lines)
        {
            Console.WriteLine(line);
        }
        return failures;
    }
}
