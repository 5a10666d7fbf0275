namespace ShapeQuest.Platform;

// The size of the window (or of the simulated screen when headless), in pixels.
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool FullScreen { get; set; }
    public int Version { get; private set; }

    public event Action? Resized;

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
