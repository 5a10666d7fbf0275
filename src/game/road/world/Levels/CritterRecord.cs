namespace ShapeQuest.Game.Road.World.Levels;

// A critter waiting at a gap: which one ("Didadi", "Squirrel", ...) and where it stands.
public sealed record CritterRecord(string Kind, Pose Pose);
