namespace ShapeQuest.Platform.Ar.Webcam;

// One camera picture as the main thread takes it: the pixels (RGB, 3 bytes each, rows top
// down) for the backdrop, what the detector found in it and the lens it was seen with. Three of
// these circulate between the capture thread and the main thread, so none is made per picture.
public sealed class CameraFrame
{
    public byte[] Rgb { get; private set; } = [];
    public int Width { get; private set; }
    public int Height { get; private set; }
    // 0 before the first picture; rises by one per picture.
    public long Sequence { get; set; }
    // The clip's own time of this picture in seconds (recordings), or 0.
    public double ClipTime { get; set; }
    public float VerticalFieldOfView { get; set; }
    public MarkerDetection Detection { get; } = new();

    public void EnsureSize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Rgb = new byte[width * height * 3];
    }
}
