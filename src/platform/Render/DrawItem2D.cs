using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Render;

// One thing the 2D pass draws, with its sort keys.
internal struct DrawItem2D
{
    public DrawKind2D Kind;
    public Component Component;
    public Camera2D Camera;
    public int CameraDepth;
    public float Z;
    public int SortOrder;
    public int Order;
}
