namespace ShapeQuest.Platform.Physics;

// How two touching colliders' friction or bounciness become one value. When the two colliders
// ask for different rules, the one further down this list wins (Maximum beats all).
public enum PhysicsMaterialCombine
{
    Average = 0,
    Minimum = 1,
    Multiply = 2,
    Maximum = 3,
}
