namespace ShapeQuest.Game.Road.Core;

// Which side of a face carries the road's paint, as seen looking out of the face.
public enum SnapAnchorColorSide
{
    NONE = 0,
    LEFT = 1,
    RIGHT = 2,
    FRONT = 3,
}
