using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Game.Mtr.World;

// Sets up the road world's layer (MTR_Layers.ROAD_WORLD): named, and its bodies collide with
// nothing.
public static class MTR_WorldLayers
{
    public const int ROAD_WORLD = Core.MTR_Layers.ROAD_WORLD;

    public static void Define(Engine engine)
    {
        Core.MTR_Layers.Define(engine.Layers);
        var physics = engine.Physics();
        for (var layer = 0; layer < 32; layer++) physics.IgnoreLayerCollision(ROAD_WORLD, layer);
    }
}
