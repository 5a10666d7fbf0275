namespace ShapeQuest.Platform;

// The size of the window (or of the simulated screen when headless), in pixels.
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool FullScreen { get; set; }
    public int Version { get; private set; }

    public event Action? Resized;

    // A wish for full screen (or a window) from the game, carried out by the window host at the
    // start of its next frame; headless runs just take it as the new state.
    public bool? FullScreenRequest { get; private set; }

    public void RequestFullScreen(bool on) => FullScreenRequest = on;

    public bool? TakeFullScreenRequest()
    {
        var r = FullScreenRequest;
        FullScreenRequest = null;
        return r;
    }

    public void SetSize(int width, int height)
    {
        // A minimised or zero-sized window keeps the last real size, so no layout divides by zero.
        if (width <= 0 || height <= 0 || (width == Width && height == Height)) return;
        Width = width;
        Height = height;
        Version++;
        Resized?.Invoke();
    }
}
