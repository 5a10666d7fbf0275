using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Core;

// The object layers the road game uses, in one place. The gap's path tests see every layer but
// TEST_BLOCK, which holds the block under test (and the marker's corner targets, which the
// tests must never meet).
public static class Layers
{
    public const int DEFAULT = 0;
    public const int IGNORE_RAYCAST = 2;
    public const int UI = 5;
    public const int AR_3D = 8;
    public const int MENU_CRITTER = 10;
    public const int TEST_BLOCK = 11;
    // The hover bike and the roadblocks: the aim and the critters' look-ahead see it, the gaps'
    // path tests do not, and its bodies collide with nothing. (Layer 12 is the AR room's.)
    public const int ROAD_WORLD = 13;

    public const string AR_3D_NAME = "AR_3D";
    public const string MENU_CRITTER_NAME = "MenuCritter";
    public const string TEST_BLOCK_NAME = "MTR_TestBlock";
    public const string ROAD_WORLD_NAME = "MTR_RoadWorld";

    // Every layer except the block under test, the road world (which stands over the road and is
    // never part of it) and the AR room the device sees around the marker.
    public const int PATH_TEST_MASK = ~((1 << TEST_BLOCK) | (1 << ROAD_WORLD) | (1 << Platform.Ar.ArSession.RoomLayer));

    // Names the layers on an engine; harmless to call again.
    public static void Define(LayerNames layers)
    {
        layers.Define(AR_3D, AR_3D_NAME);
        layers.Define(MENU_CRITTER, MENU_CRITTER_NAME);
        layers.Define(TEST_BLOCK, TEST_BLOCK_NAME);
        layers.Define(ROAD_WORLD, ROAD_WORLD_NAME);
    }
}
