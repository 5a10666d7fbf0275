using System.Numerics;

namespace ShapeQuest.Platform.Ar.Webcam;

// Where the four square codes sit on the printed marker, in metres on the sheet's plane: the
// origin is the marker's centre, x runs to the right and y to the top of the picture. Code ids
// 0..3 are bottom-left, bottom-right, top-left and top-right; each is printed upright.
public sealed class MarkerCodeLayout
{
    public const int CodeCount = 4;

    private readonly Vector2[] _centres;

    public MarkerCodeLayout(float markerWidth, float markerHeight, float codeSide, float codeInset)
    {
        if (!(markerWidth > 0 && markerHeight > 0 && codeSide > 0 && codeInset >= 0 && 2 * (codeInset + codeSide) <= Math.Min(markerWidth, markerHeight)))
            throw new ArgumentException("the codes must fit inside the marker");
        MarkerWidth = markerWidth;
        MarkerHeight = markerHeight;
        CodeSide = codeSide;
        CodeInset = codeInset;
        var dx = markerWidth / 2 - codeInset - codeSide / 2;
        var dy = markerHeight / 2 - codeInset - codeSide / 2;
        _centres = [new(-dx, -dy), new(dx, -dy), new(-dx, dy), new(dx, dy)];
    }

    // The printed sheet, as the asset tool draws it on its 1024 x 724 marker picture: a 0.28 m by
    // 0.198 m marker whose codes are 120-pixel squares 30 pixels in from the marker's edges
    // (about 32.8 mm and 8.2 mm), each in a white quiet zone.
    public const float PrintedPixelsAcross = 1024f;
    public static MarkerCodeLayout Printed { get; } = new(0.28f, 0.198f, 0.28f * 120f / PrintedPixelsAcross, 0.28f * 30f / PrintedPixelsAcross);

    public float MarkerWidth { get; }
    public float MarkerHeight { get; }
    public float CodeSide { get; }
    // From the marker's edge to the code's outer edge.
    public float CodeInset { get; }

    public static bool IsCode(int id) => id is >= 0 and < CodeCount;

    public Vector2 CodeCentre(int id) => _centres[id];

    // The code's corners in the order the detector reports them: top-left, top-right,
    // bottom-right, bottom-left of the upright code.
    public Vector2 CodeCorner(int id, int corner)
    {
        var h = CodeSide / 2;
        var c = _centres[id];
        return corner switch
        {
            0 => new(c.X - h, c.Y + h),
            1 => new(c.X + h, c.Y + h),
            2 => new(c.X + h, c.Y - h),
            _ => new(c.X - h, c.Y - h),
        };
    }

    // The marker's own corners in the game's order: bottom-left, bottom-right, top-left, top-right.
    public Vector2 MarkerCorner(int k)
    {
        var x = MarkerWidth / 2;
        var y = MarkerHeight / 2;
        return k switch
        {
            0 => new(-x, -y),
            1 => new(x, -y),
            2 => new(-x, y),
            _ => new(x, y),
        };
    }
}
