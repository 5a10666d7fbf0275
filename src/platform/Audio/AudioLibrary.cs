namespace ShapeQuest.Platform.Audio;

// Every clip the game has loaded, by resource folder under the packaged assets ("Sounds/SFX/")
// and by name (the file name without extension). A folder is read once; only headers are read, so
// loading a few hundred clips takes milliseconds. Damaged, empty or foreign files are logged and
// left out, and so is the second of two files with one name.
public sealed class AudioLibrary
{
    private readonly Log _log;
    private readonly string _root;
    private readonly Dictionary<string, List<AudioClip>> _folders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _byPath = new(StringComparer.Ordinal);

    public AudioLibrary(string assetsRoot, Log log)
    {
        _root = assetsRoot;
        _log = log;
    }

    // The engine's library, made on first use.
    public static AudioLibrary Of(Engine engine)
    {
        var lib = engine.GetService<AudioLibrary>();
        if (lib != null) return lib;
        lib = new AudioLibrary(engine.Paths.PackagedAssets, engine.Log);
        engine.SetService(lib);
        return lib;
    }

    public int ClipCount => _byPath.Count;

    // Loads (once) and returns the clips of a folder, in name order. A missing folder is logged
    // and yields no clips.
    public IReadOnlyList<AudioClip> LoadFolder(string folder)
    {
        var key = NormalizeFolder(folder);
        if (_folders.TryGetValue(key, out var known)) return known;

        var clips = new List<AudioClip>();
        _folders[key] = clips;
        var dir = Path.Combine(_root, key);
        if (!Directory.Exists(dir))
        {
            _log.Error("Audio: no folder \"" + key + "\" under " + _root + "; it has no clips.");
            return clips;
        }
        string[] files;
        try
        {
            files = Directory.GetFiles(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error("Audio: folder \"" + key + "\" could not be listed: " + e.Message);
            return clips;
        }
        Array.Sort(files, StringComparer.Ordinal);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var clip = AudioClip.FromFile(file, out var error);
            if (clip == null)
            {
                _log.Error("Audio: skipped " + key + "/" + Path.GetFileName(file) + ": " + error + ".");
                continue;
            }
            if (!names.Add(clip.Name))
            {
                _log.Error("Audio: skipped " + key + "/" + Path.GetFileName(file) + ": another file is already named \"" + clip.Name + "\".");
                continue;
            }
            if (clip.Warning != null) _log.Warning("Audio: " + key + "/" + Path.GetFileName(file) + " is " + clip.Warning + ".");
            clips.Add(clip);
            _byPath[key + "/" + clip.Name] = clip;
        }
        return clips;
    }

    // The names of a folder's clips, in order (loads the folder when needed).
    public List<string> List(string folder)
    {
        var clips = LoadFolder(folder);
        var names = new List<string>(clips.Count);
        foreach (var c in clips) names.Add(c.Name);
        return names;
    }

    // A clip by folder and name ("Sounds/SFX/btn_click"); loads the folder when needed; null
    // when it is not there.
    public AudioClip? Get(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var trimmed = path.Replace('\\', '/').Trim('/');
        if (_byPath.TryGetValue(trimmed, out var clip)) return clip;
        var slash = trimmed.LastIndexOf('/');
        if (slash <= 0) return null;
        var folder = trimmed[..slash];
        if (_folders.ContainsKey(folder)) return null;
        LoadFolder(folder);
        return _byPath.GetValueOrDefault(trimmed);
    }

    public AudioClip? Get(string folder, string name) => Get(NormalizeFolder(folder) + "/" + name);

    private static string NormalizeFolder(string folder) => (folder ?? "").Replace('\\', '/').Trim('/');
}
