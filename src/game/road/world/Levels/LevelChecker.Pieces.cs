using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World.Levels;

// Interchangeable pieces, proven through the snapping: for every gap and every place in it (a
// named piece's intended pose), each loose piece the gap takes for that place, held there in one
// of its four turns with the gap's other named pieces already down, snaps with SUCCESS and
// completes the gap; a gap of two or more places is also filled with stand-ins in every place at
// once; and no loose piece the gap refuses would have snapped in and joined its ends
// (a right answer turned down). Each try runs on a fresh build, so one piece's drop cannot help
// the next.
public static partial class LevelChecker
{
    private static List<GapPieces> CheckPieces(Engine engine, LevelRecord record, List<string> defects)
    {
        var rows = new List<GapPieces>();
        foreach (var gap in record.Gaps)
        {
            var accepted = PieceFit.Accepted(record, gap).ToArray();
            var proven = new List<string>();
            foreach (var id in accepted)
            {
                var block = record.Missing.FirstOrDefault(m => m.Id == id);
                if (block == null) continue;
                // The place it stands in for: a named piece it fits (itself, when it is named).
                var place = gap.Correct.Contains(id) ? id : gap.Correct.FirstOrDefault(n => record.Missing.Any(m => m.Id == n && PieceFit.SamePiece(m, block)));
                if (place == null) continue;
                var outcome = TryInPlace(engine, record, gap, place, id);
                if (outcome == null) proven.Add(id);
                else defects.Add(gap.Name + ": piece \"" + id + "\" in the place of \"" + place + "\" " + outcome);
            }
            // Two-piece gaps: every place taken by a stand-in at once, when there are enough.
            if (gap.Correct.Length > 1 && StandIns(record, gap) is { } all)
            {
                var last = all.Keys.Last();
                var outcome = TryInPlace(engine, record, gap, last, all[last], others: all);
                if (outcome != null) defects.Add(gap.Name + ": pieces " + string.Join(", ", all.Values) + " in the places of " + string.Join(", ", all.Keys) + ": the last " + outcome);
            }
            foreach (var m in record.Missing)
            {
                if (accepted.Contains(m.Id)) continue;
                foreach (var place in gap.Correct)
                    if (TryInPlace(engine, record, gap, place, m.Id, refused: true) == null)
                        defects.Add(gap.Name + ": piece \"" + m.Id + "\" fills the place of \"" + place + "\" but the gap refuses it");
            }
            rows.Add(new GapPieces(gap.Name, proven));
        }
        return rows;
    }

    // Null when the piece, held at the place's intended pose in some turn, snaps and the gap is
    // then complete (for a refused piece: would be complete but for refusing it); else why not.
    // For each named piece of the gap, a loose piece that fits it and is named for no place of
    // this gap, each used once; null when some place has none.
    private static Dictionary<string, string>? StandIns(LevelRecord record, GapRecord gap)
    {
        var used = new HashSet<string>(gap.Correct, StringComparer.Ordinal);
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var place in gap.Correct)
        {
            var named = record.Missing.First(m => m.Id == place);
            var standIn = record.Missing.FirstOrDefault(m => !used.Contains(m.Id) && PieceFit.SamePiece(named, m));
            if (standIn == null) return null;
            used.Add(standIn.Id);
            map[place] = standIn.Id;
        }
        return map;
    }

    private static string? TryInPlace(Engine engine, LevelRecord record, GapRecord gapRecord, string place, string id, bool refused = false, IReadOnlyDictionary<string, string>? others = null)
    {
        var holder = engine.CreateObject("PieceCheck_" + record.SceneName);
        holder.Transform.Position = new Vector3(0, -1000, 0);
        try
        {
            var built = LevelBuilder.Build(engine, record, holder);
            PathSetup.Run(built);
            var gap = built.PathGaps.FirstOrDefault(g => g.Name == gapRecord.Name);
            var search = new SnapSearch();
            search.AddPotentialEndBlocks(built.PathGaps);
            foreach (var other in gapRecord.Correct)
            {
                if (other == place) continue;
                var target = record.Missing.FirstOrDefault(m => m.Id == other)?.Target;
                var piece = others?.GetValueOrDefault(other) ?? other;
                if (built.Block(piece) is not { } o || target == null) continue;
                for (var turn = 0; turn < 4; turn++)
                {
                    if (Hold(search, o, target.Value with { Heading = target.Value.Heading + turn * 90f }) != SnapResult.Success) continue;
                    Drop(search, o);
                    break;
                }
            }
            var pose = record.Missing.FirstOrDefault(m => m.Id == place)?.Target;
            if (gap == null || built.Block(id) is not { } block || pose == null) return "cannot be tried (no gap, piece or pose)";
            var last = SnapResult.Success;
            for (var turn = 0; turn < 4; turn++)
            {
                var turned = pose.Value with { Heading = pose.Value.Heading + turn * 90f };
                last = Hold(search, block, turned);
                if (last != SnapResult.Success) continue;
                Drop(search, block);
                var complete = refused
                    ? gap.EndsConnected && (!gap.CheckNumBlocks || gap.NumBlocksInGap == gap.NumAreaBlocks)
                    : gap.Complete;
                if (complete) return null;
                search.DetachBlock(block);
                search.RemoveBlockFromPotentialSnapAnchors(block);
            }
            return last == SnapResult.Success ? "snaps but leaves the gap incomplete" : "does not snap (" + last.LogText() + ")";
        }
        catch (Exception e)
        {
            return "threw " + e.GetType().Name + ": " + e.Message;
        }
        finally
        {
            holder.SetActive(false);
            holder.Destroy();
        }
    }

    // As the level's drop: the placed block's faces join the list and touch their neighbours.
    private static void Drop(SnapSearch search, PathBlock block)
    {
        search.CurrentBlock = null;
        search.BlockWasSnapped = false;
        search.AddBlockToPotentialSnapAnchors(block, block.PathGap);
        search.AttachOtherEnds(block);
    }
}
