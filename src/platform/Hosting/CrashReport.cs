using System.Globalization;
using System.Text;
using ShapeQuest.Platform.Storage;

namespace ShapeQuest.Platform.Hosting;

// A plain-text report of an error that stopped the game, for the parent or whoever looks after
// the computer: the time, the version, the error and the last lines of the log, in the data
// folder's crashes/ (one file per crash, never replacing an earlier one).
public static class CrashReport
{
    public const string FolderName = "crashes";
    public const int LogLines = 60;

    // The report's path, or null when it could not be written (the reason goes to standard error).
    public static string? Write(string dataFolder, string version, Exception error, Log? log, DateTime? now = null)
    {
        var time = now ?? DateTime.Now;
        var sb = new StringBuilder();
        sb.Append("ShapeQuest stopped on an unexpected error.\n");
        sb.Append("Time: ").Append(time.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture)).Append('\n');
        sb.Append("Version: ").Append(version).Append('\n');
        sb.Append("System: ").Append(System.Runtime.InteropServices.RuntimeInformation.OSDescription)
            .Append(", .NET ").Append(Environment.Version).Append('\n');
        sb.Append("Saved progress is kept in: ").Append(dataFolder).Append("\n\n");
        sb.Append("Error:\n").Append(error).Append("\n\n");
        if (log != null)
        {
            sb.Append("Last lines of the log:\n");
            foreach (var line in log.Tail(LogLines)) sb.Append(line).Append('\n');
        }
        try
        {
            var folder = Path.Combine(dataFolder, FolderName);
            Directory.CreateDirectory(folder);
            var stamp = time.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var path = Path.Combine(folder, "crash-" + stamp + ".txt");
            for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, "crash-" + stamp + "-" + n + ".txt");
            AtomicFile.WriteAllText(path, sb.ToString());
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            StandardStreams.Error.WriteLine("ShapeQuest: the crash report could not be written into " + dataFolder + " (" + e.Message + ").");
            return null;
        }
    }
}
