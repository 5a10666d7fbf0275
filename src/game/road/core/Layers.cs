using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Core;

// The object layers the road game uses, in one place. The gap's path tests see every layer but
// TEST_BLOCK, which holds the block under test (and the marker's corner targets, which the
// tests must never meet).
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int Ar3d = 8;
    public const int MenuCritter = 10;
    public const int TestBlock = 11;
    // The hover bike and the roadblocks: the aim and the critters' look-ahead see it, the gaps'
    // path tests do not, and its bodies collide with nothing. (Layer 12 is the AR room's.)
    public const int RoadWorld = 13;

    public const string Ar3dName = "AR_3D";
    public const string MenuCritterName = "MenuCritter";
    public const string TestBlockName = "MTR_TestBlock";
    public const string RoadWorldName = "MTR_RoadWorld";

    // Every layer except the block under test, the road world (which stands over the road and is
    // never part of it) and the AR room the device sees around the marker.
    public const int PathTestMask = ~((1 << TestBlock) | (1 << RoadWorld) | (1 << Platform.Ar.ArSession.RoomLayer));

    // Names the layers on an engine; harmless to call again.
    public static void Define(LayerNames layers)
    {
        layers.Define(Ar3d, Ar3dName);
        layers.Define(MenuCritter, MenuCritterName);
        layers.Define(TestBlock, TestBlockName);
        layers.Define(RoadWorld, RoadWorldName);
    }
}
