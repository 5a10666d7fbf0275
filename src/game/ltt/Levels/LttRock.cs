namespace ShapeQuest.Game.Ltt;

// A round rock of the given radius.
public readonly record struct LttRock(float X, float Y, float Radius, int Look = 1);
