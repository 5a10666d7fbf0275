/*
 * Stores an object's pose relative to its parent and works out the world pose on demand. Setters
 * for world values convert into the parent's space and end in the local setters, which ignore
 * unusable or unchanged values and otherwise call MarkDirty. That flags this transform and its
 * descendants and raises Version on each. The next read of a world value runs RebuildWorld, which
 * asks for the parent's matrix and so refreshes stale ancestors first. The inverse has its own
 * flag and is computed only when a conversion into local space needs it.
 */
using System.Numerics;

namespace ShapeQuest.Platform;

// Position, rotation and scale of one object, kept as local values. The world matrix is cached
// behind a dirty flag that spreads to the children; Version changes whenever the world pose may
// have changed, so readers can skip work cheaply.
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Matrix4x4 _worldInverse = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;
    private bool _inverseDirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent => GameObject.Parent?.Transform;

    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (!IsFinite(value) || value == _localPosition) return;
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (!IsFinite(value)) return;
            var q = Quaternion.Normalize(value);
            // Components near 1e20 pass the first check, but their squared length overflows to
            // infinity and normalising gives zeros; identity replaces that.
            if (!IsFinite(q)) q = Quaternion.Identity;
            if (q == _localRotation) return;
            _localRotation = q;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (!IsFinite(value) || value == _localScale) return;
            _localScale = value;
            MarkDirty();
        }
    }

    // Degrees, applied z, then x, then y.
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(_localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty) RebuildWorld();
            return _world;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            if (_worldDirty) RebuildWorld();
            if (_inverseDirty)
            {
                // A scale of 0 on an axis leaves no inverse; identity then lets world values pass
                // through unconverted.
                if (!Matrix4x4.Invert(_world, out _worldInverse)) _worldInverse = Matrix4x4.Identity;
                _inverseDirty = false;
            }
            return _worldInverse;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (!IsFinite(value)) return;
            // Under an unrotated parent at (10, 0, 0) with scale 2, world (14, 0, 0) becomes local
            // (2, 0, 0).
            LocalPosition = Parent is { } p ? Vector3.Transform(value, p.WorldToLocalMatrix) : value;
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (_worldDirty) RebuildWorld();
            return _worldRotation;
        }
        set
        {
            if (!IsFinite(value)) return;
            // A product applies its right factor first, and world is parent * local, so the
            // parent's inverse goes on the left.
            LocalRotation = Parent is { } p ? Quaternion.Inverse(p.Rotation) * value : value;
        }
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    // Scale as seen in the world, ignoring any skew that rotated parents introduce.
    public Vector3 LossyScale => Parent is { } p ? p.LossyScale * _localScale : _localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    // A vector that scales with the object (unlike a direction), without translation.
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, WorldMatrix);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// The delta is rotated at most, not scaled, so its length is in world units either way.
    /// </summary>
    public void Translate(Vector3 delta, bool inWorldSpace = false) =>
        Position += inWorldSpace ? delta : TransformDirection(delta);

    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var q = Euler.ToQuaternion(eulerDegrees);
        // On the left the turn is about the world axes, on the right about the object's own
        // current axes.
        if (inWorldSpace) Rotation = q * Rotation;
        else LocalRotation = _localRotation * q;
    }

    // Turns the object so that its forward (+z) points at the target.
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var dir = target - Position;
        // Closer than 1e-6 units there is no usable direction, and normalising a zero vector gives
        // NaN, so the rotation stays.
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Euler.LookRotation(Vector3.Normalize(dir), worldUp ?? Vector3.UnitY);
    }

    // Re-parenting; keepWorldPose keeps where the object is on screen, otherwise the local values stay.
    public void SetParent(Transform? parent, bool keepWorldPose = true) => GameObject.SetParent(parent?.GameObject, keepWorldPose);

    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    /// <summary>
    /// Unlike in the setters, bad values are replaced by defaults instead of ignored, and the three
    /// changes raise Version once.
    /// </summary>
    internal void SetLocalRaw(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _localPosition = IsFinite(position) ? position : Vector3.Zero;
        _localRotation = IsFinite(rotation) ? Quaternion.Normalize(rotation) : Quaternion.Identity;
        _localScale = IsFinite(scale) ? scale : Vector3.One;
        MarkDirty();
    }

    /// <summary>
    /// Runs even when already dirty, because Version must move with each change. A new parent needs
    /// this call too, as the cached matrix is built from the parent's.
    /// </summary>
    internal void MarkDirty()
    {
        _worldDirty = true;
        _inverseDirty = true;
        Version++;
        var children = GameObject.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].Transform.MarkDirty();
    }

    private void RebuildWorld()
    {
        // The leftmost factor applies first: scale, rotation, translation, then the parent. Local
        // (3, 0, 0) under an unrotated parent at (10, 0, 0) with scale 2 lands at (16, 0, 0).
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is { } p)
        {
            _world = local * p.WorldMatrix;
            _worldRotation = Quaternion.Normalize(p.Rotation * _localRotation);
        }
        else
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        _worldDirty = false;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// Also rejects quaternions of almost zero length, such as the default value, which can't be
    /// normalised.
    /// </summary>
    private static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-12f;
}
