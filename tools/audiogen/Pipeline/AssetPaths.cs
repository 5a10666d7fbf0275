/*
 * Derives the sound folders and the voice catalogue's path from one root without touching the
 * disk; only Work creates anything.
 */
namespace AudioGen.Pipeline;

public sealed class AssetPaths
{
    public AssetPaths(string root)
    {
        Root = root;
    }

    public string Root { get; }
    public string Sounds => Path.Combine(Root, "assets", "Sounds");
    public string Music => Path.Combine(Sounds, "Music");
    public string Sfx => Path.Combine(Sounds, "SFX");
    public string Voice => Path.Combine(Sounds, "VoiceOver");
    public string Catalogue => Path.Combine(Root, "assets", "voice_lines.tsv");

    /// <summary>
    /// The process id keeps two runs apart, but calls within one process share the folder, so
    /// deleting it removes it for all of them.
    /// </summary>
    public static string Work()
    {
        string dir = Path.Combine(Path.GetTempPath(), "audiogen-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        return dir;
    }
}
