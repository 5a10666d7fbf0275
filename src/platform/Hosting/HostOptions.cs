using System.Globalization;

namespace ShapeQuest.Platform.Hosting;

// The command line of the executable.
public sealed class HostOptions
{
    public bool Headless { get; set; }
    public string? ScriptPath { get; set; }
    public string? DataDirectory { get; set; }
    public string? AssetsDirectory { get; set; }
    public string? StartScene { get; set; }
    public int Seed { get; set; } = 1;
    public bool CameraPermissionGranted { get; set; } = true;
    public bool Mute { get; set; }
    public bool FullScreen { get; set; }
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    // Keep multisampling on a software GPU too (the render benchmark compares pictures with it).
    public bool KeepAntialias { get; set; }

    // Headless runs stop after this many simulated seconds without a script quitting them.
    public float MaxSeconds { get; set; } = 3600f;

    public static HostOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Next()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--mute": o.Mute = true; break;
                case "--fullscreen": o.FullScreen = true; break;
                case "--script": o.ScriptPath = Next() ?? Missing(a, ref error); break;
                case "--data-dir": o.DataDirectory = Next() ?? Missing(a, ref error); break;
                case "--assets-dir": o.AssetsDirectory = Next() ?? Missing(a, ref error); break;
                case "--scene": o.StartScene = Next() ?? Missing(a, ref error); break;
                case "--seed":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) error ??= "--seed takes a whole number";
                    o.Seed = seed;
                    break;
                case "--camera-permission":
                    var p = Next();
                    if (p is not ("granted" or "denied")) error ??= "--camera-permission takes granted or denied";
                    o.CameraPermissionGranted = p != "denied";
                    break;
                case "--size":
                    var s = Next() ?? "";
                    var parts = s.Split('x', 'X');
                    if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h) || w < 64 || h < 64 || w > 16384 || h > 16384)
                        error ??= "--size takes WIDTHxHEIGHT, for example 1280x720";
                    else
                    {
                        o.Width = w;
                        o.Height = h;
                    }
                    break;
                case "--max-seconds":
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var m) || m <= 0) error ??= "--max-seconds takes a positive number";
                    else o.MaxSeconds = m;
                    break;
                case "--help" or "-h":
                    error = "help";
                    break;
                default:
                    error ??= "unknown option " + a;
                    break;
            }
        }
        return o;
    }

    private static string? Missing(string option, ref string? error)
    {
        error ??= option + " needs a value";
        return null;
    }

    public const string Usage = """
        ShapeQuest [options]
          --headless                 no window and no sound; a fixed 60 Hz simulated clock
          --script FILE              run a scenario, then quit (exit code 0 when every step passed)
          --data-dir DIR             where progress, settings and the log are kept
          --scene NAME               go to that scene after start-up
          --seed N                   seed of the game's random numbers
          --camera-permission granted|denied
          --mute                     no sound
          --fullscreen               start in full screen (F11 toggles)
          --size WxH                 window size, default 1280x720
        """;
}
