using System.Numerics;

namespace ShapeQuest.Platform.Render;

// Sun-like light shining along its object's forward (+z) axis. The first enabled one lights the
// scene; with none, a soft default light from above-front is used.
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = new(1f, 0.97f, 0.9f);
    public float Intensity { get; set; } = 1f;

    // Light that reaches every side evenly, so the shaded sides stay friendly, never black.
    public Color Ambient { get; set; } = new(0.46f, 0.48f, 0.56f);

    public Vector3 Direction => Vector3.Normalize(Transform.Forward);

    protected override void OnEnable() => Engine.GetOrAddRenderWorld().Add(this);

    protected override void OnDisable() => Engine.GetOrAddRenderWorld().Remove(this);
}
