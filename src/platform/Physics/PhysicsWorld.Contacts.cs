using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace ShapeQuest.Platform.Physics;

// Contact bookkeeping. During a step Jitter2 reports new solid contacts (BeginCollide) and every
// trigger overlap (the narrow-phase filter); they are only queued. After the step, pairs whose
// contact is gone end, then the queue is delivered. Every delivered enter is matched by exactly
// one exit, also when a collider is disabled or destroyed while touching.
public sealed partial class PhysicsWorld
{
    private readonly List<ContactPair> _pairs = new();
    private readonly Dictionary<long, ContactPair> _pairIndex = new();
    private readonly Stack<ContactPair> _pairPool = new();
    private readonly List<ContactPair> _retired = new();
    private readonly List<ContactEvent> _events = new();
    private readonly Collision _collision = new();
    private bool _inStep;

    private void HookContacts(JRigidBody body) =>
        // Both bodies of a pair raise the event; the first body's handler takes it.
        body.BeginCollide += arbiter =>
        {
            if (arbiter.Body1 == body) OnBeginCollide(arbiter);
        };

    internal bool MayTouch(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not RigidBodyShape sa || b is not RigidBodyShape sb) return true;
        var ca = ColliderOf(sa.ShapeId);
        var cb = ColliderOf(sb.ShapeId);
        if (ca == null || cb == null) return true;
        return LayersCollide(ca.GameObject.Layer, cb.GameObject.Layer);
    }

    internal bool OnNarrowPhaseContact(RigidBodyShape sa, RigidBodyShape sb, float penetration)
    {
        var ca = ColliderOf(sa.ShapeId);
        var cb = ColliderOf(sb.ShapeId);
        if (ca == null || cb == null) return true;
        if (ca.IsTrigger || cb.IsTrigger)
        {
            if (penetration >= 0f) OnTriggerOverlap(ca, cb);
            return false;
        }
        // Jitter2 takes a contact's friction and restitution from its two bodies when the
        // contact is made, right after this call; setting both bodies to the combined values
        // gives every pair its own.
        var ma = ca.EffectiveMaterial;
        var mb = cb.EffectiveMaterial;
        var friction = PhysicsMaterial.Combine(ma.Friction, ma.FrictionCombine, mb.Friction, mb.FrictionCombine);
        var bounce = Math.Clamp(PhysicsMaterial.Combine(ma.Bounciness, ma.BounceCombine, mb.Bounciness, mb.BounceCombine), 0f, 1f);
        SetMaterial(sa.RigidBody, friction, bounce);
        SetMaterial(sb.RigidBody, friction, bounce);
        return true;
    }

    private static void SetMaterial(JRigidBody body, float friction, float bounce)
    {
        if (body.Friction != friction) body.Friction = friction;
        if (body.Restitution != bounce) body.Restitution = bounce;
    }

    private void OnTriggerOverlap(Collider a, Collider b)
    {
        var pair = GetOrCreatePair(a, b, trigger: true, out var created);
        pair.LastSeenStep = StepCount;
        if (created) _events.Add(new ContactEvent { Enter = true, Pair = pair, Key = pair.Key });
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var c1 = ColliderOf(data.Key.Key1);
        var c2 = ColliderOf(data.Key.Key2);
        if (c1 == null || c2 == null || c1.IsTrigger || c2.IsTrigger) return;
        var pair = GetOrCreatePair(c1, c2, trigger: false, out var created);
        // A contact that Jitter2 rebuilt (after a teleport or a shape change) is not a new touch.
        if (!created) return;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        // Contact normals point toward body 2; the event keeps them pointing toward B.
        var bOnBody2 = pair.B.OwnerBody == body2;
        var e = new ContactEvent
        {
            Enter = true,
            Pair = pair,
            Key = pair.Key,
            VelocityA = VelocityOf(bOnBody2 ? body1 : body2),
            VelocityB = VelocityOf(bOnBody2 ? body2 : body1),
        };
        var p1 = JitterConvert.ToN(body1.Position);
        var p2 = JitterConvert.ToN(body2.Position);
        for (var i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0) continue;
            ref var contact = ref ContactAt(ref data, i);
            var a = p1 + JitterConvert.ToN(contact.RelativePosition1);
            var b = p2 + JitterConvert.ToN(contact.RelativePosition2);
            var n = JitterConvert.ToN(contact.Normal);
            e.Samples[e.Count++] = new ContactSample
            {
                Point = (a + b) * 0.5f,
                Normal = bOnBody2 ? n : -n,
                Separation = Vector3.Dot(b - a, n),
            };
        }
        _events.Add(e);
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int i)
    {
        switch (i)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    private static Vector3 VelocityOf(JRigidBody? body) =>
        body == null || body.MotionType == MotionType.Static ? Vector3.Zero : JitterConvert.ToN(body.Velocity);

    private ContactPair GetOrCreatePair(Collider a, Collider b, bool trigger, out bool created)
    {
        var key = ContactPair.MakeKey(a, b);
        if (_pairIndex.TryGetValue(key, out var pair))
        {
            created = false;
            if (pair.IsTrigger == trigger) return pair;
            // The same two colliders went from touching to overlapping or back (IsTrigger changed).
            EndPair(pair);
            _pairs.Remove(pair);
        }
        pair = _pairPool.Count > 0 ? _pairPool.Pop() : new ContactPair();
        (pair.A, pair.B) = a.Id < b.Id ? (a, b) : (b, a);
        pair.IsTrigger = trigger;
        pair.LastSeenStep = StepCount;
        _pairIndex[key] = pair;
        _pairs.Add(pair);
        created = true;
        return pair;
    }

    private void EndPair(ContactPair pair)
    {
        if (pair.Retired) return;
        pair.Retired = true;
        _pairIndex.Remove(pair.Key);
        _retired.Add(pair);
        _events.Add(new ContactEvent { Enter = false, Pair = pair, Key = pair.Key });
    }

    // The collider leaves the world: its pairs end now, their exits go out after the next step.
    private void EndPairsOf(Collider c)
    {
        var any = false;
        for (var i = 0; i < _pairs.Count; i++)
        {
            var p = _pairs[i];
            if (p.A != c && p.B != c) continue;
            EndPair(p);
            any = true;
        }
        if (any) _pairs.RemoveAll(static p => p.Retired);
    }

    // After a step: solid pairs end when Jitter2 dropped their contact; trigger pairs when the
    // narrow phase did not see them although one of their bodies was awake to look.
    private void EndStalePairs()
    {
        var any = false;
        for (var i = 0; i < _pairs.Count; i++)
        {
            var p = _pairs[i];
            if (p.IsTrigger)
            {
                if (p.LastSeenStep == StepCount || (!IsWatched(p.A) && !IsWatched(p.B))) continue;
            }
            else if (ContactAlive(p))
            {
                continue;
            }
            EndPair(p);
            any = true;
        }
        if (any) _pairs.RemoveAll(static p => p.Retired);
    }

    // The narrow phase looks at a body's pairs only while it is awake; one that just woke may
    // miss its pairs in its first step, so it must have been awake before the step too.
    private static bool IsWatched(Collider c) => c.Body is { ActiveBeforeStep: true, Native: { IsActive: true } };

    private bool ContactAlive(ContactPair p)
    {
        if (p.A.Shape is not { } sa || p.B.Shape is not { } sb) return false;
        var (lo, hi) = sa.ShapeId < sb.ShapeId ? (sa.ShapeId, sb.ShapeId) : (sb.ShapeId, sa.ShapeId);
        return _world.GetArbiter(lo, hi, out _);
    }
}
