namespace ShapeQuest.Platform.Physics;

public static class PhysicsEngineExtensions
{
    // The engine's physics world, made on first use.
    public static PhysicsWorld Physics(this Engine engine) => PhysicsWorld.Of(engine);
}
