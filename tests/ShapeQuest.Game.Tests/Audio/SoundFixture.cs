using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Game.Tests.Audio;

// A fresh headless engine whose assets hold tiny generated clips: two music tracks, a few effects
// and voice lines of known lengths, and their texts; then a sound manager on it.
public sealed class SoundFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public static readonly (string folder, string name, float seconds)[] Clips =
    [
        ("Sounds/Music", "title_screen", 3f),
        ("Sounds/Music", "mtr_tutorial", 3f),
        ("Sounds/SFX", "btn_click", 0.25f),
        ("Sounds/SFX", "level_unlocked", 0.5f),
        ("Sounds/SFX", "bear_happy", 0.5f),
        ("Sounds/SFX", "static_loop", 1f),
        ("Sounds/VoiceOver", "zorbo_line_1", 2f),
        ("Sounds/VoiceOver", "kwip_line_2", 3f),
        ("Sounds/VoiceOver", "zorbo_line_3", 1f),
        ("Sounds/VoiceOver", "kwip_line_6_c", 1.5f),
    ];

    public SoundFixture(string? voiceLines = "name\tspeaker\ttext\nzorbo_line_1\tZorbo\tHello there!\nkwip_line_2\tKwip\tLet's fix the road.\n")
    {
        Root = Path.Combine(Path.GetTempPath(), "sq-sound-" + Guid.NewGuid().ToString("N"));
        var assets = Path.Combine(Root, "assets");
        foreach (var (folder, name, seconds) in Clips)
        {
            Directory.CreateDirectory(Path.Combine(assets, folder));
            WavFile.Write(Path.Combine(assets, folder, name + ".wav"), seconds, sampleRate: 4000, frequency: 0);
        }
        if (voiceLines != null) File.WriteAllText(Path.Combine(assets, VoiceLineCatalogue.FileName), voiceLines);
        Engine = new Engine(new EngineOptions { DataDirectory = Path.Combine(Root, "data"), AssetsDirectory = assets, EchoLog = false });
        GameModules.RegisterList(Engine);
        Engine.Scenes.Register("Empty", (_, _) => { });
        Manager = Engine.CreateObject("SoundManager").AddComponent<SoundManager>();
    }

    public string Root { get; }
    public Engine Engine { get; }
    public SoundManager Manager { get; }

    public AudioSource Source(string path) => Manager.SoundObject!.GameObject.Find(path)!.GetComponent<AudioSource>()!;

    public AudioSource Voice(string name) => Source("VoiceOver/" + name);

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Engine.Step(Frame);
    }

    // Runs frames until the condition holds; returns how many it took (-1 past the limit).
    public int FramesUntil(Func<bool> condition, int limit = 2000)
    {
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return i;
            Engine.Step(Frame);
        }
        return -1;
    }

    // Voice lines requested in the first clip-length seconds of a run are not started (their
    // last one-shot start counts as the run's start): get past that.
    public void PastStartOfRun() => Frames(240);

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
