using ShapeQuest.Platform;
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Game.Audio;

// Plays every sound of the game: looping music, effects and the presenters' voice lines. On
// creation it loads the clips of "Sounds/Music", "Sounds/SFX" and "Sounds/VoiceOver", gives each a
// source on a child named after the clip (voice lines below the child "VoiceOver"), and then
// serves the calls that every screen makes by clip name through its parts (Music, Effects,
// Voice, Listeners, Chains). It lives for the whole run as its
// engine's service (SoundManager.Of); a second manager on the same engine removes itself.
public sealed class SoundManager : Component
{
    public const string MusicFolder = "Sounds/Music";
    public const string SfxFolder = "Sounds/SFX";
    public const string VoFolder = "Sounds/VoiceOver";
    public const string VoChild = "VoiceOver";
    public const string NotLoaded = "Sound Not Loaded: ";

    public Transform? SoundObject { get; private set; }
    public GameObject? Voiceover { get; private set; }

    // The parts, each serving one kind of call; they share the manager's sources and clock.
    public MusicPlayer Music { get; }
    public SoundEffects Effects { get; }
    public VoiceOverPlayer Voice { get; }
    public VoiceLineListeners Listeners { get; }
    public VoiceOverChains Chains { get; }

    // The texts of the voice lines, and the engine's subtitle state the drawing side shows.
    public VoiceLineCatalogue VoiceLines { get; private set; } = VoiceLineCatalogue.Empty;
    public Subtitles Subtitles { get; private set; } = new();

    // The engine's running manager; null while there is none (a screen tested on its own), and
    // then the calls made through it do nothing.
    public static SoundManager? Of(Engine engine) => engine.GetService<SoundManager>() is { IsDestroyed: false } m ? m : null;

    public SoundManager()
    {
        Music = new MusicPlayer(this);
        Effects = new SoundEffects(this);
        Voice = new VoiceOverPlayer(this);
        Listeners = new VoiceLineListeners(this);
        Chains = new VoiceOverChains(this);
    }

    internal Engine? EngineOrNull => IsDestroyed ? null : Engine;

    // Scaled game time, as the one-shot start times are kept in it.
    internal float Now => EngineOrNull?.Time.Time ?? 0f;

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
            Music.AddName(clip.Name);
            var source = AddSource(GameObject, clip, AudioGroup.Music);
            source.Loop = true;
            source.Volume = 0f;
        }
        foreach (var clip in library.LoadFolder(SfxFolder))
        {
            Effects.AddName(clip.Name);
            AddSource(GameObject, clip, AudioGroup.Effects).Volume = EffectVolumes.For(clip.Name);
        }
        LoadVoiceOver(library);
        VoiceLines = VoiceLineCatalogue.Load(Engine.Paths.Asset(VoiceLineCatalogue.FileName), Log);
        Log.Info("SoundManager: " + Music.Names.Count + " music, " + Effects.Names.Count + " effects, " + Voice.Names.Count + " voice lines loaded.");
    }

    private void LoadVoiceOver(AudioLibrary library)
    {
        foreach (var clip in library.LoadFolder(VoFolder))
        {
            Voice.AddName(clip.Name);
            Effects.AddTimePlaying(VoChild + "/" + clip.Name);
            AddSource(Voiceover!, clip, AudioGroup.Voice);
        }
    }

    protected override void Update() => Music.Duck();

    // After every Update and routine of the frame, so a line started this frame is shown at once.
    protected override void LateUpdate() => Subtitles.Refresh(Voice.CurrentVoiceOver);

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
    internal AudioSource? FindSource(string? name)
    {
        if (string.IsNullOrEmpty(name) || SoundObject == null || EngineOrNull == null) return null;
        return SoundObject.GameObject.Find(name)?.GetComponent<AudioSource>();
    }

    internal void LogNotLoaded(string? name) => EngineOrNull?.Log.Error(NotLoaded + name);
}
