using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Tests.Support;

// A headless engine on a fresh data folder with the progress model bound, a scene "Game" with a
// 2D camera, the three overlays built as the title places them, and a recording scene-flow
// controller and sound layer. Step advances the simulated 60 Hz clock.
public sealed class OverlayFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string _dir;

    public OverlayFixture(int width = 1280, int height = 720)
    {
        _dir = Path.Combine(Path.GetTempPath(), "sq-overlays-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        Engine = new Engine(new EngineOptions { DataDirectory = _dir, EchoLog = false, LogToFile = false });
        GameModules.RegisterList(Engine);
        Engine.Screen.SetSize(width, height);
        Shell = new RecordingSceneFlow();
        Sound = new RecordingSound();
        Engine.SetService<ISceneFlow>(Shell);
        Engine.SetService<IGameSound>(Sound);
        foreach (var name in new[] { "Game", "Title", "Other" })
            Engine.Scenes.Register(name, e => e.CreateObject("Camera2D").AddComponent<Camera2D>());
        Engine.Scenes.LoadImmediately("Game");
        var holder = Engine.CreateObject("OverlayHolder");
        holder.KeepAcrossLoads();
        Shell.pauseOverlay = OverlayPrefabs.BuildPauseOverlay(Engine, holder);
        Shell.helpOverlay = OverlayPrefabs.BuildHelpOverlay(Engine, holder);
        Shell.endOverlay = OverlayPrefabs.BuildEndOverlay(Engine, holder);
        Step();
    }

    public Engine Engine { get; }
    public RecordingSceneFlow Shell { get; }
    public RecordingSound Sound { get; }
    public PauseOverlay Pause => Shell.pauseOverlay!;
    public HelpOverlay Help => Shell.helpOverlay!;
    public EndOverlay End => Shell.endOverlay!;
    public GameData Data => GameData.Of(Engine);
    public string DataFolder => _dir;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public void Select(string game, int world, int level)
    {
        Data.CurrentGameID = game;
        Data.WorldIndex = world;
        Data.LevelIndex = level;
    }

    // Presses Escape for one frame and hands it to the showing overlay, as MainController does.
    public void BackKey()
    {
        Engine.Input.QueueKey(Key.Escape, true);
        Step();
        if (Help.Showing) Help.HandleDeviceBackButton();
        else if (Pause.Showing) Pause.HandleDeviceBackButton();
        else if (End.Showing) End.HandleDeviceBackButton();
        Engine.Input.QueueKey(Key.Escape, false);
        Step();
    }

    // A click on a button as the scenario runner makes it: down, release and click.
    public static void Click(UIItem item)
    {
        item.SimulateDown();
        item.SimulateRelease();
        item.SimulateClick();
    }

    public static Vector3 Local(Component c) => c.Transform.LocalPosition;

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
