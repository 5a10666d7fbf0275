using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Shell.Title;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Audio;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Tests.Support;

// A headless engine for the screens around the games: tiny silent clips of known lengths in a
// temporary assets folder, the progress model on the engine's store, a sound manager, the real
// scene-flow controller (as made for a scene started on its own), the title screens and
// placeholders for every other scene.
public sealed class TitleFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public static readonly (string Folder, string Name, float Seconds)[] Clips =
    [
        ("Sounds/Music", "title_screen", 3f),
        ("Sounds/SFX", "btn_click", 0.2f),
        ("Sounds/SFX", "critter_jump", 0.3f),
        ("Sounds/SFX", "critter_chew", 0.3f),
        ("Sounds/VoiceOver", "kwip_line_144", 1f),
        ("Sounds/VoiceOver", "zorbo_line_145", 1f),
        ("Sounds/VoiceOver", "kwip_line_1", 1f),
        ("Sounds/VoiceOver", "zorbo_line_2", 2.5f),
        ("Sounds/VoiceOver", "kwip_line_3", 2f),
        ("Sounds/VoiceOver", "kwip_line_150", 3f),
        ("Sounds/VoiceOver", "zorbo_line_151", 2f),
        ("Sounds/VoiceOver", "kwip_line_152", 4f),
        ("Sounds/VoiceOver", "zorbo_line_157", 3f),
    ];

    public TitleFixture(bool withSound = true)
    {
        Root = Path.Combine(Path.GetTempPath(), "sq-title-" + Guid.NewGuid().ToString("N"));
        var assets = Path.Combine(Root, "assets");
        foreach (var (folder, name, seconds) in Clips)
        {
            Directory.CreateDirectory(Path.Combine(assets, folder));
            WavFile.Write(Path.Combine(assets, folder, name + ".wav"), seconds, sampleRate: 4000, frequency: 0);
        }
        Engine = new Engine(new EngineOptions { DataDirectory = Path.Combine(Root, "data"), AssetsDirectory = assets, EchoLog = false });
        GameModules.RegisterList(Engine);
        Flow = (MainController)SceneFlow.Of(Engine);
        TitleScenes.Register(Engine);
        foreach (var name in PlaceholderScene.StandInNames())
            if (!Engine.Scenes.Exists(name)) Engine.Scenes.Register(name, e => PlaceholderScene.Build(e, name, null));
        Engine.Scenes.Register(LoadingSceneBuilder.Name, LoadingSceneBuilder.Build);
        Engine.Scenes.Register("Empty", (_, _) => { });
        if (withSound)
        {
            Engine.CreateObject("SoundManager").AddComponent<SoundManager>();
            // A voice line asked for within its own length of the run's start is held back by the
            // sound manager; tests start past that.
            Seconds(5f);
        }
    }

    public string Root { get; }
    public Engine Engine { get; }
    public MainController Flow { get; }
    public Log Log => Engine.Log;

    public void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++) Engine.Step(Frame);
    }

    public void Seconds(float s) => Frames((int)MathF.Round(s / Frame));

    // Changes to a scene through the controller, as the game does, and runs until it has faded
    // in (its fade-in listeners have been told).
    public void Enter(string scene)
    {
        Flow.Fades.FadeOutToScene(scene, 0f, false);
        if (!RunUntilScene(scene)) throw new InvalidOperationException("scene " + scene + " did not arrive");
    }

    // Runs until the scene is active and settled; false after the limit.
    public bool RunUntilScene(string scene, float maxSeconds = 10f)
    {
        for (var i = 0; i < (int)(maxSeconds / Frame); i++)
        {
            if (Engine.Scenes.ActiveName == scene && Flow.State == ShellFlowState.Idle) return true;
            Engine.Step(Frame);
        }
        return false;
    }

    public T Find<T>(string path) where T : class =>
        Engine.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name + " on " + path);

    public string? CurrentVoiceLine => SoundManager.Of(Engine)!.Voice.CurrentVoiceOver is { IsPlaying: true, IsDelayed: false } s ? s.Clip?.Name : null;

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
