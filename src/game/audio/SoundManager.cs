using ShapeQuest.Platform;
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Game.Audio;

// Plays every sound of the game: looping music, effects and the presenters' voice lines. On
// creation it loads the clips of "Sounds/Music", "Sounds/SFX" and "Sounds/VoiceOver", gives each a
// source on a child named after the clip (voice lines below the child "VoiceOver"), and then
// serves the calls that every screen makes by clip name. It lives for the whole run as its
// engine's service (SoundManager.Of); a second manager on the same engine removes itself.
public sealed partial class SoundManager : Component
{
    public const string MusicFolder = "Sounds/Music";
    public const string SfxFolder = "Sounds/SFX";
    public const string VoFolder = "Sounds/VoiceOver";
    public const string VoChild = "VoiceOver";
    public const string NotLoaded = "Sound Not Loaded: ";

    private readonly List<string> _music = new();
    private readonly List<string> _sfx = new();
    private readonly List<string> _vo = new();
    private readonly Dictionary<string, float> _timePlaying = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioSource> _uniqueVoiceOvers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _randomVOIndices = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _randomSFXIndices = new(StringComparer.Ordinal);
    private bool _voiceoverPaused;
    private AudioSource? _currentMusicSource;

    public Transform? SoundObject { get; private set; }
    public IReadOnlyList<string> Music => _music;
    public IReadOnlyList<string> Sfx => _sfx;
    public IReadOnlyList<string> Vo => _vo;
    public IReadOnlyDictionary<string, float> TimePlaying => _timePlaying;
    public string CurrentMusic { get; private set; } = "";
    public bool IsFading { get; private set; }
    public bool MusicMuted { get; private set; }
    public GameObject? Voiceover { get; private set; }
    public AudioSource? CurrentVoiceOver { get; private set; }
    public bool VoiceoverPaused => _voiceoverPaused;
    public IReadOnlyDictionary<string, AudioSource> UniqueVoiceOvers => _uniqueVoiceOvers;
    public IReadOnlyDictionary<string, int> RandomVOIndices => _randomVOIndices;
    public IReadOnlyDictionary<string, int> RandomSFXIndices => _randomSFXIndices;
    public float MusicDuckVolume { get; set; } = 0.07f;
    public float MusicVolume { get; set; } = 0.25f;

    // Keeps the music ducked with no voice line playing (voice-over sequences set it).
    public bool ForceDuck { get; set; }

    // The texts of the voice lines, and the engine's subtitle state the drawing side shows.
    public VoiceLineCatalogue VoiceLines { get; private set; } = VoiceLineCatalogue.Empty;
    public Subtitles Subtitles { get; private set; } = new();

    // Volume step of a music change per frame; the ducking rate is 15 times this per second.
    public float FadeSpeed { get; set; } = 0.05f;

    // The engine's running manager; null while there is none (a screen tested on its own), and
    // then the calls made through it do nothing.
    public static SoundManager? Of(Engine engine) => engine.GetService<SoundManager>() is { IsDestroyed: false } m ? m : null;

    private Engine? EngineOrNull => IsDestroyed ? null : Engine;

    // Scaled game time, as the one-shot start times are kept in it.
    private float Now => EngineOrNull?.Time.Time ?? 0f;

    protected override void Awake()
    {
        if (Of(Engine) is { } running && running != this)
        {
            Log.Error("SoundManager on \"" + Name + "\" removed: one already runs on \"" + running.Name + "\".");
            GameObject.Destroy();
            return;
        }
        Engine.SetService(this);
        Subtitles = Subtitles.Of(Engine);
        ResetSubtitles();
        GameObject.KeepAcrossLoads();
        GameObject.GetOrAddComponent<AudioListener>();
        SubtitleBar.Install(Engine);
        SoundObject = Transform;
        Voiceover = GameObject.CreateChild(VoChild);

        var library = AudioLibrary.Of(Engine);
        foreach (var clip in library.LoadFolder(MusicFolder))
        {
            _music.Add(clip.Name);
            var source = AddSource(GameObject, clip, AudioGroup.Music);
            source.Loop = true;
            source.Volume = 0f;
        }
        foreach (var clip in library.LoadFolder(SfxFolder))
        {
            _sfx.Add(clip.Name);
            _timePlaying[clip.Name] = 0f;
            AddSource(GameObject, clip, AudioGroup.Effects).Volume = EffectVolumes.For(clip.Name);
        }
        LoadVoiceOver(library);
        VoiceLines = VoiceLineCatalogue.Load(Engine.Paths.Asset(VoiceLineCatalogue.FileName), Log);
        Log.Info("SoundManager: " + _music.Count + " music, " + _sfx.Count + " effects, " + _vo.Count + " voice lines loaded.");
    }

    private void LoadVoiceOver(AudioLibrary library)
    {
        foreach (var clip in library.LoadFolder(VoFolder))
        {
            _vo.Add(clip.Name);
            _timePlaying[VoChild + "/" + clip.Name] = 0f;
            AddSource(Voiceover!, clip, AudioGroup.Voice);
        }
    }

    protected override void Update() => Duck();

    // After every Update and routine of the frame, so a line started this frame is shown at once.
    protected override void LateUpdate() => Subtitles.Refresh(CurrentVoiceOver);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Engine.GetService<SoundManager>(), this)) ResetSubtitles();
    }

    // As a new run finds them: nothing shown, subtitles on.
    private void ResetSubtitles()
    {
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
    private AudioSource? FindSource(string? name)
    {
        if (string.IsNullOrEmpty(name) || SoundObject == null || EngineOrNull == null) return null;
        return SoundObject.GameObject.Find(name)?.GetComponent<AudioSource>();
    }

    private void LogNotLoaded(string? name) => EngineOrNull?.Log.Error(NotLoaded + name);
}
