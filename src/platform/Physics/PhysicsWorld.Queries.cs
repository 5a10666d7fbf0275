using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ShapeQuest.Platform.Physics;

// Ray casts, sphere sweeps and overlap tests. Like the usual engines, a ray or sweep ignores the
// colliders it starts inside of, so a sweep may start from the point where the last one hit.
// Triggers are hit unless includeTriggers is false. The single-hit forms allocate nothing.
public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private int _queryMask;
    private bool _queryTriggers;

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = true) =>
        Raycast(origin, direction, maxDistance, layerMask, out hit, includeTriggers);

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = true)
    {
        hit = default;
        if (!BeginQuery(ref direction, ref maxDistance, origin, layerMask, includeTriggers)) return false;
        var o = JitterConvert.ToJ(origin);
        var d = JitterConvert.ToJ(direction);
        var found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(o, d, _rayPre, _rayPost, out var proxy, out var normal, out var lambda)
            : _world.DynamicTree.RayCast(o, d, maxDistance, _rayPre, _rayPost, out proxy, out normal, out lambda);
        if (!found || ColliderOfProxy(proxy) is not { } collider) return false;
        hit.Point = origin + direction * lambda;
        hit.Normal = JitterConvert.ToN(normal);
        hit.Distance = lambda;
        hit.Collider = collider;
        return true;
    }

    // Every hit along the ray, nearest first, into results (cleared first); returns the count.
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results, bool includeTriggers = true)
    {
        results.Clear();
        if (!BeginQuery(ref direction, ref maxDistance, origin, layerMask, includeTriggers)) return 0;
        var o = JitterConvert.ToJ(origin);
        var d = JitterConvert.ToJ(direction);
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, o, d);
        foreach (var proxy in _candidates)
        {
            if (!RayPreFilter(proxy) || proxy is not RigidBodyShape shape) continue;
            if (!shape.RayCast(o, d, out var normal, out var lambda)) continue;
            if (lambda >= maxDistance || (lambda <= 0f && normal.LengthSquared() == 0f)) continue;
            results.Add(new RaycastHit
            {
                Point = origin + direction * lambda,
                Normal = JitterConvert.ToN(normal),
                Distance = lambda,
                Collider = ColliderOfProxy(proxy),
            });
        }
        _candidates.Clear();
        results.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider!.Id.CompareTo(b.Collider!.Id));
        return results.Count;
    }

    // Sweeps a sphere of the given radius from origin along direction. The hit's Point is on the
    // surface that was met, its Normal that surface's outward normal, its Distance how far the
    // centre travelled.
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = true)
    {
        hit = default;
        if (!float.IsFinite(radius) || radius < 0)
        {
            Engine.Log.Error("Physics: sphere cast radius " + radius + " is not usable.");
            return false;
        }
        if (radius == 0f) return Raycast(origin, direction, maxDistance, layerMask, out hit, includeTriggers);
        if (!BeginQuery(ref direction, ref maxDistance, origin, layerMask, includeTriggers)) return false;
        var o = JitterConvert.ToJ(origin);
        var d = JitterConvert.ToJ(direction);
        var found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.SweepCastSphere(radius, o, d, _sweepPre, _sweepPost, out var proxy, out _, out _, out var normal, out var lambda)
            : _world.DynamicTree.SweepCastSphere(radius, o, d, maxDistance, _sweepPre, _sweepPost, out proxy, out _, out _, out normal, out lambda);
        if (!found || ColliderOfProxy(proxy) is not { } collider) return false;
        // Jitter2's sweep normal points from the sphere into the surface. The touching point is
        // rebuilt from the impact distance and the normal, which are exact for flat faces (the
        // reported point carries the iterative solver's noise).
        hit.Normal = -JitterConvert.ToN(normal);
        hit.Point = origin + direction * lambda - hit.Normal * radius;
        hit.Distance = lambda;
        hit.Collider = collider;
        return true;
    }

    // Colliders that overlap the sphere, in the order they joined the world; returns the count.
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool includeTriggers = true)
    {
        results.Clear();
        if (_disposed || !JitterConvert.IsFinite(center) || !float.IsFinite(radius) || radius < 0)
        {
            Engine.Log.Error("Physics: overlap sphere at " + center + " with radius " + radius + " is not usable.");
            return 0;
        }
        SyncTransforms();
        _queryMask = layerMask;
        _queryTriggers = includeTriggers;
        var c = JitterConvert.ToJ(center);
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, Collider.MinExtent));
        var identity = JQuaternion.Identity;
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, box);
        foreach (var proxy in _candidates)
        {
            if (!RayPreFilter(proxy) || proxy is not RigidBodyShape shape || shape.RigidBody is not { } body) continue;
            var orientation = body.Orientation;
            var position = body.Position;
            if (NarrowPhase.Overlap(sphere, shape, identity, orientation, c, position)) results.Add(ColliderOfProxy(proxy)!);
        }
        _candidates.Clear();
        results.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return results.Count;
    }

    private bool BeginQuery(ref Vector3 direction, ref float maxDistance, Vector3 origin, int layerMask, bool includeTriggers)
    {
        if (_disposed || !NormalizeRay(ref direction, ref maxDistance, origin, Engine.Log)) return false;
        SyncTransforms();
        _queryMask = layerMask;
        _queryTriggers = includeTriggers;
        return true;
    }

    // False for a ray that cannot hit anything; bad numbers get a log line.
    internal static bool NormalizeRay(ref Vector3 direction, ref float maxDistance, Vector3 origin, Log log)
    {
        if (!JitterConvert.IsFinite(origin) || !JitterConvert.IsFinite(direction) || float.IsNaN(maxDistance))
        {
            log.Error("Physics: query from " + origin + " along " + direction + " for " + maxDistance + " is not usable.");
            return false;
        }
        var length = direction.Length();
        if (length < 1e-12f || maxDistance <= 0f) return false;
        direction /= length;
        return true;
    }

    private Collider? ColliderOfProxy(IDynamicTreeProxy? proxy) => proxy is RigidBodyShape s ? ColliderOf(s.ShapeId) : null;

    private bool RayPreFilter(IDynamicTreeProxy proxy)
    {
        if (ColliderOfProxy(proxy) is not { } c || !c.InWorld) return false;
        if (c.IsTrigger && !_queryTriggers) return false;
        return LayerNames.InMask(c.GameObject.Layer, _queryMask);
    }

    // A ray that starts inside a shape reports it at lambda 0 with no normal.
    private static bool RayPostFilter(DynamicTree.RayCastResult result) => result.Lambda > 0f || result.Normal.LengthSquared() > 0f;

    private static bool SweepPostFilter(DynamicTree.SweepCastResult result) => result.Lambda > 0f;
}
