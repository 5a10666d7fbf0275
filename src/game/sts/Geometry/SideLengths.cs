namespace ShapeQuest.Game.Sts.Geometry;

// How many different side lengths a shape has, the way triangles are named.
public enum SideLengths
{
    AllEqual,
    SomeEqual,
    AllDifferent,
}
