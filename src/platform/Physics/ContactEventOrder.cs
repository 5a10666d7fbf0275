namespace ShapeQuest.Platform.Physics;

// Orders one step's contact events by their pair (lower collider id first), a pair's enter
// before its exit. Ids follow the order colliders joined the world, so the order is stable.
internal sealed class ContactEventOrder : IComparer<ContactEvent>
{
    public static readonly ContactEventOrder Instance = new();

    public int Compare(ContactEvent x, ContactEvent y)
    {
        var byPair = x.Key.CompareTo(y.Key);
        if (byPair != 0) return byPair;
        return x.Enter == y.Enter ? 0 : x.Enter ? -1 : 1;
    }
}
