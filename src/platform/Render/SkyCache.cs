namespace ShapeQuest.Platform.Render;

// The sky gradient of one 3D view, kept from the frame that drew it: a full-view gradient costs
// a software GPU as much as a full-screen picture, while it only changes with the view's place,
// size and colours.
internal sealed class SkyCache : IDisposable
{
    private readonly ScreenCache _copy = new();
    private (int X, int Y, int W, int H, int ScreenW, int ScreenH, Color Bottom, Color Top) _key;

    public bool Matches(Camera3D cam, int x, int y, int w, int h, int screenW, int screenH) =>
        _copy.Holds && _key == (x, y, w, h, screenW, screenH, cam.BackgroundColor, cam.SkyTopColor);

    // Keeps the gradient just drawn into the view's rectangle.
    public void Capture(Camera3D cam, int x, int y, int w, int h, int screenW, int screenH)
    {
        _key = (x, y, w, h, screenW, screenH, cam.BackgroundColor, cam.SkyTopColor);
        _copy.Capture(x, y, w, h, screenW, screenH);
    }

    public void Restore(int x, int y, int w, int h) => _copy.Restore(x, y, w, h);

    public void Dispose() => _copy.Dispose();
}
