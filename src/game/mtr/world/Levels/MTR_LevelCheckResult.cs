namespace ShapeQuest.Game.Mtr.World.Levels;

// One level's check: its counts for the table and every defect found, by name.
public sealed record MTR_LevelCheckResult(string Scene, int Gaps, int Blocks, int Fakes, int Critters, IReadOnlyList<string> Defects)
{
    public bool Passed => Defects.Count == 0;
}
