using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Road.World;

// Body materials, glows and shadows. The strips ("EdgeGlow"), the static shadow ("FakeShadow")
// and the painted road details (below "Paint") keep their own looks.
public sealed partial class PathBlock
{
    public const string EdgeGlowName = "EdgeGlow";
    public const string FakeShadowName = "FakeShadow";
    public const string PaintName = "Paint";

    private List<MeshRenderer> _bodyRenderers = new();
    private List<Material?> _bodySources = new();
    private bool _renderersGathered;
    private bool _fakeShadowGone;

    // Unpowered and highlighted, dropping or held: the block casts its projected shadow.
    public bool IsLifted => (!_powered && _highlight) || _dropping || _held;

    public void AdjustAppearance()
    {
        if (!_awoken) return;
        var body = ChosenBodyMaterial();
        GatherRenderers();
        for (var i = 0; i < _bodyRenderers.Count; i++)
        {
            var r = _bodyRenderers[i];
            if (r.IsDestroyed || body == null || ReferenceEquals(_bodySources[i], body)) continue;
            // Each renderer gets its own instance, so glowing one block leaves the others alone.
            r.Material = body.Clone();
            _bodySources[i] = body;
        }
        var paint = GameObject.Find(PaintName);
        paint?.SetActive(!_isGapArea);
        AdjustSnapAnchors();

        var lifted = IsLifted;
        if (ShadowProjector == null) FindShadowProjector();
        if (ShadowProjector != null)
        {
            ShadowProjector.GameObject.SetActive(lifted);
            ShadowProjector.Transform.LocalPosition = ShadowProjectorPosition;
        }
        else
        {
            Log.Info("STILL NO Shadow on: " + Name);
        }
        FindFakeShadow();
        FakeShadow?.GameObject.SetActive(!lifted && _useFakeShadow);
    }

    private Material? ChosenBodyMaterial()
    {
        if (_isGapArea) return _highlightGap ? GapAreaMaterial : _outlineGap ? GapAreaOutlineMaterial : GapAreaHiddenMaterial;
        if (_powered) return _powerGlowStrength > 0 ? PoweredGlowMaterial : PoweredMaterial;
        return _highlight || Flashing ? UnpoweredHighlightMaterial : UnpoweredMaterial;
    }

    public void AdjustPowerGlow()
    {
        AdjustAppearance();
        SetGlow(_powerGlowStrength);
    }

    public void AdjustGapAreaGlow() => SetGlow(_highlightGapGlowStrength);

    public void AdjustGapOutlineGlow() => SetGlow(_outlineGapGlowStrength);

    public void AdjustHighlightGlow()
    {
        GatherRenderers();
        var colour = _redHighlight ? Color.Red : Color.White;
        // Our glow effect takes its tint from the glow colour, so the highlight tints the halo
        // and the body keeps its own colour.
        foreach (var r in _bodyRenderers)
            if (!r.IsDestroyed && r.SharedMaterial != null) r.Material.GlowColor = colour;
        SetGlow(_highlightGlowStrength);
    }

    private void SetGlow(float strength)
    {
        GatherRenderers();
        foreach (var r in _bodyRenderers)
        {
            if (r.IsDestroyed || r.SharedMaterial is not { } m || !m.HasProperty(Material.GlowPowerProperty)) continue;
            r.Material.SetFloat(Material.GlowPowerProperty, strength);
        }
    }

    // The body's renderers, once: everything but strips, static shadow and paint.
    private void GatherRenderers()
    {
        if (_renderersGathered || !_awoken) return;
        _renderersGathered = true;
        Collect(GameObject);
    }

    private void Collect(GameObject o)
    {
        if (o.Name is EdgeGlowName or FakeShadowName or PaintName) return;
        if (o != GameObject && o.GetComponent<Core.SnapAnchor>() != null) return;
        foreach (var c in o.Components)
        {
            if (c is not MeshRenderer r) continue;
            _bodyRenderers.Add(r);
            _bodySources.Add(null);
        }
        foreach (var child in o.Children) Collect(child);
    }

    private void FindFakeShadow()
    {
        if (_fakeShadowGone || (FakeShadow != null && FakeShadow.GameObject.IsAlive)) return;
        FakeShadow = GameObject.Find(FakeShadowName)?.Transform;
    }

    private void FindShadowProjector()
    {
        ShadowProjector = GameObject.GetComponentInChildren<BlobShadow>(includeInactive: true);
        if (ShadowProjector != null) ShadowProjectorPosition += ShadowProjector.Transform.LocalPosition;
    }
}
