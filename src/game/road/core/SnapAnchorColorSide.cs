namespace ShapeQuest.Game.Road.Core;

// Which side of a face carries the road's paint, as seen looking out of the face.
public enum SnapAnchorColorSide
{
    None = 0,
    Left = 1,
    Right = 2,
    Front = 3,
}
