using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Game.Treats;

// The physics of a treat-game playfield, chosen so that the straight, bouncing preview tells
// the truth: no gravity (the field is seen from above), surfaces that bounce with the full
// speed and have no friction (a ball leaves a wall at the mirror angle and at its speed; the
// speed loss of a bounce is the game's own 0.68 after the contact), continuous collision for
// the food, and the food's solid body a sphere of the preview's radius. Food does not collide
// with food: one item swallows another through their pickup triggers instead.
public static class ThrowPhysics
{
    public const int FoodLayer = 8;
    public const int PickupLayer = 9;
    public const int TouchLayer = 10;

    // Solid body of a food item; the preview sweeps a sphere of the same radius.
    public const float FoodRadius = 20f;
    public const float PickupRadius = 40f;

    // A full pull (150 x 2 = 300 force) gives 1500 units a second; the least (30) 300.
    public const float FoodMass = 1f / 300f;

    public const int Substeps = 4;

    // Walls, rocks, blocks and the goal: what the preview and the ray test see.
    public const int SolidMask = 1 << 0;

    public static void Configure(Engine engine)
    {
        engine.Layers.Define(FoodLayer, "LTT_Food");
        engine.Layers.Define(PickupLayer, "LTT_Pickup");
        engine.Layers.Define(TouchLayer, "LTT_Touch");
        var world = engine.Physics();
        world.Gravity = Vector3.Zero;
        world.SubstepCount = Substeps;
        world.IgnoreLayerCollision(FoodLayer, FoodLayer, true);
        world.IgnoreLayerCollision(FoodLayer, PickupLayer, true);
        for (var l = 0; l < 32; l++) world.IgnoreLayerCollision(TouchLayer, l, true);
        // Pickups meet each other and the goal; walls and rocks they meet do nothing.
        world.IgnoreLayerCollision(PickupLayer, PickupLayer, false);
        world.IgnoreLayerCollision(PickupLayer, 0, false);
    }

    // Shared by every surface of the field.
    public static PhysicsMaterial Bouncy { get; } = new("LTT_Bouncy")
    {
        Friction = 0f,
        Bounciness = 1f,
        FrictionCombine = PhysicsMaterialCombine.Minimum,
        BounceCombine = PhysicsMaterialCombine.Maximum,
    };
}
