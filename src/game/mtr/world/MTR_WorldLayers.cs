using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Game.Mtr.World;

// The layer of the hover bike and the roadblocks: the aim and the critters' look-ahead see it,
// the gaps' path tests do not, and its bodies collide with nothing.
public static class MTR_WorldLayers
{
    public const int ROAD_WORLD = 12;
    public const string ROAD_WORLD_NAME = "MTR_RoadWorld";

    public static void Define(Engine engine)
    {
        engine.Layers.Define(ROAD_WORLD, ROAD_WORLD_NAME);
        var physics = engine.Physics();
        for (var layer = 0; layer < 32; layer++) physics.IgnoreLayerCollision(ROAD_WORLD, layer);
    }
}
