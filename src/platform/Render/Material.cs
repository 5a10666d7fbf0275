namespace ShapeQuest.Platform.Render;

// How a mesh looks: a colour, an optional texture (a picture file in the packaged assets, or an
// absolute path), transparency, and the glow that blocks, gaps and critters pulse. Shared by
// every renderer that holds it, so changing it changes them all; Clone it for a private copy.
public sealed class Material : Tweening.IColorTarget
{
    public const string GlowPowerProperty = "_GlowPower";

    public string Name { get; set; } = "Material";
    public Color Color { get; set; } = Color.White;
    public string? TexturePath { get; set; }
    public BlendKind Blend { get; set; } = BlendKind.Opaque;

    // The glow's colour; by default the material's own colour, brightened.
    public Color? GlowColor { get; set; }

    // 0 is no glow; about 1 is a strong halo. Bad numbers read as 0.
    public float GlowPower
    {
        get => _glowPower;
        set => _glowPower = float.IsFinite(value) ? Math.Clamp(value, 0f, 8f) : 0f;
    }

    // Lit by the light (false: flat colour, for markers and ghosts).
    public bool Lit { get; set; } = true;

    // Both sides drawn (thin ghosts and planes seen from below).
    public bool DoubleSided { get; set; }

    private float _glowPower;

    public bool HasProperty(string name) => name == GlowPowerProperty;

    // The named float properties the game sets on materials ("_GlowPower").
    public void SetFloat(string name, float value)
    {
        if (name == GlowPowerProperty) GlowPower = value;
    }

    public float GetFloat(string name) => name == GlowPowerProperty ? GlowPower : 0f;

    public Material Clone() => (Material)MemberwiseClone();

    public bool IsTransparent => Blend != BlendKind.Opaque || Color.A < 0.999f;
}
