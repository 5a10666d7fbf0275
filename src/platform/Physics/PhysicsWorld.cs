using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace ShapeQuest.Platform.Physics;

// The physics of one engine, on Jitter2. It steps once per fixed step of the engine clock
// (single-threaded, so the same inputs give the same results). Before each step it takes over
// poses that game code gave to transforms; after it, it writes dynamic bodies' poses back and
// then raises contact callbacks. Queries see the transforms as they are when called.
public sealed partial class PhysicsWorld : IEngineSystem, IDisposable
{
    public const int AllLayers = -1;

    // Every layer but "Ignore Raycast" (2).
    public const int DefaultRaycastLayers = ~(1 << 2);

    public static readonly Vector3 DefaultGravity = new(0, -9.81f, 0);

    // Used by colliders that are not in any world yet.
    internal static readonly PhysicsMaterial FallbackMaterial = new("Default");

    private readonly World _world;
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly Dictionary<ulong, Collider> _byShapeId = new();
    private readonly List<Collider> _scratchColliders = new();
    private readonly uint[] _layerCollides = new uint[32];
    private float _stepSeconds = 1f / 60f;
    private int _nextColliderId;
    private bool _disposed;

    public PhysicsWorld(Engine engine)
    {
        Engine = engine;
        _world = new World
        {
            Gravity = JitterConvert.ToJ(DefaultGravity),
            BroadPhaseFilter = new ContactFilter(this),
            NarrowPhaseFilter = new ContactFilter(this),
        };
        Array.Fill(_layerCollides, uint.MaxValue);
        _stepSeconds = engine.Time.FixedDeltaTime > 0 ? engine.Time.FixedDeltaTime : 1f / 60f;
        _rayPre = RayPreFilter;
        _rayPost = RayPostFilter;
        _sweepPre = RayPreFilter;
        _sweepPost = SweepPostFilter;
    }

    public Engine Engine { get; }

    // The world of this engine, made and registered on first use.
    public static PhysicsWorld Of(Engine engine)
    {
        var world = engine.GetService<PhysicsWorld>();
        if (world != null) return world;
        world = new PhysicsWorld(engine);
        engine.SetService(world);
        engine.AddSystem(world);
        return world;
    }

    // Back to DefaultGravity whenever a scene unloads: each scene sets its own.
    public Vector3 Gravity
    {
        get => JitterConvert.ToN(_world.Gravity);
        set
        {
            if (!JitterConvert.IsFinite(value))
            {
                Engine.Log.Error("Physics: gravity " + value + " ignored.");
                return;
            }
            _world.Gravity = JitterConvert.ToJ(value);
        }
    }

    // Friction 0.6, no bounce, averaged: what a collider without its own material uses.
    public PhysicsMaterial DefaultMaterial { get; set; } = new("Default");

    // More substeps per step make stiff stacks and fast bounces more exact, at a cost.
    public int SubstepCount
    {
        get => _world.SubstepCount;
        set => _world.SubstepCount = Math.Clamp(value, 1, 64);
    }

    public int SolverIterations
    {
        get => _world.SolverIterations.solver;
        set => _world.SolverIterations = (Math.Clamp(value, 1, 256), _world.SolverIterations.relaxation);
    }

    public int RelaxationIterations
    {
        get => _world.SolverIterations.relaxation;
        set => _world.SolverIterations = (_world.SolverIterations.solver, Math.Clamp(value, 0, 256));
    }

    // Bodies that stay nearly still for a second go to sleep and cost nothing.
    public bool AllowSleeping
    {
        get => _world.AllowDeactivation;
        set => _world.AllowDeactivation = value;
    }

    public int BodyCount => _bodies.Count;
    public int ColliderCount => _colliders.Count;
    public int StepCount { get; private set; }

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (layerA is < 0 or > 31 || layerB is < 0 or > 31)
        {
            Engine.Log.Error("Physics: layers " + layerA + " and " + layerB + " are not both in 0..31; the collision matrix is unchanged.");
            return;
        }
        SetBit(layerA, layerB, !ignore);
        SetBit(layerB, layerA, !ignore);
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        layerA is >= 0 and <= 31 && layerB is >= 0 and <= 31 && (_layerCollides[layerA] & (1u << layerB)) == 0;

    internal bool LayersCollide(int a, int b) => a is < 0 or > 31 || b is < 0 or > 31 || (_layerCollides[a] & (1u << b)) != 0;

    private void SetBit(int row, int col, bool on)
    {
        if (on) _layerCollides[row] |= 1u << col;
        else _layerCollides[row] &= ~(1u << col);
    }

    internal Collider? ColliderOf(ulong shapeId) => _byShapeId.TryGetValue(shapeId, out var c) ? c : null;

    void IEngineSystem.OnSceneUnloaded() => Gravity = DefaultGravity;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _world.Dispose();
    }

    // ---- bodies ----

    internal void AddBody(Rigidbody rb)
    {
        if (rb.World != null || _disposed) return;
        rb.World = this;
        var t = rb.Transform;
        var body = _world.CreateRigidBody();
        body.Tag = rb;
        body.Position = JitterConvert.ToJ(t.Position);
        body.Orientation = JitterConvert.ToJ(t.Rotation);
        rb.Native = body;
        rb.ConfigureNative(body);
        body.Damping = rb.DampingFactors(_stepSeconds);
        HookContacts(body);
        rb.SeenVersion = t.Version;
        _bodies.Add(rb);
        RefreshMass(rb);
        AdoptColliders(rb);
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.World != this) return;
        var body = rb.Native!;
        DropJointsOf(rb);
        _scratchColliders.Clear();
        _scratchColliders.AddRange(rb.Colliders);
        foreach (var c in _scratchColliders) DetachShape(c);
        if (!_disposed) _world.Remove(body);
        rb.Native = null;
        rb.World = null;
        rb.Colliders.Clear();
        rb.ClearMoveTargets();
        _bodies.Remove(rb);
        // Its colliders stay in the world: with the next body up the hierarchy, or static; those
        // going away with their objects (a scene unload, a destroyed item) are set aside.
        foreach (var c in _scratchColliders)
        {
            if (c.World != this || c.Suspended) continue;
            if (IsDying(c.GameObject))
            {
                EndPairsOf(c);
                c.Suspended = true;
            }
            else
            {
                AttachShape(c);
            }
        }
        _scratchColliders.Clear();
    }

    // Colliders below a new body that belong to it now (they were static or on a body higher up).
    private void AdoptColliders(Rigidbody rb)
    {
        _scratchColliders.Clear();
        rb.GameObject.CollectComponents(_scratchColliders, includeInactive: false);
        foreach (var c in _scratchColliders)
        {
            if (c.World != this || c.Suspended || c.Body == rb || FindOwner(c) != rb) continue;
            DetachShape(c);
            AttachShape(c);
        }
        _scratchColliders.Clear();
    }

    internal void RefreshMass(Rigidbody rb)
    {
        var body = rb.Native;
        if (body == null) return;
        try
        {
            body.SetMassInertia(rb.Mass);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // Degenerate shapes give no usable inertia; a unit tensor keeps the body simulated.
            body.SetMassInertia(Jitter2.LinearMath.JSymmetricMatrix.Identity, rb.Mass, false);
        }
    }

    internal void ApplyDamping(Rigidbody rb)
    {
        if (rb.Native != null) rb.Native.Damping = rb.DampingFactors(_stepSeconds);
    }

    internal void ApplyMotionType(Rigidbody rb)
    {
        var body = rb.Native;
        if (body == null) return;
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (rb.IsKinematic)
        {
            // A kinematic body keeps moving at its velocity; it must stand still until moved.
            body.Velocity = Jitter2.LinearMath.JVector.Zero;
            body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        }
        RefreshMass(rb);
    }

    internal void ForceSleep(Rigidbody rb)
    {
        if (rb.Native is { } body && body.MotionType != MotionType.Static) _world.ForceSleepIsland(body.Island);
    }

    // Game code moved the body's object: a kinematic body that moves with its transform sweeps
    // there in the next step; every other body jumps there now.
    internal void SyncBody(Rigidbody rb)
    {
        if (rb.IsKinematic && rb.MovesWithTransform && rb.Native != null) rb.MoveToTransform();
        else TeleportFromTransform(rb);
    }

    internal void TeleportFromTransform(Rigidbody rb)
    {
        var body = rb.Native;
        if (body == null) return;
        var t = rb.Transform;
        var p = JitterConvert.ToJ(t.Position);
        var q = JitterConvert.ToJ(t.Rotation);
        if (body.Position != p) body.Position = p;
        if (body.Orientation != q) body.Orientation = q;
        rb.SeenVersion = t.Version;
    }

    private static Rigidbody? FindOwner(Collider c)
    {
        for (var o = c.GameObject; o != null; o = o.Parent)
        {
            var rb = o.GetComponent<Rigidbody>();
            if (rb?.Native != null) return rb;
        }
        return null;
    }

    private static bool IsDying(GameObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.IsDestroying || p.IsDestroyed) return true;
        return false;
    }
}
