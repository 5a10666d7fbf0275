namespace ShapeQuest.Game.Mtr.Core;

// Which side of a face carries the road's paint, as seen looking out of the face.
public enum MTR_SnapAnchorColorSide
{
    NONE = 0,
    LEFT = 1,
    RIGHT = 2,
    FRONT = 3,
}
