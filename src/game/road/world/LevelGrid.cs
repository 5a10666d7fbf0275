using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World;

// A design aid of a level scene: the grid of guide lines a level is laid out on (cells of one
// unit over the marker's 10 x 7.7). It does nothing while the game runs; developer screens may
// draw it.
public sealed class LevelGrid : Component
{
    public float CellDimension = 1f;
    public float LevelWidth = 10f;
    public float LevelDepth = 7.7f;
}
