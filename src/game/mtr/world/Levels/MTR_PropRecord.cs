namespace ShapeQuest.Game.Mtr.World.Levels;

// Scenery beside the road (a tree, a rock, a flower patch); it never carries a collider within
// reach of a gap's test rays.
public sealed record MTR_PropRecord(string Kind, MTR_Pose Pose, float Scale = 1f);
