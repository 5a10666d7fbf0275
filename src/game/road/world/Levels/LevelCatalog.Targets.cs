namespace ShapeQuest.Game.Road.World.Levels;

// The score thresholds of the levels and the size of the catalog, from the records themselves.
public static partial class LevelCatalog
{
    // Base value of each level (rows: world, columns: level); the three target scores are 1, 3
    // and 4 times it.
    private static readonly int[,] BaseValues =
    {
        { 500, 1000, 1000, 1000, 500, 1500 },
        { 1000, 1500, 1000, 1000, 1500, 1500 },
        { 1500, 1500, 1000, 1000, 1000, 500 },
        { 500, 1000, 1000, 1500, 1000, 1000 },
        { 500, 1000, 1000, 1500, 1500, 1500 },
    };

    private const int FallbackBaseValue = 500;

    public static int WorldCount => All.Max(l => l.World);

    public static int LevelsPerWorld => All.Max(l => l.Level);

    // The one-, two- and three-star thresholds (a new array each call); indices outside the
    // table use the base value 500, and the very first level asks 500 for every star.
    public static int[] TargetScores(int worldIndex, int levelIndex)
    {
        if (worldIndex == 0 && levelIndex == 0) return [500, 500, 500];
        var inTable = worldIndex >= 0 && worldIndex < BaseValues.GetLength(0)
                      && levelIndex >= 0 && levelIndex < BaseValues.GetLength(1);
        var a = inTable ? BaseValues[worldIndex, levelIndex] : FallbackBaseValue;
        return [a, 3 * a, 4 * a];
    }
}
