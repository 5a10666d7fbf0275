namespace ShapeQuest.ArtGen.Core;

// One sprite's place on a page, in page pixels; the border is already scaled.
public sealed record AtlasEntry(string Name, int Page, int X, int Y, int W, int H, float PivotX, float PivotY, int[]? Border);
