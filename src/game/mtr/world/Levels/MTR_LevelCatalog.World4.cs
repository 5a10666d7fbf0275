/*
 * Gives the level catalog an empty, never null, sequence for World4.
 */
namespace ShapeQuest.Game.Mtr.World.Levels;

public static partial class MTR_LevelCatalog
{
    private static IEnumerable<MTR_LevelRecord> World4() => [];
}
