namespace ShapeQuest.Game.Shapes;

// How many different side lengths a shape has, the way triangles are named.
public enum SideLengths
{
    AllEqual,
    SomeEqual,
    AllDifferent,
}
