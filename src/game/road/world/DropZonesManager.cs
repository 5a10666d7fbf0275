using System.Numerics;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World;

// The level's drop zones (its children): where loose blocks rest and where bonus crates land.
// The radii only size the zones in the developer's drawings; play does not use them.
public sealed class DropZonesManager : Component
{
    public bool DrawOnlyWhenSelected;
    public float BlockDropZoneRadius = 1f;
    public float BonusCrateDropZoneRadius = 0.5f;

    private List<BlockDropZone> _zones = new();
    private List<BonusCrateDropZone> _crateZones = new();
    private bool _crateZonesGathered;

    public IReadOnlyList<BlockDropZone> Zones
    {
        get
        {
            if (_zones.Count == 0) GameObject.CollectComponents(_zones, includeInactive: true);
            return _zones;
        }
    }

    public IReadOnlyList<BlockDropZone> BlockDropZones => Zones;

    public IReadOnlyList<BonusCrateDropZone> BonusCrateDropZones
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
        _zones = new List<BlockDropZone>();
        _crateZones = new List<BonusCrateDropZone>();
        _crateZonesGathered = false;
    }

    // The nearest empty zone to a world point, or none; the first of equally near zones wins.
    public BlockDropZone? GetNearestEmptyBlockDropZone(Vector3 worldPosition)
    {
        BlockDropZone? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var z in Zones)
        {
            if (!z.Empty || z.IsDestroyed) continue;
            var d = Vector3.DistanceSquared(z.Transform.Position, worldPosition);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = z;
        }
        return best;
    }

    public BonusCrateDropZone? GetRandomBonusCrateDropZone()
    {
        var list = BonusCrateDropZones;
        return list.Count == 0 ? null : list[Engine.Random.Next(list.Count)];
    }

    // For laying out levels: another block zone lies within two radii of this one.
    public bool IsTooCloseToAnother(BlockDropZone zone)
    {
        var limit = 2f * BlockDropZoneRadius;
        foreach (var z in Zones)
            if (z != zone && Vector3.Distance(z.Transform.Position, zone.Transform.Position) < limit) return true;
        return false;
    }
}
