/*
 * Opens the window, builds an engine beside it and drives both until the game asks to quit or the
 * window is closed. The constructor does all the set-up, up to loading the first scene. Run then
 * blocks: each pass hands input and window size to the engine, advances it, draws the result and
 * ends the frame on both. Dispose belongs after Run has returned.
 */
using ShapeQuest.Platform.Automation;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Platform.Hosting;

// The resizable 1280x720 window titled "ShapeQuest" at 60 frames per second: F11 toggles full
// screen, F12 saves a screenshot into the data folder, the close button writes the store and quits.
public sealed class WindowHost : IDisposable
{
    public const string IconFile = "icon.png";

    private readonly NativeWindow _window = new();
    private readonly WindowInput _input = new();
    /// <summary>
    /// Null when the game registered no renderer; Run then draws the window's placeholder with the
    /// scene's name.
    /// </summary>
    private readonly ISceneRenderer? _renderer;

    public WindowHost(IGameBoot boot, HostOptions options)
    {
        Options = options;
        // Must precede Open to cover the driver's memory. No log exists yet, so the result is kept
        // until the engine does.
        var heapSet = NativeHeap.ReturnLargeBlocks();
        _window.Open(options.Width, options.Height, "ShapeQuest", options.FullScreen, keepAntialias: options.KeepAntialias);
        Engine = new Engine(new EngineOptions
        {
            Seed = options.Seed,
            DataDirectory = options.DataDirectory,
            AssetsDirectory = options.AssetsDirectory,
            Headless = false,
            Mute = options.Mute,
        });
        if (!heapSet && OperatingSystem.IsLinux()) Engine.Log.Info("Native heap: the large-block thresholds could not be set (not glibc); freed pictures may stay resident.");
        if (_window.SetIcon(Engine.Paths.Asset(IconFile)) is { } noIcon) Engine.Log.Info("Window icon not set: " + noIcon);
        Engine.Screen.SetSize(_window.Width, _window.Height);
        Engine.SetService<IScreenshotTaker>(_window);
        Engine.SetService(_window);
        boot.Configure(Engine, options);
        // Looked up only after Configure, which is where the game can register one, and
        // initialised before the first scene loads.
        _renderer = Engine.GetService<ISceneRenderer>();
        _renderer?.Initialise(Engine);
        Engine.Scenes.LoadImmediately(boot.FirstScene);
    }

    public Engine Engine { get; }
    public HostOptions Options { get; }

    public void Run()
    {
        var shots = 0;
        while (!Engine.QuitRequested)
        {
            if (_window.CloseRequested)
            {
                Engine.Log.Info("Window closed: saving and quitting.");
                break;
            }
            // A game's target of 0 becomes 15 and one of 1000 becomes 240.
            _window.SetTargetFps(Math.Clamp(Engine.Time.TargetFrameRate, 15, 240));
            _input.Poll(Engine.Input);
            Engine.Screen.SetSize(_window.Width, _window.Height);
            // The window can only toggle, so a request for the mode it already has must be skipped
            // or it would switch away from it.
            if (Engine.Screen.TakeFullScreenRequest() is { } wantFull && wantFull != _window.IsFullScreen) _window.ToggleFullScreen();
            Engine.Screen.FullScreen = _window.IsFullScreen;
            Engine.RunFrame(_window.FrameTime);
            if (Engine.Input.GetKeyDown(Key.F11)) _window.ToggleFullScreen();
            _window.BeginFrame();
            if (_renderer != null) _renderer.Render(Engine);
            else _window.DrawPlaceholder(Engine.Scenes.ActiveName);
            // Taken between drawing and EndFrame, so the picture shows the frame just rendered.
            if (Engine.Input.GetKeyDown(Key.F12))
            {
                var path = Path.Combine(Engine.Paths.PersistentData, "screenshots", "shot-" + (++shots).ToString("000") + ".png");
                var error = _window.SaveScreenshot(path);
                Engine.Log.Info(error == null ? "Screenshot saved: " + path : "Screenshot failed: " + error);
            }
            _window.TakePendingScreenshots();
            _window.EndFrame();
            Engine.EndFrame();
        }
        // Both ways out of the loop, quit request and close button, pass through here.
        Engine.Store.Flush();
    }

    public void Dispose()
    {
        // The renderer shuts down first, while the engine and the window still exist.
        _renderer?.Shutdown();
        Engine.Dispose();
        _window.Dispose();
    }
}
