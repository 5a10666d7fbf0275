using System.Text;

namespace ShapeQuest.Platform.Storage;

// Writes a whole file so that a crash leaves either the old file or the new one, never half of
// one: the bytes go to a temporary file beside it, are flushed to the disk, and the temporary
// file is renamed over the destination.
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    // Throws IOException or UnauthorizedAccessException when the folder cannot be written.
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool overwrite = true)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = path + TemporarySuffix;
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite);
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    // A temporary file left by a crash mid-write is incomplete by definition.
    public static void DiscardLeftovers(string path) => TryDelete(path + TemporarySuffix);

    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
