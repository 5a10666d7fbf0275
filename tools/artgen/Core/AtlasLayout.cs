/*
 * Carries the scale, page sizes and placed entries to AtlasJson.
 */
namespace ShapeQuest.ArtGen.Core;

public sealed record AtlasLayout(int Scale, IReadOnlyList<(int Width, int Height)> Pages, IReadOnlyList<AtlasEntry> Entries);
