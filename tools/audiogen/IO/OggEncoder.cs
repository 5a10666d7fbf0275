/*
 * Writes the channels to a temporary float WAV, has oggenc encode that file, then deletes it
 * whether or not encoding succeeded. The output directory is created on demand, but workDir must
 * already exist.
 */
namespace AudioGen.IO;

// Encodes through oggenc. The stream serial number is derived from the file
// name: oggenc otherwise picks a random one and reruns would differ.
public static class OggEncoder
{
    public static void Encode(float[][] channels, int sampleRate, string outputPath, double quality, string workDir)
    {
        string name = Path.GetFileNameWithoutExtension(outputPath);
        // The thread id keeps two threads that encode the same file name from sharing one
        // temporary file.
        string wav = Path.Combine(workDir, name + "." + Environment.CurrentManagedThreadId + ".wav");
        WavFile.WriteFloat(wav, channels, sampleRate);
        try
        {
            string? dir = Path.GetDirectoryName(outputPath);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            ExternalTool.Run("oggenc",
            [
                "--quiet",
                "--quality", quality.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture),
                "--serial", Serial(name).ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--output", outputPath,
                wav,
            ]);
        }
        finally
        {
            File.Delete(wav);
        }
    }

    /// <summary>
    /// Computed by hand because string.GetHashCode varies between .NET processes. Overflow wraps,
    /// and the mask clears the sign bit so the serial is never negative. For "a" it is 17 * 31 + 97
    /// = 624.
    /// </summary>
    private static int Serial(string name)
    {
        int h = 17;
        foreach (char c in name)
        {
            h = unchecked(h * 31 + c);
        }
        return h & 0x7FFFFFFF;
    }
}
