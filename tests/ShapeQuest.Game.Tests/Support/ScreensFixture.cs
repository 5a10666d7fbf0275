using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Tests.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Game.Road.Scenes;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Tests.Support;

// The road game's tutorial and select screens as built for the player, on a 1280 x 720 headless
// engine with the real progress model on a fresh store, a recording scene flow and sound, and a
// 60 Hz clock.
public sealed class ScreensFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public ScreensFixture(bool webcam = false)
    {
        Engine = new Engine(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-mtr-screens-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });
        GameModules.RegisterList(Engine);
        if (webcam) WebcamStandIn.Install(Engine);
        Engine.Screen.SetSize(1280, 720);
        Engine.SetService<ISceneFlow>(Shell);
        Engine.SetService<IGameSound>(Sound);
        Engine.SetService(Data.Data);
        ShapeQuest.Game.Road.RoadGame.RegisterScreens(Engine);
        Engine.Scenes.Register("Empty", (_, _) => { });
    }

    public ProgressFixture Data { get; } = new();
    public Engine Engine { get; }
    public RecordingSceneFlow Shell { get; } = new();
    public RecordingSound Sound { get; } = new();

    // The scene afresh, one frame in; its first component of type T.
    public T Open<T>(string scene) where T : Component
    {
        Engine.Scenes.LoadImmediately("Empty");
        Engine.Scenes.LoadImmediately(scene);
        Step();
        return Engine.FindComponents<T>()[0];
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(Frame);
    }

    public void Seconds(float s) => Step((int)MathF.Round(s / Frame));

    public void Dispose()
    {
        Engine.Dispose();
        Data.Dispose();
    }
}
