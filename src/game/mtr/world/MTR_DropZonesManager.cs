using System.Numerics;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Mtr.World;

// The level's drop zones (its children), and the nearest free one to a point.
public sealed class MTR_DropZonesManager : Component
{
    private List<MTR_BlockDropZone> _zones = new();

    public IReadOnlyList<MTR_BlockDropZone> zones
    {
        get
        {
            if (_zones.Count == 0) GameObject.CollectComponents(_zones, includeInactive: true);
            return _zones;
        }
    }

    protected override void OnCloned(CloneMap map) => _zones = new List<MTR_BlockDropZone>();

    // The nearest empty zone to a world point, or none; the first of equally near zones wins.
    public MTR_BlockDropZone? GetNearestEmptyBlockDropZone(Vector3 worldPosition)
    {
        MTR_BlockDropZone? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var z in zones)
        {
            if (!z.empty || z.IsDestroyed) continue;
            var d = Vector3.DistanceSquared(z.Transform.Position, worldPosition);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = z;
        }
        return best;
    }
}
