namespace ShapeQuest.Platform.Physics;

// Two colliders that touch (or overlap, for a trigger pair), A being the one with the lower id.
// Pairs are pooled: a retired pair is reused only after the events that mention it went out.
internal sealed class ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public bool IsTrigger;
    public int LastSeenStep;
    public bool EnterDelivered;
    public bool Retired;

    public long Key => MakeKey(A, B);

    public static long MakeKey(Collider a, Collider b)
    {
        var (lo, hi) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    public void Reset()
    {
        A = null!;
        B = null!;
        IsTrigger = false;
        LastSeenStep = 0;
        EnterDelivered = false;
        Retired = false;
    }
}
