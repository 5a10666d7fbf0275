using System.Numerics;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Mtr.World;

// The level's drop zones (its children): where loose blocks rest and where bonus crates land.
// The radii only size the zones in the developer's drawings; play does not use them.
public sealed class MTR_DropZonesManager : Component
{
    public bool drawOnlyWhenSelected;
    public float blockDropZoneRadius = 1f;
    public float bonusCrateDropZoneRadius = 0.5f;

    private List<MTR_BlockDropZone> _zones = new();
    private List<MTR_BonusCrateDropZone> _crateZones = new();
    private bool _crateZonesGathered;

    public IReadOnlyList<MTR_BlockDropZone> zones
    {
        get
        {
            if (_zones.Count == 0) GameObject.CollectComponents(_zones, includeInactive: true);
            return _zones;
        }
    }

    public IReadOnlyList<MTR_BlockDropZone> blockDropZones => zones;

    public IReadOnlyList<MTR_BonusCrateDropZone> bonusCrateDropZones
    {
        get
        {
            if (!_crateZonesGathered)
            {
                GameObject.CollectComponents(_crateZones, includeInactive: false);
                _crateZonesGathered = true;
            }
            return _crateZones;
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        _zones = new List<MTR_BlockDropZone>();
        _crateZones = new List<MTR_BonusCrateDropZone>();
        _crateZonesGathered = false;
    }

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

    public MTR_BonusCrateDropZone? GetRandomBonusCrateDropZone()
    {
        var list = bonusCrateDropZones;
        return list.Count == 0 ? null : list[Engine.Random.Next(list.Count)];
    }

    // For laying out levels: another block zone lies within two radii of this one.
    public bool IsTooCloseToAnother(MTR_BlockDropZone zone)
    {
        var limit = 2f * blockDropZoneRadius;
        foreach (var z in zones)
            if (z != zone && Vector3.Distance(z.Transform.Position, zone.Transform.Position) < limit) return true;
        return false;
    }
}
