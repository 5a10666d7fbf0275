/*
 * Runs the level checker over sound and deliberately spoiled records, then the builder over a bad
 * record and under a moved parent. The spoiled records are `with` copies of one small test level,
 * so the catalogue itself stays as it was. Checker tests look for a phrase in the defects, while
 * builder tests look at the objects that come out. Each test makes its own WorldFixture, whose
 * engine the checker and builder need.
 */
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Road;

public sealed class LevelCheckerTests
{
    /// <summary>
    /// The test level of this name comes from FindTestLevel, a separate lookup from the catalogue's
    /// Find.
    /// </summary>
    private static LevelRecord Level1 => LevelCatalog.FindTestLevel("MTR_1-1")!;

    [Fact]
    public void Every_catalogued_level_passes()
    {
        using var w = new WorldFixture();
        // The test levels are checked as well, since the spoiled cases below start from one of
        // them and would prove little if it had defects of its own.
        var results = LevelChecker.CheckAll(w.Engine, LevelCatalog.All.Concat(LevelCatalog.TestLevels));
        Assert.All(results, r => Assert.True(r.Passed, string.Join("\n", r.Defects)));
        Assert.Contains("MTR_1-1", LevelChecker.Table(results));
    }

    /// <summary>
    /// The first string picks the switch arm in the test below, the second is a piece of the defect
    /// text expected. A new row needs an arm of the same name, or the test throws
    /// ArgumentException.
    /// </summary>
    public static TheoryData<string, string> Broken() => new()
    {
        { "unknown shape", "unknown shape \"flat_9\"" },
        { "missing anchor", "changes anchor 9, but its shape has 4" },
        { "overlap", "overlaps fake \"tower\" at rest" },
        { "no correct blocks", "gap \"Gap_1\" has no correct blocks" },
        { "wrong target", "correct block \"piece\" at its intended pose gives NONE" },
        { "fake that fits", "fake block \"tower\" snaps into Gap_1" },
        { "unknown end", "names end block \"road_x\", which is not a base block" },
        { "shared end", "base block \"road_c\" is an end of Gap_1 and Gap_2" },
        { "start between steps", "correct block \"piece\" lying at 135 degrees cannot be turned onto its seat by quarter steps" },
        { "prop on a code", "prop palm_0 at (-5, -3.5) stands on the bottom-left corner code" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_level_is_named_with_its_defect_and_the_rest_still_builds(string breakage, string defect)
    {
        var l = Level1;
        var piece = l.Missing[0];
        // Each arm changes as little as it can. "missing anchor" swaps only the third base block
        // and keeps the others in their places by slicing, and "start between steps" adds 45
        // degrees, which no number of 90 degree turns can undo.
        var record = breakage switch
        {
            "unknown shape" => l with { Missing = [piece with { Shape = "flat_9" }] },
            "missing anchor" => l with { Base = [.. l.Base[..2], l.Base[2] with { Anchors = [new(9) { IgnoreLeftColor = true }] }, .. l.Base[3..]] },
            "overlap" => l with { Fakes = [l.Fakes[0] with { Pose = piece.Pose }], DropZones = [] },
            "no correct blocks" => l with { Gaps = [l.Gaps[0] with { Correct = [] }] },
            "wrong target" => l with { Missing = [piece with { Target = new(3, 3) }] },
            "fake that fits" => l with { Fakes = [l.Fakes[0] with { Shape = "flat_half" }] },
            "unknown end" => l with { Gaps = [l.Gaps[0] with { Ends = ["road_c", "road_x"] }] },
            "start between steps" => l with { Missing = [piece with { Pose = piece.Pose.Turned(45) }] },
            "shared end" => l with { Gaps = [l.Gaps[0], l.Gaps[0] with { Name = "Gap_2", Ends = ["road_c", "road_b"] }] },
            "prop on a code" => l with { Props = [new PropRecord("palm", new Pose(-5f, -3.5f))] },
            _ => throw new ArgumentException(breakage),
        };
        using var w = new WorldFixture();
        var result = LevelChecker.Check(w.Engine, record);
        Assert.False(result.Passed);
        // One breakage may raise several defects, so the expected one only has to be among them;
        // the table must carry it too.
        Assert.Contains(result.Defects, d => d.Contains(defect));
        Assert.Contains(defect, LevelChecker.Table([result]));
    }

    // A prop's whole model counts, not where it stands, and so does where a tall one's top shows
    // from the Home view (toward the sheet's sides and far edge). Each case stands `outside` units
    // beyond the bottom-right code's square, toward the middle along x ("x") or along z ("z").
    [Theory]
    [InlineData("flowers", "x", 0.3f, 1f, true)] // its blooms spread over the code
    [InlineData("flowers", "x", 0.3f, 0.1f, false)] // the same, drawn small
    [InlineData("lantern", "x", 0.5f, 1f, true)] // beside the code, its top leans over it
    [InlineData("lantern", "z", 0.5f, 1f, false)] // above it on the sheet, its top leans away
    [InlineData("lantern", "x", 1.5f, 1f, false)]
    public void A_prop_whose_model_reaches_a_corner_code_is_named(string kind, string side, float outside, float scale, bool covers)
    {
        using var w = new WorldFixture();
        var l = Level1;
        // Index 1 is the bottom-right code. The square is flat, so its Y values are Z on the
        // sheet.
        var (min, max) = LevelChecker.CodeSquare(l.CornerTargets, 1);
        // For "x" the prop stands left of the square, level with its middle; for "z" it stands
        // past the far edge, centred in x. With 0.3 outside, "x" gives min.X - 0.3.
        var at = side == "x" ? new Pose(min.X - outside, (min.Y + max.Y) / 2) : new Pose((min.X + max.X) / 2, max.Y + outside);
        var defects = LevelChecker.Check(w.Engine, l with { Props = [new PropRecord(kind, at, scale)] }).Defects;
        Assert.Equal(covers, defects.Any(d => d.EndsWith("stands on the bottom-right corner code", StringComparison.Ordinal)));
        // The phrase "left corner code" matches both left codes, so with the top-right one this
        // rules out the other three corners.
        Assert.DoesNotContain(defects, d => d.Contains("left corner code") || d.Contains("top-right corner code"));
    }

    [Fact]
    public void The_builder_logs_bad_content_and_builds_everything_else()
    {
        using var w = new WorldFixture();
        var l = Level1;
        var built = LevelBuilder.Build(w.Engine, l with { Fakes = [l.Fakes[0] with { Shape = "no_such_shape" }] });
        Assert.Contains(w.Engine.Log.History, line => line.Contains("ERROR: MTR level MTR_1-1: block \"tower\" has an unknown shape"));
        // The six base blocks are numbered 0 to 5 in set-up, which is why the missing piece below
        // is number 6.
        Assert.Equal(6, built.BaseBlocks.Count);
        Assert.Empty(built.FakeBlocks);
        PathSetup.Run(built);
        w.Engine.Step(1f / 60f);
        Assert.NotNull(w.Engine.Find("MTR_Level/Gaps/Gap_1/Area/area_piece"));
        // Set-up renames the blocks; the base blocks come first in the count.
        Assert.NotNull(w.Engine.Find("MTR_Level/Path/Missing/missing_piece_6/SA_3/EdgeGlow", activeOnly: false));
        // road_a is the first base block, so its number is 0.
        Assert.NotNull(w.Engine.Find("MTR_Level/Path/Base/base_road_a_0"));
        Assert.Equal(4, built.CornerTargets.Children.Count);
    }

    // A level hangs under the marker's image target, which stands wherever the marker is.
    [Fact]
    public void A_level_built_under_a_moved_and_turned_parent_plays_the_same()
    {
        using var w = new WorldFixture();
        var target = w.Engine.CreateObject("ImageTarget");
        // Off the origin, raised and turned 30 degrees, so that any step mixing world and local
        // coordinates would miss the gap.
        target.Transform.Position = new System.Numerics.Vector3(3, 1, -2);
        target.Transform.Rotation = Platform.Euler.ToQuaternion(0, 30, 0);
        var built = LevelBuilder.Build(w.Engine, Level1, target);
        PathSetup.Run(built);
        Assert.Same(target, built.Root.Parent);
        var search = new ShapeQuest.Game.Road.Core.SnapSearch();
        // The search is driven directly, without a hand or a level. It has to know the gaps' end
        // blocks before it is asked to snap.
        search.AddPotentialEndBlocks(built.PathGaps);
        var piece = built.Block("piece")!;
        var goal = Level1.Missing[0].Target!.Value;
        // The piece starts about 0.46 units and 12 degrees off its seat, measured in the parent's
        // frame, so the snap has something to correct.
        piece.Transform.LocalPosition = goal.Position + new System.Numerics.Vector3(0.2f, 0.4f, 0.1f);
        piece.Transform.LocalRotation = goal.Turned(12).Rotation;
        search.CurrentBlock = piece;
        Assert.Equal(ShapeQuest.Game.Road.Core.SnapResult.Success, search.AttemptBlockSnap());
        // Attaching the remaining ends follows the successful snap, and the gap is checked for
        // completeness only after both.
        search.AttachOtherEnds(piece);
        Assert.True(built.PathGaps[0].Complete);
        // Compared in local space, where the goal is written; the parent's turn leaves small
        // rounding errors, hence the tolerance.
        Assert.Equal(goal.Position, piece.Transform.LocalPosition, new NearVector(1e-3f));
    }

    /// <summary>
    /// Lets Assert.Equal accept vectors within a distance of each other. Two near vectors may
    /// differ in every bit, so a constant hash is what keeps equal values on equal hashes.
    /// </summary>
    private sealed class NearVector(float tolerance) : IEqualityComparer<System.Numerics.Vector3>
    {
        public bool Equals(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(System.Numerics.Vector3 v) => 0;
    }
}
