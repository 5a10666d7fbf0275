using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Tracking;

// The four corner pieces of the frame the HUD draws on screen (through its 2D camera) when the
// child must frame the printed marker again.
public sealed class MarkerFrame : Component
{
    public GameObject? BottomLeft;
    public GameObject? BottomRight;
    public GameObject? TopLeft;
    public GameObject? TopRight;

    private GameObject?[]? _markers;

    // bottom-left, bottom-right, top-left, top-right, as the corner targets.
    public GameObject?[] Markers => _markers ??= new[] { BottomLeft, BottomRight, TopLeft, TopRight };
}
