using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Characters;

public sealed partial class Critter
{
    private readonly List<MeshRenderer> _renderers = new();

    // Swaps the materials of the variant shown for those of colorIndex on every renderer below
    // the critter, hidden ones included, and remembers the new ones as the ones to replace next.
    public void AdjustColor()
    {
        var body = bodyMaterials.Length > 0 ? bodyMaterials[_colorIndex] : null;
        var accent = accentMaterials.Length > 0 ? accentMaterials[Math.Min(_colorIndex, accentMaterials.Length - 1)] : null;
        _renderers.Clear();
        GameObject.CollectComponents(_renderers, includeInactive: true);
        foreach (var r in _renderers)
        {
            var shared = r.SharedMaterial;
            if (shared == null) continue;
            if (body != null && ReferenceEquals(shared, bodyMaterialToReplace)) r.Material = body;
            else if (accent != null && ReferenceEquals(shared, accentMaterialToReplace)) r.Material = accent;
        }
        _renderers.Clear();
        if (body != null) bodyMaterialToReplace = body;
        if (accent != null) accentMaterialToReplace = accent;
    }
}
