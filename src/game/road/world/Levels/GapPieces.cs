namespace ShapeQuest.Game.Road.World.Levels;

// One gap's row of the pieces table: the loose pieces proven to complete it.
public sealed record GapPieces(string Gap, IReadOnlyList<string> Pieces);
