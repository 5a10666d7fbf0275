namespace ShapeQuest.Platform.Storage;

// Where the game keeps what it writes (the per-user application-data folder + "ShapeQuest",
// unless a data directory was given) and where its packaged assets are (the "assets" folder
// next to the executable, unless given).
public sealed class DataPaths
{
    public DataPaths(string? dataDirectory, string? assetsDirectory)
    {
        PersistentData = Path.GetFullPath(dataDirectory ?? DefaultDataDirectory());
        PackagedAssets = Path.GetFullPath(assetsDirectory ?? FindAssets());
        try
        {
            Directory.CreateDirectory(PersistentData);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StandardStreams.Error.WriteLine("The data folder could not be created: " + PersistentData + " (" + e.Message + ")");
        }
    }

    public string PersistentData { get; }
    public string PackagedAssets { get; }

    public string Asset(string relative) => Path.Combine(PackagedAssets, relative);

    public static string DefaultDataDirectory()
    {
        string root;
        if (OperatingSystem.IsWindows())
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        else if (OperatingSystem.IsMacOS())
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(root, "ShapeQuest");
    }

    // The assets folder beside the executable; from a source checkout, the repository's own.
    public static string FindAssets()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "ShapeQuest.sln"))) return candidate;
        }
        return beside;
    }
}
