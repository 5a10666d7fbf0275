/*
 * Drives the audio build from the command line: it parses the options, checks for the external
 * tools, then either verifies the assets or runs the wanted generators, which share one work
 * folder. Each generator returns a problem count, and the counts are summed so that one with
 * problems does not stop the next. The exit code is 0 for success, 2 for bad arguments and 1 for a
 * missing tool, a failed verification or reported problems.
 */
using AudioGen.Pipeline;

namespace AudioGen;

public static class Program
{
    public static int Main(string[] args)
    {
        Options options;
        try
        {
            options = Options.Parse(args);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("usage: audiogen [--only music|sfx|voice] [--verify] [--root DIR]");
            return 2;
        }

        var paths = new AssetPaths(options.Root);
        // Checked before the work folder is requested, so the early returns below have nothing to
        // delete.
        string? missing = MissingTool(options);
        if (missing is not null)
        {
            Console.Error.WriteLine($"{missing} is missing: apt-get install espeak-ng sox vorbis-tools");
            return 1;
        }
        if (options.Verify)
        {
            return AssetVerifier.Run(paths) ? 0 : 1;
        }

        string work = AssetPaths.Work();
        try
        {
            int problems = 0;
            if (options.Wants("music"))
            {
                problems += MusicGenerator.Run(paths, work);
            }
            if (options.Wants("sfx"))
            {
                problems += SfxGenerator.Run(paths, work);
            }
            if (options.Wants("voice"))
            {
                problems += VoiceGenerator.Run(paths, work);
            }
            SizeReport.Print(paths);
            if (problems > 0)
            {
                Console.Error.WriteLine($"{problems} problem(s) reported above");
                return 1;
            }
            return 0;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            // Runs after the returns inside the try as well as after a caught error, and deletes
            // the folder with its contents.
            Directory.Delete(work, true);
        }
    }

    /// <summary>
    /// Returns the first absent tool, or null when the chosen mode has what it needs; music alone
    /// asks only for oggenc.
    /// </summary>
    private static string? MissingTool(Options options)
    {
        var tools = new List<string>();
        if (options.Verify)
        {
            tools.Add("sox");
        }
        else
        {
            tools.Add("oggenc");
            if (options.Wants("voice"))
            {
                tools.AddRange(["espeak-ng", "sox"]);
            }
        }
        return tools.FirstOrDefault(t => !IO.ExternalTool.Exists(t));
    }
}
