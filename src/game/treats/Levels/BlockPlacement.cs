namespace ShapeQuest.Game.Treats;

// A block that glides by (MoveX, MoveY) and back, Time seconds a leg, or turns on the spot.
public readonly record struct BlockPlacement(float X, float Y, float Width, float Height, float MoveX, float MoveY, float Time, bool Rotating, float Angle = 0f);
