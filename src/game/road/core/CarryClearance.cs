using System.Numerics;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Road.Core;

// A carried piece or critter never passes through the solid things that stand on the road: the
// roadblocks (board and posts) and the hover bike with its trailer. Wherever its outline on the
// ground overlaps one of theirs it is lifted just over their top. The snap runs first, on the
// pose the child carries it at, so a gap beside a roadblock still takes its piece.
public sealed class CarryClearance
{
    // How far over an obstacle's top the carried item's underside stays.
    public const float Margin = 0.05f;

    private readonly Level _level;
    private readonly List<MeshRenderer> _item = new();
    private readonly List<MeshRenderer> _solids = new();
    private Transform? _itemOf;
    private bool _collected;

    public CarryClearance(Level level) => _level = level;

    // After the snap attempt missed: lifts the item over what lies under it.
    internal void Lift(Transform item)
    {
        if (!Outline(item, out var min, out var max)) return;
        CollectSolids();
        var top = float.NegativeInfinity;
        foreach (var solid in _solids)
        {
            if (solid.IsDestroyed || !solid.IsActiveAndEnabled) continue;
            var (lo, hi) = solid.WorldBounds;
            var apart = lo.X >= max.X + Margin || hi.X <= min.X - Margin || lo.Z >= max.Z + Margin || hi.Z <= min.Z - Margin;
            if (!apart && hi.Y > top) top = hi.Y;
        }
        var need = top + Margin - min.Y;
        if (need > 0f) item.Position += new Vector3(0f, need, 0f);
    }

    // The item's box on the world axes, from its bodies (a critter's model, a block's mesh).
    private bool Outline(Transform item, out Vector3 min, out Vector3 max)
    {
        if (_itemOf != item)
        {
            _itemOf = item;
            _item.Clear();
            _item.AddRange(item.GameObject.GetComponentsInChildren<MeshRenderer>());
        }
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        var any = false;
        foreach (var body in _item)
        {
            if (body.IsDestroyed || !body.IsActiveAndEnabled) continue;
            var (lo, hi) = body.WorldBounds;
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
            any = true;
        }
        return any;
    }

    // Once a level: the roadblocks' parts (both looks; the hidden one is skipped) and the bike's.
    private void CollectSolids()
    {
        if (_collected) return;
        _collected = true;
        foreach (var roadblock in _level.GameObject.GetComponentsInChildren<Roadblock>(includeInactive: true))
            _solids.AddRange(roadblock.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        if (_level.Ride.Bike is { } bike)
            _solids.AddRange(bike.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
    }
}
