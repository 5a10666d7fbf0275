namespace ShapeQuest.ArtGen;

public sealed class GenOptions
{
    public string Root { get; private set; } = "";
    public string ContactSheet { get; private set; } = "/tmp/art_contact_1x.png";
    public bool Only1x { get; private set; }

    // Only the AR marker (data set and printable sheet); the sprites stay as they are.
    public bool OnlyMarker { get; private set; }

    // Sprite names (or name prefixes) to render at 2x into one strip for a close look; nothing is written to the repo.
    public string[]? Preview { get; private set; }
    public string PreviewFile { get; private set; } = "/tmp/art_preview.png";
    public int PreviewScale { get; private set; } = 2;

    public static GenOptions? Parse(string[] args)
    {
        var o = new GenOptions();
        string? root = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--root" when i + 1 < args.Length:
                    root = args[++i];
                    break;
                case "--contact" when i + 1 < args.Length:
                    o.ContactSheet = args[++i];
                    break;
                case "--preview" when i + 1 < args.Length:
                    o.Preview = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries);
                    break;
                case "--preview-scale" when i + 1 < args.Length:
                    o.PreviewScale = int.TryParse(args[++i], out var ps) && ps is 1 or 2 ? ps : 2;
                    break;
                case "--preview-file" when i + 1 < args.Length:
                    o.PreviewFile = args[++i];
                    break;
                case "--only-1x":
                    o.Only1x = true;
                    break;
                case "--only-marker":
                    o.OnlyMarker = true;
                    break;
                default:
                    Console.WriteLine($"artgen: unknown option '{args[i]}'");
                    return null;
            }
        }
        o.Root = root ?? FindRepoRoot(Directory.GetCurrentDirectory());
        return o;
    }

    // The repository root is the nearest folder up from here that holds Directory.Packages.props.
    private static string FindRepoRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Directory.Packages.props")))
            {
                return dir.FullName;
            }
        }
        return start;
    }
}
