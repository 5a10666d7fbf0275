using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace ShapeQuest.Platform.Render;

// The one window of a windowed run, on Raylib.
public sealed class NativeWindow : Automation.IScreenshotTaker, IDisposable
{
    private readonly List<Automation.ScreenshotRequest> _pending = new();
    private bool _open;

    // The OpenGL renderer's name, once the window is open ("llvmpipe (LLVM ...)" under Mesa's
    // software rasteriser).
    public string GpuName { get; private set; } = "";

    // True when multisampling was asked for but left out because the GPU is a software one.
    public bool AntialiasDropped { get; private set; }

    // True when the window's frame is multisampled.
    public bool Multisampled { get; private set; }

    // Antialiasing (4x multisampling) smooths the rounded shapes' edges. On a software renderer it
    // multiplies the cost of every pixel, so there the window goes without it unless
    // keepAntialias says otherwise. Whether the GPU is a software one is known for sure only once
    // a window is open, so it is foreseen from the system, and the window opens once. (Opening
    // it again does not help: Raylib keeps the multisampling flag of the first window.) The
    // benchmark turns vsync off to measure how fast frames can be drawn.
    public void Open(int width, int height, string title, bool fullScreen, bool antialias = true, bool vsync = true, bool keepAntialias = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var foreseen = antialias && !keepAntialias && GlInfo.SoftwareForeseen();
        InitWindow(width, height, title, antialias && !foreseen, vsync);
        GpuName = GlInfo.RendererName();
        AntialiasDropped = foreseen;
        Multisampled = antialias && !foreseen;
        // Escape is the game's back key, never "close the window".
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        Raylib.SetTargetFPS(60);
        _open = true;
        if (fullScreen) ToggleFullScreen();
    }

    private static void InitWindow(int width, int height, string title, bool antialias, bool vsync)
    {
        if (MissingDisplay() is { } why) throw new InvalidOperationException("Could not open a window: " + why + "; set DISPLAY, or run with --headless.");
        var flags = ConfigFlags.ResizableWindow;
        if (antialias) flags |= ConfigFlags.Msaa4xHint;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        // Without a display (or a GPU context) every later call would draw into nothing and the
        // run would never end; stop at once with a message instead.
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("Could not open a window (no display or no OpenGL 3.3); set DISPLAY, or run with --headless.");
    }

    // Raylib crashes when it cannot reach a display, so on Linux the display is looked for first:
    // a local X display ":N" must have its socket. Other systems always have a desktop.
    private static string? MissingDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "no display (DISPLAY is not set)" : null;
        if (!display.StartsWith(':')) return null;
        var number = display[1..].Split('.')[0];
        if (!int.TryParse(number, out _)) return null;
        return File.Exists("/tmp/.X11-unix/X" + number) ? null : "the X display " + display + " is not running";
    }

    public bool CloseRequested => Raylib.WindowShouldClose();
    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public float FrameTime => Raylib.GetFrameTime();
    public bool IsFullScreen => Raylib.IsWindowFullscreen();

    public void ToggleFullScreen()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
        Raylib.ToggleFullscreen();
    }

    public void SetTargetFps(int fps) => Raylib.SetTargetFPS(fps);

    public void BeginFrame() => Raylib.BeginDrawing();

    public void EndFrame() => Raylib.EndDrawing();

    public void DrawPlaceholder(string sceneName)
    {
        Raylib.ClearBackground(new RColor(120, 200, 255, 255));
        var text = "ShapeQuest - " + (sceneName.Length == 0 ? "starting" : sceneName);
        var w = Raylib.MeasureText(text, 40);
        Raylib.DrawText(text, (Width - w) / 2, Height / 2 - 20, 40, RColor.White);
    }

    public Automation.ScreenshotRequest RequestScreenshot(string path)
    {
        var r = new Automation.ScreenshotRequest(path);
        _pending.Add(r);
        return r;
    }

    // Called after the frame is drawn and before it is shown, so the picture is that frame.
    public void TakePendingScreenshots()
    {
        if (_pending.Count == 0) return;
        foreach (var r in _pending) r.Complete(SaveScreenshot(r.Path));
        _pending.Clear();
    }

    public string? SaveScreenshot(string path)
    {
        if (!_open) return "no window";
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Drawing still waiting in the batch belongs to this frame's picture.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            return ok ? null : "could not write " + path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return e.Message;
        }
    }

    // The picture in the title bar and the task bar; null when it was set, otherwise why not.
    public string? SetIcon(string pngPath)
    {
        if (!_open) return "no window";
        if (!File.Exists(pngPath)) return "no file " + pngPath;
        var image = Raylib.LoadImage(pngPath);
        if (!Raylib.IsImageValid(image)) return "not a picture: " + pngPath;
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
        return null;
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.CloseWindow();
    }
}
