namespace AudioGen.Pipeline;

public static class StaleFiles
{
    // A sound dropped or renamed in the sources loses its old file, so the
    // folder always holds exactly what the game is meant to load.
    public static void Remove(string dir, IEnumerable<string> wantedNames)
    {
        var wanted = new HashSet<string>(wantedNames, StringComparer.Ordinal);
        foreach (string file in Directory.GetFiles(dir, "*.ogg"))
        {
            if (!wanted.Contains(Path.GetFileNameWithoutExtension(file)))
            {
                Console.WriteLine($"  removing {Path.GetFileName(file)}: no longer made");
                File.Delete(file);
            }
        }
    }
}
