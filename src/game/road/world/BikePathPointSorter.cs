namespace ShapeQuest.Game.Road.World;

// Riding order: the point on the bike's own object first, the others by name, ignoring case
// (so a scene names its points in the order they are ridden).
public sealed class BikePathPointSorter : IComparer<BikePathPoint>
{
    public static readonly BikePathPointSorter Instance = new();

    public int Compare(BikePathPoint? a, BikePathPoint? b)
    {
        if (ReferenceEquals(a, b)) return 0;
        if (a == null) return 1;
        if (b == null) return -1;
        if (a.GetComponent<HoverBike>() != null) return -1;
        if (b.GetComponent<HoverBike>() != null) return 1;
        return string.Compare(a.Name, b.Name, StringComparison.OrdinalIgnoreCase);
    }
}
