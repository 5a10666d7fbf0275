/*
 * Holds placed sprites with their page, rectangle, pivot and optional border for AtlasJson.
 */
namespace ShapeQuest.ArtGen.Core;

public sealed record AtlasEntry(string Name, int Page, int X, int Y, int W, int H, float PivotX, float PivotY, int[]? Border);

public sealed record AtlasLayout(int Scale, IReadOnlyList<(int Width, int Height)> Pages, IReadOnlyList<AtlasEntry> Entries);
