using System.Globalization;
using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Audio;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.DevScreens;

// "SoundCheck", a developer screen: plays a music track, an effect and a voice line through the
// sound manager and writes their lengths and playback times to the log and the screen, so a
// run without a sound device can still show that every kind of sound is loaded and advancing.
public sealed class SoundCheckScene : Component
{
    public const string SceneName = "SoundCheck";
    public const string Music = "title_screen";
    public const string Effect = "level_unlocked";
    public const string VoiceLine = "zorbo_line_2";

    private TextLabel? _label;

    public static void Register(Engine engine) => engine.Scenes.Register(SceneName, Build);

    private static void Build(Engine engine)
    {
        var root = engine.CreateObject("SoundCheck");
        root.AddComponent<Camera2D>().ClearColorBuffer = true;
        var text = root.CreateChild("Report");
        text.Transform.LocalPosition = new Vector3(512, 420, 0);
        var label = text.AddComponent<TextLabel>();
        label.Size = 30;
        label.MaxWidth = 900;
        label.Text = "Sound check";
        root.AddComponent<SoundCheckScene>()._label = label;
    }

    protected override void Start() => StartRoutine(nameof(Check), Check());

    private IEnumerator<object?> Check()
    {
        if (SoundManager.Of(Engine) is not { } manager)
        {
            Log.Error("Sound check: no sound manager is running.");
            yield break;
        }
        // Past the fade-in: a line asked for within its own length of the run's start stays silent.
        yield return new WaitForSecondsRealtime(1.5f);
        StartRoutine(manager.Music.XFadeMusic(Music));
        var effect = SoundManager.Of(Engine)?.Effects.PlaySound(Effect);
        var voice = SoundManager.Of(Engine)?.Voice.PlayVoiceOver(VoiceLine);
        yield return new WaitForSecondsRealtime(1f);
        var music = SoundManager.Of(Engine)?.SoundObject?.GameObject.Find(Music)?.GetComponent<AudioSource>();
        var report = Line("music", Music, music) + "\n" + Line("effect", Effect, effect) + "\n" + Line("voice", VoiceLine, voice);
        foreach (var line in report.Split('\n')) Log.Info("Sound check: " + line);
        if (_label != null) _label.Text = report;
    }

    private static string Line(string kind, string name, AudioSource? s) => s?.Clip == null
        ? kind + " " + name + " not loaded"
        : string.Create(CultureInfo.InvariantCulture,
            $"{kind} {name}: {s.Clip.Length:0.00} s long, at {s.Time:0.00} s, {(s.IsPlaying ? "playing" : "stopped")}");
}
