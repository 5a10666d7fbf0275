using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.Game.Tests.Support;

// The whole game on the headless host, on a fresh temporary data folder and a temporary
// packaged-assets folder (with the AR data-set sources unless asked otherwise). Log lines are
// recorded with the unscaled time at which they were written. Relaunch starts a new run on the
// same folders, as a second launch of the application would.
public sealed class GameHost : IDisposable
{
    public const string DataSetName = "Zentrix_MendTheRoad";
    public const string DataSetFolder = "MarkerData";
    public static readonly byte[] DatBytes = { 0x53, 0x51, 0x4D, 0x4B, 1, 2, 3, 4 };
    public static readonly byte[] XmlBytes = "<DataSet><ImageTarget name=\"marker\" size=\"0.2 0.2\"/></DataSet>"u8.ToArray();

    private readonly string _root;
    private readonly List<(float time, string line)> _lines = new();

    // The game's own packaged assets (sprites with their real sizes), copied beside the tests.
    public static string PackagedAssets => Path.Combine(AppContext.BaseDirectory, "assets");

    public GameHost(bool withDataSet = true, int width = 1280, int height = 720, string? startScene = null, string? assetsDir = null)
    {
        _root = Path.Combine(Path.GetTempPath(), "sq-game-" + Guid.NewGuid().ToString("N"));
        DataDir = Path.Combine(_root, "data");
        AssetsDir = Path.Combine(_root, "assets");
        Directory.CreateDirectory(DataDir);
        Directory.CreateDirectory(AssetsDir);
        if (withDataSet)
        {
            WriteAsset(DataSetFolder + "/" + DataSetName + ".dat", DatBytes);
            WriteAsset(DataSetFolder + "/" + DataSetName + ".xml", XmlBytes);
        }
        Options = new HostOptions
        {
            Headless = true,
            DataDirectory = DataDir,
            AssetsDirectory = assetsDir ?? AssetsDir,
            Width = width,
            Height = height,
            StartScene = startScene,
        };
        Host = Launch();
    }

    public string DataDir { get; }
    public string AssetsDir { get; }
    public HostOptions Options { get; }
    public HeadlessHost Host { get; private set; }
    public Engine Engine => Host.Engine;
    public float Now => Engine.Time.UnscaledTime;
    public string Scene => Engine.Scenes.ActiveName;
    public MainController? Controller => MainController.For(Engine);
    public IReadOnlyList<(float time, string line)> Lines => _lines;

    // A game started on a screen with nothing of its own but a camera: no overlays, no back key.
    public const string BareScene = "BareTestScreen";

    public static GameHost OnBareScreen()
    {
        var game = new GameHost(startScene: BareScene);
        game.Engine.Scenes.Register(BareScene, e => e.CreateObject("Camera").AddComponent<ShapeQuest.Platform.UI.Camera2D>().ClearColorBuffer = true);
        return game;
    }

    public string PersistentCopy(string extension) => Path.Combine(DataDir, DataSetFolder, DataSetName + extension);

    public void WriteAsset(string relative, byte[] bytes)
    {
        var path = Path.Combine(AssetsDir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    public bool StepUntil(Func<bool> condition, float maxSeconds = 30f) => Host.StepUntil(condition, maxSeconds);

    // Runs until the scene is active and its fade-in has completed.
    public void SettleOn(string scene, float maxSeconds = 30f) =>
        Assert.True(StepUntil(() => Scene == scene && Engine.Scenes.PendingName == null && Controller?.State == ShellFlowState.Idle, maxSeconds),
            "did not settle on " + scene + " (active: " + Scene + ", state: " + Controller?.State + ")");

    public float? TimeOf(string text)
    {
        foreach (var (time, line) in _lines)
            if (line.Contains(text, StringComparison.Ordinal)) return time;
        return null;
    }

    public int Count(string text) => Engine.Log.Count(text);

    // A key press seen by the next frame.
    public void PressBackKey()
    {
        Engine.Input.QueueKey(Platform.Input.Key.Escape, true);
        Step();
        Engine.Input.QueueKey(Platform.Input.Key.Escape, false);
    }

    public void Relaunch()
    {
        Host.Dispose();
        Host = Launch();
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }

    private HeadlessHost Launch()
    {
        _lines.Clear();
        HeadlessHost? host = null;
        // Lines written while the first scene is built come before the clock starts.
        host = new HeadlessHost(new GameBoot(GameModules.Default), Options, echoLog: false);
        foreach (var line in host.Engine.Log.History) _lines.Add((0f, line));
        var engine = host.Engine;
        engine.Log.LineWritten += line => _lines.Add((engine.Time.UnscaledTime, line));
        return host;
    }
}
