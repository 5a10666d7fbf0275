/*
 * Starts a command-line tool, waits for it to end and returns its standard output as text. A
 * nonzero exit code becomes an exception carrying the tool's error text, so callers need not check
 * for failure.
 */
using System.Diagnostics;

namespace AudioGen.IO;

// Runs one of the Debian tools with an argument list (never a shell string),
// so texts and paths reach the tool exactly as given.
public static class ExternalTool
{
    public static string Run(string tool, IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo(tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in arguments)
        {
            info.ArgumentList.Add(a);
        }
        using var process = Process.Start(info)
            ?? throw new InvalidOperationException($"could not start {tool}");
        // Both pipes must be drained at the same time: if one were read to its end first, the tool
        // could block on filling the other and neither side would finish.
        var stdout = process.StandardOutput.ReadToEndAsync();
        string stderr = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException(
                $"{tool} failed with exit code {process.ExitCode}: {stderr.Trim()}");
        }
        return stdout.Result;
    }

    /// <summary>
    /// Looks for a file of exactly this name in each PATH directory; no extension is added.
    /// </summary>
    public static bool Exists(string tool)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, tool)))
            {
                return true;
            }
        }
        return false;
    }
}
