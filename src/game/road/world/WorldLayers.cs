using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Game.Road.World;

// Sets up the road world's layer (Layers.RoadWorld): named, and its bodies collide with
// nothing.
public static class WorldLayers
{
    public const int RoadWorld = Core.Layers.RoadWorld;

    public static void Define(Engine engine)
    {
        Core.Layers.Define(engine.Layers);
        var physics = engine.Physics();
        for (var layer = 0; layer < 32; layer++) physics.IgnoreLayerCollision(RoadWorld, layer);
    }
}
