using System.Numerics;

namespace ShapeQuest.Platform.Animation;

// The keyframes of one property on one object below the animated one ("" is the object itself,
// "Body/Head" a path). Values between keys are linear (rotations spherical); before the first and
// after the last key the end values hold.
public sealed class AnimationCurve
{
    private readonly List<CurveKey> _keys = new();

    public AnimationCurve(string targetPath, AnimatedProperty property, string? propertyName = null)
    {
        TargetPath = targetPath ?? "";
        Property = property;
        PropertyName = propertyName ?? "";
    }

    public string TargetPath { get; }
    public AnimatedProperty Property { get; }
    public string PropertyName { get; }
    public IReadOnlyList<CurveKey> Keys => _keys;
    public float Length => _keys.Count == 0 ? 0 : _keys[^1].Time;

    // Keys may come in any order; they are kept sorted by time (a key at an existing time replaces it).
    public AnimationCurve Add(float time, Vector4 value)
    {
        if (!float.IsFinite(time)) return this;
        var i = 0;
        while (i < _keys.Count && _keys[i].Time < time) i++;
        if (i < _keys.Count && MathF.Abs(_keys[i].Time - time) < 1e-6f) _keys[i] = new CurveKey(time, value);
        else _keys.Insert(i, new CurveKey(time, value));
        return this;
    }

    public Vector4 Evaluate(float time)
    {
        var n = _keys.Count;
        if (n == 0) return Property == AnimatedProperty.LocalScale ? Vector4.One : Property == AnimatedProperty.LocalRotation ? new Vector4(0, 0, 0, 1) : Vector4.Zero;
        if (time <= _keys[0].Time || n == 1) return _keys[0].Value;
        if (time >= _keys[n - 1].Time) return _keys[n - 1].Value;
        // Binary search for the segment; clips are short, but critters have many curves.
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = _keys[lo];
        var b = _keys[hi];
        var t = (time - a.Time) / MathF.Max(1e-6f, b.Time - a.Time);
        if (Property == AnimatedProperty.LocalRotation)
        {
            var q = Quaternion.Slerp(ToQ(a.Value), ToQ(b.Value), t);
            return new Vector4(q.X, q.Y, q.Z, q.W);
        }
        return Vector4.Lerp(a.Value, b.Value, t);
    }

    internal static Quaternion ToQ(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
