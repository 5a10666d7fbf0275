using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.DevScreens;

// Pulses the glow power of its mesh as a powered road block does.
public sealed class RenderDemoGlowPulse : Component
{
    private MeshRenderer? _renderer;

    public bool Pulsing { get; set; } = true;

    protected override void Start() => _renderer = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (_renderer == null) return;
        _renderer.Material.SetFloat(Material.GlowPowerProperty, Pulsing ? 0.55f + 0.45f * MathF.Sin(Time.Time * 3f) : 0f);
    }
}
