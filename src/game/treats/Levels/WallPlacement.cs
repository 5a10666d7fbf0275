namespace ShapeQuest.Game.Treats;

// An inner wall: a box centred at (X, Y), turned by Angle degrees.
public readonly record struct WallPlacement(float X, float Y, float Width, float Height, float Angle = 0f);
