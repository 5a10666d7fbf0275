/*
 * Reads the catalogued level records as plain data, with no engine and nothing built. The tests
 * share no state, so their order does not matter. World totals are compared by position in the
 * catalogue, which means something only while the naming test holds the levels in order.
 */
using System.Numerics;
using ShapeQuest.Game.Road.World.Kit;
using ShapeQuest.Game.Road.World.Levels;

namespace ShapeQuest.Game.Tests.Road;

// The thirty road levels as content: named in order, one setting per world, everything on the
// marker's grid, the first level a one-move lesson and each world at least as busy as the last.
// That every gap mends and no fake fits is the level checker's (LevelCheckerTests).
public sealed class LevelCatalogTests
{
    /// <summary>
    /// Half extents along X and Z from the marker's centre at the origin; the check lets a point
    /// lie 0.001 beyond them.
    /// </summary>
    private const float HalfLength = 5f;
    private const float HalfDepth = 3.85f;

    [Fact]
    public void Thirty_levels_in_order_each_world_in_a_setting_of_its_own()
    {
        var all = LevelCatalog.All;
        // Index 7 gives 7 / 6 + 1 = 2 and 7 % 6 + 1 = 2, so "MTR_2-2"; a level missing, added or
        // swapped breaks the sequence.
        Assert.Equal(Enumerable.Range(0, 30).Select(i => "MTR_" + (i / 6 + 1) + "-" + (i % 6 + 1)), all.Select(l => l.SceneName));
        // Assert.Single fails on a world with mixed settings and otherwise returns its one setting
        // for the count below.
        var settings = all.GroupBy(l => l.World).Select(w => Assert.Single(w.Select(l => l.Setting).Distinct())).ToList();
        Assert.Equal(5, settings.Distinct().Count());
    }

    [Fact]
    public void Everything_in_every_level_stays_on_the_grid_around_the_marker()
    {
        // Strays are gathered rather than asserted one by one, so a failure lists them together.
        var outside = new List<string>();
        foreach (var l in LevelCatalog.All)
        {
            void Check(string what, Vector3 p)
            {
                if (MathF.Abs(p.X) > HalfLength + 1e-3f || MathF.Abs(p.Z) > HalfDepth + 1e-3f) outside.Add(l.SceneName + " " + what + " at " + p);
            }
            void Block(BlockRecord b, Pose pose)
            {
                // Outline corners are flat, their Y being the block's Z, and are turned before
                // they are moved.
                var shape = BlockKit.Find(b.Shape)!;
                var rotation = pose.Rotation;
                foreach (var corner in shape.Outline)
                    Check(b.Id, pose.Position + Vector3.Transform(new Vector3(corner.X, 0, corner.Y), rotation));
            }
            foreach (var b in l.Base.Concat(l.Fakes)) Block(b, b.Pose);
            foreach (var m in l.Missing)
            {
                Block(m, m.Pose);
                // A missing block must fit both where it lies and where it belongs; one without a
                // target throws here.
                Block(m, m.Target!.Value);
            }
            foreach (var p in l.DropZones.Concat(l.CrateZones).Concat(l.BikePath)) Check("point", p);
            foreach (var c in l.Gaps.SelectMany(g => g.Critters)) Check(c.Kind, c.Pose.Position);
            foreach (var p in l.Props) Check(p.Kind, p.Pose.Position);
        }
        Assert.Empty(outside);
    }

    [Fact]
    public void The_first_level_is_one_gap_and_one_piece_with_nothing_to_confuse()
    {
        var first = LevelCatalog.Find("MTR_1-1")!;
        Assert.Single(first.Gaps);
        Assert.Single(first.Missing);
        Assert.Empty(first.Fakes);
    }

    [Fact]
    public void Each_world_asks_at_least_as_much_as_the_one_before()
    {
        var effort = LevelCatalog.All.GroupBy(l => l.World)
            .Select(w => w.Sum(l => l.Gaps.Length + l.Missing.Length + l.Fakes.Length)).ToList();
        // Equal totals pass; only a drop from one world to the next fails.
        for (var i = 1; i < effort.Count; i++)
            Assert.True(effort[i] >= effort[i - 1], "world " + (i + 1) + " asks " + effort[i] + ", world " + i + " " + effort[i - 1]);
        foreach (var w in LevelCatalog.All.GroupBy(l => l.World))
            Assert.True(w.First().Gaps.Length <= w.Last().Gaps.Length, "world " + w.Key + " ends easier than it starts");
    }
}
