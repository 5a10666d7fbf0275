namespace ShapeQuest.Game.Road.World.Levels;

// One level's check: its counts for the table and every defect found, by name. Crates is the
// bonus crate a level can drop (one where the record names crate zones, else none).
public sealed record LevelCheckResult(string Scene, int Gaps, int Blocks, int Fakes, int Critters, IReadOnlyList<string> Defects)
{
    public int Crates { get; init; }
    public IReadOnlyList<GapPieces> GapPieces { get; init; } = [];

    public bool Passed => Defects.Count == 0;
}
