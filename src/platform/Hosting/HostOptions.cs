using System.Text;

namespace ShapeQuest.Platform.Hosting;

// The command line of the executable. Every option is one row of Table (HostOptions.Table.cs):
// the parser, the checks of each value and the usage text all come from it.
public sealed partial class HostOptions
{
    public bool Headless { get; set; }
    public string? ScriptPath { get; set; }
    public string? DataDirectory { get; set; }
    public string? AssetsDirectory { get; set; }
    public string? StartScene { get; set; }
    public int Seed { get; set; } = 1;
    public bool CameraPermissionGranted { get; set; } = true;
    public bool Mute { get; set; }

    // Check the levels' content and quit, instead of running the game.
    public bool CheckLevels { get; set; }
    public bool FullScreen { get; set; }
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    // --ar: the AR device for this run (null: the grown-ups' setting, simulated by default).
    public Ar.Webcam.ArModeChoice? ArMode { get; set; }
    public string? CameraCalibrationPath { get; set; }
    // --detect-marker: check this picture for the printed marker and quit.
    public string? DetectMarkerPath { get; set; }

    // Keep multisampling on a software GPU too (the render benchmark compares pictures with it).
    public bool KeepAntialias { get; set; }

    // Headless runs stop after this many simulated seconds without a script quitting them.
    public float MaxSeconds { get; set; } = DefaultMaxSeconds;
    public const float DefaultMaxSeconds = 3600f;

    // The level the bot plays to its end after start-up (null: none).
    public string? AutoplayScene { get; set; }
    public string? ChildPaceScene { get; set; }

    // A headless random-input run of this many actions (0: none).
    public int SoakActions { get; set; }

    // error is null when every option was understood, "help" for --help, otherwise one line
    // that names the first option that was wrong and why.
    public static HostOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        for (var i = 0; i < args.Count && error == null; i++)
        {
            var a = args[i];
            if (a is "--help" or "-h")
            {
                error = "help";
                break;
            }
            if (Find(a) is not { } option)
            {
                error = "unknown option \"" + a + "\"";
                break;
            }
            var value = "";
            if (option.Value != null)
            {
                // A value that is itself an option means the real value was left out.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = option.Name + " needs a value (" + option.Value + ")";
                    break;
                }
                value = args[++i];
                if (value.Trim().Length == 0)
                {
                    error = option.Name + " needs a value (" + option.Value + "), got an empty one";
                    break;
                }
            }
            if (option.Apply(o, value) is { } reason) error = option.Name + " \"" + value + "\" " + reason;
        }
        return o;
    }

    public static IReadOnlyList<HostOption> Options => Table;

    public static HostOption? Find(string name)
    {
        foreach (var option in Table)
            if (option.Name == name) return option;
        return null;
    }

    public static string Usage
    {
        get
        {
            var width = 0;
            foreach (var option in Table) width = Math.Max(width, option.Synopsis.Length);
            var sb = new StringBuilder("ShapeQuest [options]\n");
            foreach (var option in Table)
                sb.Append("  ").Append(option.Synopsis.PadRight(width + 2)).Append(option.Help).Append('\n');
            sb.Append("  ").Append("--help".PadRight(width + 2)).Append("this text\n");
            return sb.ToString();
        }
    }
}
