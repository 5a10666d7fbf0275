/*
 * Turns the argument array into an immutable record, which Wants then answers from. Parse accepts
 * the flags in any order, and a repeated one overrides the earlier value. Bad arguments raise
 * ArgumentException, and a root that can't be found raises InvalidOperationException.
 */
namespace AudioGen.Pipeline;

// Command line: [--only music|sfx|voice] [--verify] [--root DIR]
public sealed record Options(string? Only, bool Verify, string Root)
{
    /// <summary>
    /// With --only sfx, music and voice are refused; without --only, each part is wanted.
    /// </summary>
    public bool Wants(string part) => Only is null || Only == part;

    public static Options Parse(string[] args)
    {
        string? only = null;
        bool verify = false;
        string? root = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard needs a following value, which ++i then consumes. A trailing --only
                // has none, so it goes to default and is reported as unknown.
                case "--only" when i + 1 < args.Length:
                    only = args[++i];
                    if (only is not ("music" or "sfx" or "voice"))
                    {
                        throw new ArgumentException($"--only takes music, sfx or voice, not '{only}'");
                    }
                    break;
                case "--verify":
                    verify = true;
                    break;
                case "--root" when i + 1 < args.Length:
                    root = args[++i];
                    break;
                default:
                    throw new ArgumentException($"unknown argument '{args[i]}'");
            }
        }
        // A relative --root is resolved against the working directory, and the search runs only
        // when --root is absent.
        return new Options(only, verify, Path.GetFullPath(root ?? FindRepoRoot()));
    }

    // The repository root is the nearest folder above the working directory
    // that holds the shared build properties.
    private static string FindRepoRoot()
    {
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        // Parent is null at the top of the drive, which ends the climb.
        while (dir is not null)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Directory.Build.props")))
            {
                return dir.FullName;
            }
            dir = dir.Parent;
        }
        throw new InvalidOperationException("run from inside the repository, or pass --root");
    }
}
