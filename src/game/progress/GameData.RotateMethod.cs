namespace ShapeQuest.Game.Progress;

public sealed partial class GameData
{
    // How a grabbed road block is turned. Stored as a 32-bit integer; the model starts with
    // CONSTANT and nothing changes it while the game runs.
    public enum RotateMethod
    {
        ThumbSpin = 0,
        Tap45 = 1,
        Constant = 2,
    }
}
