using ShapeQuest.Platform;

namespace ShapeQuest.Game.Mtr.Core;

// The object layers the road game uses, in one place. The gap's path tests see every layer but
// TEST_BLOCK, which holds the block under test (and the marker's corner targets, which the
// tests must never meet).
public static class MTR_Layers
{
    public const int DEFAULT = 0;
    public const int IGNORE_RAYCAST = 2;
    public const int UI = 5;
    public const int AR_3D = 8;
    public const int MENU_CRITTER = 10;
    public const int TEST_BLOCK = 11;

    public const string AR_3D_NAME = "AR_3D";
    public const string MENU_CRITTER_NAME = "MenuCritter";
    public const string TEST_BLOCK_NAME = "MTR_TestBlock";

    // Every layer except the block under test.
    // The road world (bike, roadblocks, layer 12) stands over the road and is never part of it.
    public const int PATH_TEST_MASK = ~((1 << TEST_BLOCK) | (1 << 12));

    // Names the layers on an engine; harmless to call again.
    public static void Define(LayerNames layers)
    {
        layers.Define(AR_3D, AR_3D_NAME);
        layers.Define(MENU_CRITTER, MENU_CRITTER_NAME);
        layers.Define(TEST_BLOCK, TEST_BLOCK_NAME);
    }
}
