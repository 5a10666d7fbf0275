namespace ShapeQuest.Game.Road.World.Levels;

// Scenery beside the road (a tree, a rock, a flower patch); it never carries a collider within
// reach of a gap's test rays.
public sealed record PropRecord(string Kind, Pose Pose, float Scale = 1f);
