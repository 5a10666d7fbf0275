namespace ShapeQuest.Game.Shapes;

// The second cue beside colour, one per colour, so a child who mixes up red and green can
// still find "Green Triangles" by their checks.
public enum ColourPattern
{
    DiagonalStripes,
    Dots,
    Checks,
    Stars,
    Crosses,
    Bands,
}
