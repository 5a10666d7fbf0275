/*
 * Stores an animation as one curve per path, property and property name. The chained key methods
 * pack their value into a Vector4 and add it through Curve, which finds or creates the curve;
 * ClipAnimator later binds the curves and samples them.
 */
using System.Numerics;

namespace ShapeQuest.Platform.Animation;

// A named set of curves. Length is the last key's time unless set longer.
public sealed class AnimationClip
{
    private readonly List<AnimationCurve> _curves = new();
    private float _length;

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public WrapMode WrapMode { get; set; }
    public IReadOnlyList<AnimationCurve> Curves => _curves;

    public float Length
    {
        get
        {
            // A set length can only extend the clip: with a last key at 2, setting 1 still gives
            // 2, while setting 3 gives 3 and holds the end values.
            var len = _length;
            foreach (var c in _curves) len = MathF.Max(len, c.Length);
            return len;
        }
        set => _length = float.IsFinite(value) ? MathF.Max(0, value) : 0;
    }

    public AnimationCurve Curve(string path, AnimatedProperty property, string? propertyName = null)
    {
        foreach (var c in _curves)
            if (c.TargetPath == path && c.Property == property && c.PropertyName == (propertyName ?? "")) return c;
        var curve = new AnimationCurve(path, property, propertyName);
        // ClipAnimator fixes its slots per curve when it binds, so a curve added afterwards is not
        // sampled until the clip is bound again.
        _curves.Add(curve);
        return curve;
    }

    public AnimationClip Position(string path, float time, Vector3 value)
    {
        Curve(path, AnimatedProperty.LocalPosition).Add(time, new Vector4(value, 0));
        return this;
    }

    public AnimationClip Rotation(string path, float time, Vector3 eulerDegrees)
    {
        // Interpolation takes the shorter way round: keys at 0 and 270 degrees turn 90 backwards,
        // so large turns need keys in between.
        var q = Euler.ToQuaternion(eulerDegrees);
        Curve(path, AnimatedProperty.LocalRotation).Add(time, new Vector4(q.X, q.Y, q.Z, q.W));
        return this;
    }

    public AnimationClip Scale(string path, float time, Vector3 value)
    {
        Curve(path, AnimatedProperty.LocalScale).Add(time, new Vector4(value, 0));
        return this;
    }

    // A float property or field of a component on the target object, by name.
    public AnimationClip Float(string path, string property, float time, float value)
    {
        Curve(path, AnimatedProperty.Float, property).Add(time, new Vector4(value, 0, 0, 0));
        return this;
    }
}
