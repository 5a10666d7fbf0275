namespace ShapeQuest.Game.Shapes;

// The colours a shape can have; each has a word the questions use and a pattern of its own.
public enum ShapeColour
{
    Red,
    Blue,
    Green,
    Yellow,
    Purple,
    Orange,
}
