using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Render;

internal enum DrawKind2D : byte
{
    Sprite,
    Sliced,
    Text,
    Polygon,
    Particles,
    Mesh,
}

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

// Cameras by depth, then far (large z) before near, then sort order, then hierarchy order.
internal sealed class DrawOrder2D : IComparer<DrawItem2D>
{
    public static readonly DrawOrder2D Instance = new();

    // Sorting through a cached delegate: List.Sort(IComparer) wraps the comparer in a new
    // delegate on every call, which would allocate each frame.
    public static readonly Comparison<DrawItem2D> Comparison = Instance.Compare;

    public int Compare(DrawItem2D a, DrawItem2D b)
    {
        if (a.CameraDepth != b.CameraDepth) return a.CameraDepth.CompareTo(b.CameraDepth);
        if (MathF.Abs(a.Z - b.Z) > 1e-4f) return b.Z.CompareTo(a.Z);
        if (a.SortOrder != b.SortOrder) return a.SortOrder.CompareTo(b.SortOrder);
        return a.Order.CompareTo(b.Order);
    }
}
