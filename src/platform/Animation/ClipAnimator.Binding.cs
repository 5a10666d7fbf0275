/*
 * Ties clips to scene objects and writes their blended pose. Bind resolves each curve to an index
 * in _slots through SlotFor and keeps the indexes in an AnimationState; Sample adds the weighted
 * values of the enabled states into those slots, then writes the averages. States hold bare
 * indexes, so _slots may grow, but entries must not be removed or reordered while a state uses
 * them.
 */
using System.Numerics;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Platform.Animation;

public sealed partial class ClipAnimator
{
    // One animated value on one object, shared by every clip that animates it; the blend of a
    // frame accumulates here before it is written.
    private sealed class Slot
    {
        public Transform? Transform;
        public object? Component;
        public PropertyAccessor? Accessor;
        public AnimatedProperty Property;
        public string Path = "";
        public string Name = "";
        public Vector4 Sum;
        public float Weight;
    }

    private void Bind(AnimationClip clip)
    {
        var slots = new int[clip.Curves.Count];
        for (var i = 0; i < slots.Length; i++) slots[i] = SlotFor(clip.Curves[i], clip.Name);
        var state = new AnimationState(clip, slots);
        // Binding a second clip of the same name replaces the first, and the new state starts
        // disabled with weight 0, so a playing clip stops contributing.
        if (_byName.TryGetValue(clip.Name, out var old)) _states.Remove(old);
        _states.Add(state);
        _byName[clip.Name] = state;
    }

    private int SlotFor(AnimationCurve curve, string clipName)
    {
        // A reused slot keeps the object found when it was first bound; the path is not looked up
        // again.
        for (var i = 0; i < _slots.Count; i++)
        {
            var s = _slots[i];
            if (s.Path == curve.TargetPath && s.Property == curve.Property && s.Name == curve.PropertyName) return i;
        }
        var target = curve.TargetPath.Length == 0 ? GameObject : GameObject.Find(curve.TargetPath);
        if (target == null)
        {
            Log.Info("Animation: clip \"" + clipName + "\" animates \"" + curve.TargetPath + "\", which is not below \"" + Name + "\"; that curve is skipped.");
            // The -1 keeps the index array parallel to the clip's Curves; Sample skips it.
            return -1;
        }
        var slot = new Slot { Property = curve.Property, Path = curve.TargetPath, Name = curve.PropertyName };
        if (curve.Property == AnimatedProperty.Float)
        {
            // The first component with a matching member wins, so a later one with the same name
            // is not animated.
            foreach (var c in target.Components)
            {
                var acc = PropertyAccessor.For(c.GetType(), curve.PropertyName);
                if (acc == null) continue;
                slot.Component = c;
                slot.Accessor = acc;
                break;
            }
            if (slot.Accessor == null)
            {
                Log.Info("Animation: no component on \"" + target.Name + "\" has a property \"" + curve.PropertyName + "\"; clip \"" + clipName + "\" skips it.");
                return -1;
            }
        }
        else
        {
            slot.Transform = target.Transform;
        }
        _slots.Add(slot);
        return _slots.Count - 1;
    }

    // Writes the weighted blend of every playing clip to the bound objects.
    private void Sample()
    {
        foreach (var s in _slots)
        {
            s.Sum = Vector4.Zero;
            s.Weight = 0;
        }
        foreach (var state in _states)
        {
            if (!state.Enabled || state.Weight <= 0) continue;
            var t = state.LocalTime;
            var w = state.Weight;
            var curves = state.Clip.Curves;
            for (var i = 0; i < state.Slots.Length; i++)
            {
                var si = state.Slots[i];
                if (si < 0) continue;
                var slot = _slots[si];
                var v = curves[i].Evaluate(t);
                // Quaternions q and -q are one rotation; keep the blend on one side.
                if (slot.Property == AnimatedProperty.LocalRotation && slot.Weight > 0 && Vector4.Dot(slot.Sum, v) < 0) v = -v;
                slot.Sum += v * w;
                slot.Weight += w;
            }
        }
        foreach (var s in _slots)
        {
            // Nothing playing touches this slot, so the object keeps its last value.
            if (s.Weight <= 0) continue;
            // Dividing by the total weight makes weights relative: values 10 and 20 at weight 0.25
            // each sum to 7.5, and 7.5 / 0.5 = 15. A lone clip at weight 0.1 still gives its full
            // pose.
            var v = s.Sum / s.Weight;
            switch (s.Property)
            {
                case AnimatedProperty.LocalPosition: s.Transform!.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
                case AnimatedProperty.LocalScale: s.Transform!.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
                case AnimatedProperty.LocalRotation:
                    var q = AnimationCurve.ToQ(v);
                    // Blended rotations can nearly cancel out, and normalizing a zero quaternion
                    // would give NaN.
                    s.Transform!.LocalRotation = q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;
                    break;
                case AnimatedProperty.Float: s.Accessor!.Set(s.Component!, v); break;
            }
        }
    }
}
