using ShapeQuest.Game.Shapes;

namespace ShapeQuest.Game.Road.World.Levels;

// A painted kerb: the colour and the outline edges (by index) that carry it. The anchors' colour
// sides follow from it: a face whose left neighbour edge is painted is coloured LEFT, and so on.
public sealed record BlockPaint(ShapeColour Colour, int[] Edges);
