namespace ShapeQuest.Platform.Physics;

// Surface properties of a collider, shared by reference like an asset: changing a material
// changes every collider that uses it, for contacts that start after the change.
public sealed class PhysicsMaterial
{
    private float _friction = 0.6f;
    private float _bounciness;

    public PhysicsMaterial(string name = "Material") => Name = name;

    public string Name { get; set; }

    // Coulomb friction coefficient, 0 (ice) and up.
    public float Friction
    {
        get => _friction;
        set => _friction = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
    }

    // 0 keeps no speed along the contact normal, 1 bounces back at full speed.
    public float Bounciness
    {
        get => _bounciness;
        set => _bounciness = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public PhysicsMaterialCombine FrictionCombine { get; set; } = PhysicsMaterialCombine.Average;
    public PhysicsMaterialCombine BounceCombine { get; set; } = PhysicsMaterialCombine.Average;

    public override string ToString() => Name;

    internal static float Combine(float a, PhysicsMaterialCombine ruleA, float b, PhysicsMaterialCombine ruleB)
    {
        var rule = (PhysicsMaterialCombine)Math.Max((int)ruleA, (int)ruleB);
        return rule switch
        {
            PhysicsMaterialCombine.Minimum => MathF.Min(a, b),
            PhysicsMaterialCombine.Multiply => a * b,
            PhysicsMaterialCombine.Maximum => MathF.Max(a, b),
            _ => (a + b) * 0.5f,
        };
    }
}
