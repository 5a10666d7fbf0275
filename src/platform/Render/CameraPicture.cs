namespace ShapeQuest.Platform.Render;

// A live picture that a camera clears to (CameraClear.Picture), such as the webcam's: RGB bytes,
// 3 per pixel, rows from the top. Whoever fills it bumps Version; the renderer uploads the
// pixels again only then. The picture covers the camera's viewport (cut at the sides or top and
// bottom, never stretched), as a phone shows its camera.
public sealed class CameraPicture
{
    public byte[] Rgb { get; private set; } = [];
    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Version { get; private set; }

    // Takes the caller's buffer as it is (no copy); the caller must not write into it until it
    // hands over another one.
    public void Show(byte[] rgb, int width, int height)
    {
        if (rgb.Length < width * height * 3 || width <= 0 || height <= 0) return;
        Rgb = rgb;
        Width = width;
        Height = height;
        Version++;
    }

    // The scale from picture pixels to window pixels when the picture covers a viewport.
    public static float CoverScale(float pictureWidth, float pictureHeight, float viewWidth, float viewHeight) =>
        pictureWidth <= 0 || pictureHeight <= 0 ? 1f : MathF.Max(viewWidth / pictureWidth, viewHeight / pictureHeight);
}
