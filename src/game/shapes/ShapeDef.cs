using System.Numerics;

namespace ShapeQuest.Game.Shapes;

// One shape of a picture: its outline in local units (any winding, no repeated corner), its
// colour, and where it sits in the picture. Everything the questions ask follows from this.
public sealed class ShapeDef
{
    public ShapeDef(string name, Vector2[] vertices, ShapeColour colour, Vector2 position)
    {
        Name = name;
        Vertices = vertices;
        Colour = colour;
        Position = position;
        Facts = ShapeFacts.Of(vertices, colour);
    }

    public string Name { get; }
    public Vector2[] Vertices { get; }
    public ShapeColour Colour { get; }
    public Vector2 Position { get; }
    public ShapeFacts Facts { get; }

    public override string ToString() => Name;
}
