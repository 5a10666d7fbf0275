namespace ShapeQuest.Game.Mtr.World.Levels;

// A critter waiting at a gap: which one ("Didadi", "Squirrel", ...) and where it stands.
public sealed record MTR_CritterRecord(string Kind, MTR_Pose Pose);
