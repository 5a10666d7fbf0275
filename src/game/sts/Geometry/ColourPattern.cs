namespace ShapeQuest.Game.Sts.Geometry;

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
