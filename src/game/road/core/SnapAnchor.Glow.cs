using System.Numerics;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Game.Road.Core;

// The thin strip along the face that shows a good join (joined) or a bad one (free and marked).
public sealed partial class SnapAnchor
{
    // One strip mesh for every anchor: it never changes once made.
    private static readonly Lazy<MeshData> StripMesh = new(() => Primitives.RoundedBox(Vector3.One, 0.02f, 2));
    private List<MeshRenderer> _stripRenderers = new();

    public void SetupEdgeGlow()
    {
        if (!_awoken) return;
        var facts = Describe(anchorType);
        if (edgeGlow == null && facts.HasStrip)
        {
            var tall = facts.Height == SnapAnchorFaceHeight.TALL;
            var o = GameObject.CreateChild("EdgeGlow");
            o.Layer = GameObject.Layer;
            foreach (var c in o.GetComponentsInChildren<Collider>(true)) c.Destroy();
            o.Transform.LocalScale = new Vector3(facts.StripWidth, tall ? 0.77f : 0.27f, 0.05f);
            o.Transform.LocalPosition = new Vector3(0, tall ? 0.375f : 0.125f, 0);
            o.Transform.LocalRotation = Platform.Euler.ToQuaternion(0, facts.StripTurn, 0);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = StripMesh.Value;
            edgeGlow = o;
            // Gathered once: the strip changes with every join and bad-join mark.
            o.CollectComponents(_stripRenderers, includeInactive: true);
        }
        AdjustEdgeGlow();
    }

    public void AdjustEdgeGlow()
    {
        var material = _attachedAnchor != null ? _edgeGlowMaterial : _edgeBadGlowMaterial;
        if (edgeGlow == null || !edgeGlow.IsAlive) return;
        edgeGlow.SetActive((_allowEdgeGlow && _attachedAnchor != null) || _showBadSnap);
        if (material == null) return;
        foreach (var r in _stripRenderers) r.SharedMaterial = material;
    }
}
