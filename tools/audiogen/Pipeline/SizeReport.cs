/*
 * Prints the number and total size of the .ogg files in each sound folder, then a grand total; a
 * missing folder counts as zero files and doesn't fail.
 */
namespace AudioGen.Pipeline;

public static class SizeReport
{
    public static void Print(AssetPaths paths)
    {
        long grand = 0;
        int files = 0;
        Console.WriteLine("Files:");
        foreach (string dir in new[] { paths.Music, paths.Sfx, paths.Voice })
        {
            var oggs = Directory.Exists(dir) ? Directory.GetFiles(dir, "*.ogg") : [];
            long bytes = oggs.Sum(f => new FileInfo(f).Length);
            grand += bytes;
            files += oggs.Length;
            Console.WriteLine($"  {Path.GetRelativePath(paths.Root, dir),-26} {oggs.Length,4} files {Kb(bytes),10}");
        }
        Console.WriteLine($"  {"total",-26} {files,4} files {Kb(grand),10}");
    }

    /// <summary>
    /// A kilobyte is 1024 bytes here, so 1536 bytes print as 1.5 KB.
    /// </summary>
    private static string Kb(long bytes) => $"{bytes / 1024.0:0.0} KB";
}
