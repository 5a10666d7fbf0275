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
    public const int FOOD_LAYER = 8;
    public const int PICKUP_LAYER = 9;
    public const int TOUCH_LAYER = 10;

    // Solid body of a food item; the preview sweeps a sphere of the same radius.
    public const float FOOD_RADIUS = 20f;
    public const float PICKUP_RADIUS = 40f;

    // A full pull (150 x 2 = 300 force) gives 1500 units a second; the least (30) 300.
    public const float FOOD_MASS = 1f / 300f;

    public const int SUBSTEPS = 4;

    // Walls, rocks, blocks and the goal: what the preview and the ray test see.
    public const int SOLID_MASK = 1 << 0;

    public static void Configure(Engine engine)
    {
        engine.Layers.Define(FOOD_LAYER, "LTT_Food");
        engine.Layers.Define(PICKUP_LAYER, "LTT_Pickup");
        engine.Layers.Define(TOUCH_LAYER, "LTT_Touch");
        var world = engine.Physics();
        world.Gravity = Vector3.Zero;
        world.SubstepCount = SUBSTEPS;
        world.IgnoreLayerCollision(FOOD_LAYER, FOOD_LAYER, true);
        world.IgnoreLayerCollision(FOOD_LAYER, PICKUP_LAYER, true);
        for (var l = 0; l < 32; l++) world.IgnoreLayerCollision(TOUCH_LAYER, l, true);
        // Pickups meet each other and the goal; walls and rocks they meet do nothing.
        world.IgnoreLayerCollision(PICKUP_LAYER, PICKUP_LAYER, false);
        world.IgnoreLayerCollision(PICKUP_LAYER, 0, false);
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
