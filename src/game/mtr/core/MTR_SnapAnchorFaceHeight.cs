namespace ShapeQuest.Game.Mtr.Core;

// Low road pieces and tall ones; a tall face never pairs with a low one.
public enum MTR_SnapAnchorFaceHeight
{
    SHORT = 0,
    TALL = 1,
}
