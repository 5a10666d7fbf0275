namespace ShapeQuest.Game.Treats;

// A throw: which food item (index into Food, which must still be in play), the direction the
// food flies in degrees (0 = right, 90 = up), the pull length, and the frames to wait first.
public readonly record struct Throw(int Food, float Angle, float Pull, int WaitFrames = 30);
