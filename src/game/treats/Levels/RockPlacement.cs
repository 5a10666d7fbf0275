namespace ShapeQuest.Game.Treats;

// A round rock of the given radius.
public readonly record struct RockPlacement(float X, float Y, float Radius, int Look = 1);
