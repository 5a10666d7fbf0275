using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar.Webcam;

namespace ShapeQuest.Game.Shell.Settings;

// The grown-ups' settings: three volumes, subtitles and their size, colour patterns on the
// shapes, full screen and MendTheRoad's camera. They live in their own file (settings.txt in
// the data folder), never in the progress store. Every change is written at once and announced through Changed.
public sealed partial class GameSettings : Shapes.IColourPatternsSetting
{
    public const string FileName = "settings.txt";
    public const float VolumeStep = 0.1f;

    private float _musicVolume = 0.8f;
    private float _voiceVolume = 1f;
    private float _effectsVolume = 1f;
    private bool _subtitles = true;
    private SubtitleSize _subtitleSize = SubtitleSize.Medium;
    // On by default: several shape questions ask for a colour, and patterns tell them apart
    // without colour vision.
    private bool _colourPatterns = true;
    private bool _fullScreen;
    // MendTheRoad's AR device: the pretend camera or a webcam (a clip only from the command line).
    private ArModeChoice _arCamera = ArModeChoice.Simulated;
    // With a webcam the road game aims with the picture's centre; this lets the mouse pointer
    // aim too (the pretend camera always does).
    private bool _pointerAimingWithWebcam;
    private readonly Platform.Storage.KeyValueFile _file;

    public GameSettings(string filePath, Log log) => _file = new Platform.Storage.KeyValueFile(filePath, log, "Settings");

    public event Action<GameSettings>? Changed;

    public string FilePath => _file.FilePath;

    public float MusicVolume { get => _musicVolume; set => Set(ref _musicVolume, Volume(value, _musicVolume)); }
    public float VoiceVolume { get => _voiceVolume; set => Set(ref _voiceVolume, Volume(value, _voiceVolume)); }
    public float EffectsVolume { get => _effectsVolume; set => Set(ref _effectsVolume, Volume(value, _effectsVolume)); }
    public bool Subtitles { get => _subtitles; set => Set(ref _subtitles, value); }

    public SubtitleSize SubtitleSize
    {
        get => _subtitleSize;
        set => Set(ref _subtitleSize, Enum.IsDefined(value) ? value : SubtitleSize.Medium);
    }

    public bool ColourPatterns { get => _colourPatterns; set => Set(ref _colourPatterns, value); }
    public bool FullScreen { get => _fullScreen; set => Set(ref _fullScreen, value); }

    public bool PointerAimingWithWebcam { get => _pointerAimingWithWebcam; set => Set(ref _pointerAimingWithWebcam, value); }

    public ArModeChoice ArCamera
    {
        get => _arCamera;
        set => Set(ref _arCamera, value.Kind == ArModeKind.Video ? _arCamera : value);
    }

    // Subtitle text size as a multiple of the normal size.
    public float SubtitleScale => _subtitleSize switch
    {
        SubtitleSize.Small => 0.8f,
        SubtitleSize.Large => 1.35f,
        _ => 1f,
    };

    // The settings of a data folder, read from its file (defaults where it has none).
    public static GameSettings LoadFrom(string dataFolder, Log log)
    {
        var s = new GameSettings(Path.Combine(dataFolder, FileName), log);
        s.Load();
        return s;
    }

    // The engine's settings service, loaded on first use.
    public static GameSettings Of(Engine engine)
    {
        if (engine.GetService<GameSettings>() is { } s) return s;
        s = LoadFrom(engine.Paths.PersistentData, engine.Log);
        engine.SetService(s);
        engine.SetService<Shapes.IColourPatternsSetting>(s);
        return s;
    }

    private static float Volume(float value, float old)
    {
        if (!float.IsFinite(value)) return old;
        // Whole steps, so that ten presses of minus really reach silence.
        return MathF.Round(Math.Clamp(value, 0f, 1f) * 100f) / 100f;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Save();
        Changed?.Invoke(this);
    }
}
