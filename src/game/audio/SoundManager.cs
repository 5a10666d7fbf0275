using ShapeQuest.Platform;
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Game.Audio;

// Plays every sound of the game: looping music, effects and the presenters' voice lines. On
// creation it loads the clips of "Sounds/Music", "Sounds/SFX" and "Sounds/VoiceOver", gives each a
// source on a child named after the clip (voice lines below the child "VoiceOver"), and then
// serves the class-level calls that every screen makes by clip name. It lives for the whole run;
// a second manager removes itself.
public sealed partial class SoundManager : Component
{
    public const string MUSIC_FOLDER = "Sounds/Music";
    public const string SFX_FOLDER = "Sounds/SFX";
    public const string VO_FOLDER = "Sounds/VoiceOver";
    public const string VO_CHILD = "VoiceOver";
    public const string NOT_LOADED = "Sound Not Loaded: ";

    private static readonly List<string> _music = new();
    private static readonly List<string> _sfx = new();
    private static readonly List<string> _vo = new();
    private static readonly Dictionary<string, float> _timePlaying = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, AudioSource> _uniqueVoiceOvers = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> _randomVOIndices = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> _randomSFXIndices = new(StringComparer.Ordinal);
    private static bool _voiceoverPaused;
    private static AudioSource? _currentMusicSource;

    public static SoundManager? Instance { get; private set; }
    public static Transform? soundObject { get; private set; }
    public static IReadOnlyList<string> music => _music;
    public static IReadOnlyList<string> sfx => _sfx;
    public static IReadOnlyList<string> vo => _vo;
    public static IReadOnlyDictionary<string, float> timePlaying => _timePlaying;
    public static string currentMusic { get; private set; } = "";
    public static bool isFading { get; private set; }
    public static bool musicMuted { get; private set; }
    public static GameObject? voiceover { get; private set; }
    public static AudioSource? currentVoiceOver { get; private set; }
    public static bool voiceoverPaused => _voiceoverPaused;
    public static IReadOnlyDictionary<string, AudioSource> uniqueVoiceOvers => _uniqueVoiceOvers;
    public static IReadOnlyDictionary<string, int> randomVOIndices => _randomVOIndices;
    public static IReadOnlyDictionary<string, int> randomSFXIndices => _randomSFXIndices;
    public static float musicDuckVolume { get; set; } = 0.07f;
    public static float musicVolume { get; set; } = 0.25f;

    // Keeps the music ducked with no voice line playing (voice-over sequences set it).
    public static bool forceDuck { get; set; }

    // The texts of the voice lines and the subtitle state the drawing side shows.
    public static VoiceLineCatalogue VoiceLines { get; private set; } = VoiceLineCatalogue.Empty;
    public static Subtitles Subtitles { get; } = new();

    // Volume step of a music change per frame; the ducking rate is 15 times this per second.
    public float fadeSpeed { get; set; } = 0.05f;

    private static Engine? EngineOrNull => Instance is { IsDestroyed: false } m ? m.Engine : null;

    // Scaled game time, as the one-shot start times are kept in it.
    private static float Now => EngineOrNull?.Time.Time ?? 0f;

    protected override void Awake()
    {
        if (Instance != null && !Instance.IsDestroyed && Instance != this && ReferenceEquals(Instance.Engine, Engine))
        {
            Log.Error("SoundManager on \"" + Name + "\" removed: one already runs on \"" + Instance.Name + "\".");
            GameObject.Destroy();
            return;
        }
        ResetState();
        Instance = this;
        GameObject.KeepAcrossLoads();
        GameObject.GetOrAddComponent<AudioListener>();
        SubtitleBar.Install(Engine);
        soundObject = Transform;
        voiceover = GameObject.CreateChild(VO_CHILD);

        var library = AudioLibrary.Of(Engine);
        foreach (var clip in library.LoadFolder(MUSIC_FOLDER))
        {
            _music.Add(clip.Name);
            var source = AddSource(GameObject, clip, AudioGroup.Music);
            source.Loop = true;
            source.Volume = 0f;
        }
        foreach (var clip in library.LoadFolder(SFX_FOLDER))
        {
            _sfx.Add(clip.Name);
            _timePlaying[clip.Name] = 0f;
            AddSource(GameObject, clip, AudioGroup.Effects).Volume = EffectVolumes.For(clip.Name);
        }
        LoadVoiceOver(library);
        VoiceLines = VoiceLineCatalogue.Load(Engine.Paths.Asset(VoiceLineCatalogue.FILE_NAME), Log);
        Log.Info("SoundManager: " + _music.Count + " music, " + _sfx.Count + " effects, " + _vo.Count + " voice lines loaded.");
    }

    private void LoadVoiceOver(AudioLibrary library)
    {
        foreach (var clip in library.LoadFolder(VO_FOLDER))
        {
            _vo.Add(clip.Name);
            _timePlaying[VO_CHILD + "/" + clip.Name] = 0f;
            AddSource(voiceover!, clip, AudioGroup.Voice);
        }
    }

    protected override void Update() => Duck();

    // After every Update and routine of the frame, so a line started this frame is shown at once.
    protected override void LateUpdate() => Subtitles.Refresh(currentVoiceOver);

    protected override void OnDestroy()
    {
        if (Instance == this) ResetState();
    }

    // Clears the class-level state between tests, as a new run would find it.
    internal static void ResetForTests() => ResetState();

    private static void ResetState()
    {
        Instance = null;
        soundObject = null;
        voiceover = null;
        currentVoiceOver = null;
        _currentMusicSource = null;
        _music.Clear();
        _sfx.Clear();
        _vo.Clear();
        _timePlaying.Clear();
        _uniqueVoiceOvers.Clear();
        _randomVOIndices.Clear();
        _randomSFXIndices.Clear();
        _chains.Clear();
        _missingTexts.Clear();
        currentMusic = "";
        isFading = false;
        musicMuted = false;
        _voiceoverPaused = false;
        musicDuckVolume = 0.07f;
        musicVolume = 0.25f;
        forceDuck = false;
        VoiceLines = VoiceLineCatalogue.Empty;
        Subtitles.Clear();
        Subtitles.Enabled = true;
    }

    private static AudioSource AddSource(GameObject parent, AudioClip clip, AudioGroup group)
    {
        var source = parent.CreateChild(clip.Name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Group = group;
        return source;
    }

    // The source of a name or "VoiceOver/" path below the manager; null when not loaded.
    private static AudioSource? FindSource(string? name)
    {
        if (string.IsNullOrEmpty(name) || soundObject == null || EngineOrNull == null) return null;
        return soundObject.GameObject.Find(name)?.GetComponent<AudioSource>();
    }

    private static void LogNotLoaded(string? name) => EngineOrNull?.Log.Error(NOT_LOADED + name);
}
