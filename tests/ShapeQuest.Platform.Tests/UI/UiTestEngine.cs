/*
 * Gives UI tests an engine, a camera and two known sprites to work with. The constructor sets the
 * window size and registers the catalog as a service before it creates the camera; tests then
 * drive time through Step or Click and end with Dispose.
 */
using System.Numerics;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Tests.UI;

// A headless engine with a 2D camera and a small sprite collection defined in code.
internal sealed class UiTestEngine : IDisposable
{
    public UiTestEngine(int width = 1024, int height = 768)
    {
        // A new GUID for each instance keeps tests that run side by side out of each other's
        // folders.
        Dir = Path.Combine(Path.GetTempPath(), "sq-ui-" + Guid.NewGuid().ToString("N"));
        Engine = new Engine(new EngineOptions { DataDirectory = Dir, AssetsDirectory = Dir, EchoLog = false, LogToFile = false });
        Engine.Screen.SetSize(width, height);
        Catalog = new SpriteCatalog(Engine.Log);
        Engine.SetService(Catalog);
        // 100 x 50 at 1x, pivot in the middle, 10-unit borders.
        Catalog.Define(new SpriteInfo("panel", 0, new Rect(0, 0, 100, 50), new Vector2(100, 50), new Vector2(0.5f, 0.5f), new Vector4(10, 10, 10, 10), 1f));
        Catalog.Define(new SpriteInfo("corner", 0, new Rect(0, 0, 40, 20), new Vector2(40, 20), new Vector2(0, 0), Vector4.Zero, 1f));
        CameraObject = Engine.CreateObject("Camera");
        Camera = CameraObject.AddComponent<Camera2D>();
    }

    public string Dir { get; }
    public Engine Engine { get; }
    public SpriteCatalog Catalog { get; }
    public GameObject CameraObject { get; }
    public Camera2D Camera { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(1f / 60f);
    }

    public void Click(Vector2 screen)
    {
        Engine.Input.QueuePointer(screen);
        // Press and release are queued in separate frames, so that the UI sees the button held for
        // one step.
        Engine.Input.QueueButton(Input.MouseButton.Left, true, screen);
        Step();
        Engine.Input.QueueButton(Input.MouseButton.Left, false, screen);
        Step();
    }

    public void Dispose()
    {
        // The engine goes first, so that it has let go of its files before the folder is deleted.
        // A missing or locked folder raises an IOException, which must not fail the test.
        Engine.Dispose();
        try
        {
            Directory.Delete(Dir, true);
        }
        catch (IOException)
        {
        }
    }
}
