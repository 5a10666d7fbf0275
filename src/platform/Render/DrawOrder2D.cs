namespace ShapeQuest.Platform.Render;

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
