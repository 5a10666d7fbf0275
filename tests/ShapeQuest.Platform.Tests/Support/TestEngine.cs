using ShapeQuest.Platform;

namespace ShapeQuest.Platform.Tests.Support;

// A fresh engine on a temporary data folder, stepped at a fixed 60 Hz; disposed with its folder.
public sealed class TestEngine : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestEngine(string? assetsDirectory = null)
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "sq-test-" + Guid.NewGuid().ToString("N"));
        Engine = new Engine(new EngineOptions { DataDirectory = DataDirectory, AssetsDirectory = assetsDirectory, EchoLog = false });
    }

    public Engine Engine { get; }
    public string DataDirectory { get; }

    public void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++) Engine.Step(Frame);
    }

    public void Seconds(float s) => Frames((int)MathF.Round(s / Frame));

    // A scene registered and loaded at once, built by the given action.
    public void LoadScene(string name, Action<Engine> build)
    {
        Engine.Scenes.Register(name, build);
        Engine.Scenes.LoadImmediately(name);
    }

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(DataDirectory, recursive: true); }
        catch (IOException) { }
    }
}

// Writes each callback it gets into a shared list, as "name:Hook".
public class Recorder : Component
{
    public List<string>? Calls;
    public string Label = "";

    private void Note(string hook) => Calls?.Add(Label + ":" + hook);

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
