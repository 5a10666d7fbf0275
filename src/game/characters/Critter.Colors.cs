using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Characters;

public sealed partial class Critter
{
    private readonly List<MeshRenderer> _renderers = new();

    // Swaps the materials of the variant shown for those of colorIndex on every renderer below
    // the critter, hidden ones included, and remembers the new ones as the ones to replace next.
    public void AdjustColor()
    {
        var body = BodyMaterials.Length > 0 ? BodyMaterials[_colorIndex] : null;
        var accent = AccentMaterials.Length > 0 ? AccentMaterials[Math.Min(_colorIndex, AccentMaterials.Length - 1)] : null;
        _renderers.Clear();
        GameObject.CollectComponents(_renderers, includeInactive: true);
        foreach (var r in _renderers)
        {
            var shared = r.SharedMaterial;
            if (shared == null) continue;
            if (body != null && ReferenceEquals(shared, BodyMaterialToReplace)) r.Material = body;
            else if (accent != null && ReferenceEquals(shared, AccentMaterialToReplace)) r.Material = accent;
        }
        _renderers.Clear();
        if (body != null) BodyMaterialToReplace = body;
        if (accent != null) AccentMaterialToReplace = accent;
    }
}
