namespace ShapeQuest.Game.Progress;

public sealed partial class GameData
{
    // How a grabbed road block is turned. Stored as a 32-bit integer; the desktop model starts
    // with Step and nothing changes it while the game runs. A click on the rotate button (or R)
    // always turns one step, animated: a quarter turn, or an eighth with Tap45. ThumbSpin and
    // Constant also turn the piece freely while the button is held past a click, by the finger's
    // turn around the icon or at a steady rate.
    public enum RotateMethod
    {
        ThumbSpin = 0,
        Tap45 = 1,
        Constant = 2,
        Step = 3,
    }
}
