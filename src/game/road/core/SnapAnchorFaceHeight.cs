namespace ShapeQuest.Game.Road.Core;

// Low road pieces and tall ones; a tall face never pairs with a low one.
public enum SnapAnchorFaceHeight
{
    Short = 0,
    Tall = 1,
}
