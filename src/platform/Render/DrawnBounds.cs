using System.Numerics;

namespace ShapeQuest.Platform.Render;

// The world box around what is drawn of an object: the meshes on it and below it that are on
// and shown. Where a child would click a critter (its body's middle, not its feet), what a
// carried piece is centred on, what the subtitle strip keeps off. The list is the caller's
// scratch space, so a caller that asks every frame makes no garbage.
public static class DrawnBounds
{
    public static (Vector3 Min, Vector3 Max)? Of(GameObject o, List<MeshRenderer> scratch)
    {
        scratch.Clear();
        o.CollectComponents(scratch, includeInactive: false);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in scratch)
        {
            if (!r.IsActiveAndEnabled || !r.Visible || r.Mesh == null) continue;
            var (lo, hi) = r.WorldBounds;
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
        }
        scratch.Clear();
        return min.X <= max.X ? (min, max) : null;
    }
}
