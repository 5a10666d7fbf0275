using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Game.Road.World;

// Rigid body and colliders. A kit block may carry several convex colliders (one per piece of
// a concave outline); they act together wherever a single collider would.
public sealed partial class PathBlock
{
    private List<Collider> _colliders = new();
    private List<bool> _savedEnabled = new();
    private bool _collidersGathered;
    private Rigidbody? _body;

    public List<Collider> Colliders
    {
        get
        {
            GatherColliders();
            return _colliders;
        }
    }

    // While pickup is allowed the block is a frozen kinematic body with solid colliders;
    // otherwise it has no body and its colliders are triggers (rays still meet them).
    public void AdjustPhysics()
    {
        if (!_awoken) return;
        GatherColliders();
        if (_allowPickup)
        {
            _body ??= GameObject.AddComponent<Rigidbody>();
            _body.Constraints = RigidbodyConstraints.FreezeAll;
            _body.UseGravity = false;
            _body.IsKinematic = true;
            foreach (var c in _colliders) c.IsTrigger = false;
        }
        else
        {
            _body?.Destroy();
            _body = null;
            foreach (var c in _colliders) c.IsTrigger = true;
        }
    }

    // For the gap's tests: colliders on and the block 10 % larger, remembering what to undo.
    // A gap area block's colliders are made 10 % larger once, when it takes the role (only the
    // gap's tests ever meet them), so the tests that run every frame while a block is carried
    // neither rebuild collision hulls nor make garbage; other blocks grow as they are.
    public void TempEnableCollider()
    {
        TempColliderWasEnabled = false;
        GatherColliders();
        _savedEnabled.Clear();
        foreach (var c in _colliders)
        {
            _savedEnabled.Add(c.Enabled);
            if (c.Enabled) TempColliderWasEnabled = true;
            c.Enabled = true;
        }
        if (!_isGapArea) Transform.LocalScale = OriginalScale * TestGrowth;
    }

    public void UndoTempEnableCollider()
    {
        for (var i = 0; i < _colliders.Count && i < _savedEnabled.Count; i++) _colliders[i].Enabled = _savedEnabled[i];
        if (!_isGapArea) Transform.LocalScale = OriginalScale;
    }

    public const float TestGrowth = 1.1f;

    private void GrowAreaColliders()
    {
        GatherColliders();
        foreach (var c in _colliders)
        {
            if (c is not MeshCollider mesh) continue;
            var points = new System.Numerics.Vector3[mesh.Points.Count];
            for (var i = 0; i < points.Length; i++) points[i] = mesh.Points[i] * TestGrowth;
            mesh.SetPoints(points);
        }
    }

    // An active collider of the block exists (the overlap test needs one).
    public bool HasActiveCollider
    {
        get
        {
            GatherColliders();
            foreach (var c in _colliders)
                if (c.IsActiveAndEnabled) return true;
            return false;
        }
    }

    private void GatherColliders()
    {
        if (_collidersGathered || !_awoken) return;
        _collidersGathered = true;
        GameObject.CollectComponents(_colliders, includeInactive: true);
    }
}
