using System.Globalization;
using System.Numerics;
using System.Text;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World.Kit;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World.Levels;

// Checks level content through the code that plays it. For each level: the record builds
// without an error; every gap's correct blocks, held at their intended poses, snap with SUCCESS
// through the real snap attempt and, dropped there, complete the gap; each reaches a seat from
// the heading it lies at by whole quarter steps of the turn button, and snaps down into it
// from the pointer's carry height; no fake snaps into any gap
// in any of its four turns; and no two blocks overlap at rest (loose blocks on their drop zones,
// placed blocks at their intended poses); no prop stands on a corner code; and every loose
// piece that fits a gap's named piece completes it in its place, while none it refuses would.
public static partial class LevelChecker
{
    // How far a correct block may end from its intended pose after the snap pulls it in.
    public const float PoseTolerance = 0.05f;

    public static LevelCheckResult Check(Engine engine, LevelRecord record)
    {
        var defects = new List<string>();
        var errorsBefore = CountErrors(engine.Log);
        var holder = engine.CreateObject("LevelCheck_" + record.SceneName);
        // Far below everything else in the scene, so the path tests' rays meet only this level.
        holder.Transform.Position = new System.Numerics.Vector3(0, -1000, 0);
        try
        {
            var built = LevelBuilder.Build(engine, record, holder);
            PathSetup.Run(built);
            defects.AddRange(built.Problems);
            CheckMissingTargets(record, defects);
            CheckPropsOffCornerCodes(record, defects);
            CheckOverlapsAtRest(built, defects);
            CheckFakes(built, defects);
            CheckCorrectBlocks(built, defects);
            var newErrors = CountErrors(engine.Log) - errorsBefore - built.Problems.Count;
            if (newErrors > 0) defects.Add(newErrors + " error line(s) in the log while building and checking");
        }
        catch (Exception e)
        {
            defects.Add("checking threw " + e.GetType().Name + ": " + e.Message);
        }
        finally
        {
            // Off at once, so its colliders leave the physics before the next level is checked.
            holder.SetActive(false);
            holder.Destroy();
        }
        var pieces = CheckPieces(engine, record, defects);
        return new LevelCheckResult(record.SceneName, record.Gaps.Length, record.Base.Length + record.Missing.Length,
            record.Fakes.Length, record.NumCritters, defects) { Crates = record.CrateZones.Length > 0 ? 1 : 0, GapPieces = pieces };
    }

    public static List<LevelCheckResult> CheckAll(Engine engine, IEnumerable<LevelRecord> records) =>
        records.Select(r => Check(engine, r)).ToList();

    // The table the command line prints: one row per level, then every defect by name.
    public static string Table(IReadOnlyList<LevelCheckResult> results)
    {
        var sb = new StringBuilder();
        sb.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{"level",-10} {"gaps",4} {"blocks",6} {"fakes",5} {"critters",8} {"crates",6}  result"));
        foreach (var r in results)
            sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.Scene,-10} {r.Gaps,4} {r.Blocks,6} {r.Fakes,5} {r.Critters,8} {r.Crates,6}  {(r.Passed ? "ok" : r.Defects.Count + " defect(s)")}"));
        foreach (var r in results)
            foreach (var d in r.Defects)
                sb.AppendLine(r.Scene + ": " + d);
        // Indented, so readers of the rows above (which start with the scene) skip it.
        sb.AppendLine("pieces proven to complete each gap:");
        foreach (var r in results)
            sb.AppendLine("  " + r.Scene + "  " + string.Join("  ", r.GapPieces.Select(g => g.Gap + ": " + string.Join(", ", g.Pieces))));
        return sb.ToString();
    }

    private static void CheckMissingTargets(LevelRecord record, List<string> defects)
    {
        var correct = new HashSet<string>(record.Gaps.SelectMany(g => g.Correct), StringComparer.Ordinal);
        foreach (var m in record.Missing)
        {
            if (m.Target == null) defects.Add("missing block \"" + m.Id + "\" has no intended pose");
            if (!correct.Contains(m.Id)) defects.Add("missing block \"" + m.Id + "\" belongs to no gap");
        }
    }

    // Each correct block, in the gap's order, held at its intended pose and then dropped.
    private static void CheckCorrectBlocks(BuiltLevel built, List<string> defects)
    {
        var search = new SnapSearch();
        search.AddPotentialEndBlocks(built.PathGaps);
        for (var g = 0; g < built.PathGaps.Count; g++)
        {
            var gap = built.PathGaps[g];
            var record = built.Record.Gaps[g];
            foreach (var id in record.Correct)
            {
                var block = built.Block(id);
                var piece = built.Record.Missing.FirstOrDefault(m => m.Id == id);
                var target = piece?.Target;
                if (block == null || piece == null || target == null) continue;
                CheckTurnSteps(search, built, gap, piece, block, target.Value, defects);
                CheckCarriedByPointer(search, gap, piece, block, target.Value, defects);
                var result = Hold(search, block, target.Value);
                if (result != SnapResult.Success)
                {
                    defects.Add(gap.Name + ": correct block \"" + id + "\" at its intended pose gives " + result.LogText() + (gap.Message.Length > 0 ? " (" + gap.Message + ")" : ""));
                    Release(search, block);
                    continue;
                }
                var off = Vector3.Distance(block.Transform.LocalPosition, target.Value.Position);
                if (off > PoseTolerance)
                    defects.Add(gap.Name + ": correct block \"" + id + "\" snaps " + off.ToString("0.00", CultureInfo.InvariantCulture) + " units away from its intended pose");
                // The drop: the placed block's faces join the list and touch their neighbours.
                search.CurrentBlock = null;
                search.BlockWasSnapped = false;
                search.AddBlockToPotentialSnapAnchors(block, block.PathGap);
                search.AttachOtherEnds(block);
            }
            if (!gap.Complete)
                defects.Add(gap.Name + " is not complete with its correct blocks in place (" + Why(gap) + ")");
        }
    }

    // A fake, held in each of its four turns face to face with every anchor of every gap, must
    // never snap. Fakes are tried before any correct block is placed.
    private static void CheckFakes(BuiltLevel built, List<string> defects)
    {
        var search = new SnapSearch();
        search.AddPotentialEndBlocks(built.PathGaps);
        foreach (var fake in built.FakeBlocks)
        {
            var t = fake.Transform;
            var restPosition = t.Position;
            var restRotation = t.Rotation;
            var found = FakeSnap(search, fake);
            if (found != null) defects.Add("fake block \"" + FakeId(built, fake) + "\" snaps into " + found);
            search.CurrentBlock = null;
            t.Position = restPosition;
            t.Rotation = restRotation;
        }
    }

    private static string? FakeSnap(SnapSearch search, PathBlock fake)
    {
        var t = fake.Transform;
        var targets = search.PotentialSnapAnchors.ToArray();
        for (var turn = 0; turn < 4; turn++)
        {
            foreach (var y in targets)
            {
                for (var i = 0; i < fake.SnapAnchors.Length; i++)
                {
                    var x = fake.SnapAnchors[i];
                    t.Rotation = Euler.ToQuaternion(0, turn * 90f, 0);
                    // Only a face that already looks at the target counts as this turn's try.
                    if (x.FacingAngle(y) > search.MaxSnapAngle) continue;
                    t.Position += y.Transform.Position - x.Transform.Position;
                    var result = Hold(search, fake, null);
                    if (result == SnapResult.Success)
                    {
                        var gap = fake.PathGap;
                        Release(search, fake);
                        return (gap?.Name ?? "a gap") + " (turned " + turn * 90 + ", face " + x.Name + " on " + y + ")";
                    }
                }
            }
        }
        return null;
    }

    private static SnapResult Hold(SnapSearch search, PathBlock block, Pose? pose)
    {
        search.DetachBlock(block);
        if (pose is { } p)
        {
            block.Transform.LocalPosition = p.Position;
            block.Transform.LocalRotation = p.Rotation;
        }
        search.CurrentBlock = block;
        search.BlockWasSnapped = false;
        return search.AttemptBlockSnap();
    }

    private static void Release(SnapSearch search, PathBlock block)
    {
        search.DetachBlock(block);
        search.RemoveBlockFromPotentialSnapAnchors(block);
        search.CurrentBlock = null;
    }

    private static string Why(PathGap gap)
    {
        if (!gap.EndsConnected) return gap.EndsAreConnectedIgnoreColor() ? "the ends join only through clashing colours" : "the ends are not joined";
        if (gap.GapContainsFakes()) return "a fake lies in it";
        return gap.NumBlocksInGap + " of " + gap.NumAreaBlocks + " pieces placed";
    }

    private static string FakeId(BuiltLevel built, PathBlock fake)
    {
        foreach (var (id, b) in built.ById)
            if (b == fake) return id;
        return fake.Name;
    }

    private static int CountErrors(Log log) => log.Count("ERROR");
}
