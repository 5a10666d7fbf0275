using System.Numerics;
using ShapeQuest.Game.Road.World.Kit;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Game.Tests.Road;

// The painted lane on the blocks' road: on every shape it lies on the asphalt, and the pieces of
// a road cut on the slant carry one straight line of evenly spaced dashes, as the printed road does.
public sealed class BlockLaneTests
{
    public static TheoryData<string, int> Shapes()
    {
        var data = new TheoryData<string, int>();
        foreach (var shape in BlockKit.All) data.Add(shape.Name, 0);
        foreach (var turning in new[] { "flat_1", "tall_flat_1" })
        {
            data.Add(turning, 1);
            data.Add(turning, -1);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_lane_lies_on_the_asphalt_and_the_asphalt_on_the_block(string name, int turn)
    {
        var shape = BlockKit.Find(name)!;
        var legs = BlockLane.Legs(shape, turn);
        var road = BlockMeshes.RoadSurface(shape, legs);
        foreach (var p in road) Assert.True(BlockFaces.Inside(BlockMeshes.Inset(shape.Outline, 0.05f), p), name + ": the asphalt reaches over the edge at " + p);
        var dashes = BlockLane.Dashes(legs, road);
        Assert.True(dashes.Count > 0, name + " has no lane");
        foreach (var dash in dashes)
        foreach (var p in dash)
            Assert.True(BlockFaces.Inside(road, p), name + ": a dash leaves the asphalt at " + p);
        // The asphalt runs on at the ends the lane goes through, so a road of pieces reads as one.
        var ends = Enumerable.Range(0, shape.Outline.Length).Count(i => BlockLane.Crosses(legs, shape.Outline[i], shape.Outline[(i + 1) % shape.Outline.Length]));
        Assert.True(ends >= (shape.Name.Contains("tetris_t") ? 3 : 2), name + ": the lane goes through " + ends + " edges");
    }

    // The body's top is a rim round the road: rim and asphalt together cover the whole top once
    // (a hole would show the sheet through the block, an overlap draws pixels twice); a gap's
    // area, whose paint is hidden, keeps a whole top of its own.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Rim_and_road_cover_the_top_once(string name, int turn)
    {
        var shape = BlockKit.Find(name)!;
        var h = shape.BodyHeight;
        var whole = MathF.Abs(Triangulator.SignedArea2(BlockMeshes.Inset(shape.Outline, BlockMeshes.Bevel))) / 2;
        var rim = TopArea(BlockMeshes.Body(shape, turn), h);
        var road = TopArea(BlockMeshes.Road(shape, turn), h);
        Assert.Equal(whole, rim + road, 3);
        Assert.Equal(whole, TopArea(BlockMeshes.Body(shape, turn, solidTop: true), h), 3);
    }

    // The area of a mesh's upward triangles lying at height y.
    private static float TopArea(MeshData mesh, float y)
    {
        var sum = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            if (MathF.Abs(a.Y - y) > 1e-4f || MathF.Abs(b.Y - y) > 1e-4f || MathF.Abs(c.Y - y) > 1e-4f) continue;
            sum += Vector3.Cross(b - a, c - a).Length() / 2;
        }
        return sum;
    }

    // Two pieces of one road, as the levels cut it: a slant in one cell and its twin turned half
    // round in the next, or a pair of wedges about the cells' shared edge. Their dashes all lie
    // on the road's middle and where a whole road's dashes would be (every half unit from its start).
    [Theory]
    [InlineData("slant_medium", 0f, 1f)]
    [InlineData("slant_medium_m", 0f, 1f)]
    [InlineData("slant_long", 0.5f, 0.5f)]
    [InlineData("tall_slant_long_m", 0.5f, 0.5f)]
    public void A_road_cut_on_the_slant_keeps_one_line_of_dashes(string name, float firstZ, float secondZ)
    {
        var shape = BlockKit.Find(name)!;
        var legs = BlockLane.Legs(shape);
        var local = BlockLane.Dashes(legs, BlockMeshes.RoadSurface(shape, legs));
        var placed = local.Select(d => d.Select(p => p + new Vector2(0, firstZ)).ToArray())
            .Concat(local.Select(d => d.Select(p => -p + new Vector2(0, secondZ)).ToArray())).ToList();
        var covered = 0f;
        foreach (var dash in placed)
        {
            var centre = (dash[0] + dash[1] + dash[2] + dash[3]) / 4;
            Assert.True(MathF.Abs(centre.X) < 1e-3f, name + ": a dash off the middle at " + centre);
            // The road starts at z = -0.5: whole dashes are centred at 0.25, 0.75, ... from there.
            var along = centre.Y + 0.5f;
            var nearest = MathF.Round((along - 0.25f) / BlockLane.DashPeriod) * BlockLane.DashPeriod + 0.25f;
            var length = MathF.Abs(dash[1].Y - dash[0].Y);
            Assert.True(MathF.Abs(along - nearest) + length / 2 <= BlockLane.DashLength / 2 + 1e-3f, name + ": a dash out of step at " + centre);
            covered += length;
        }
        // Only the bits next to the cut are lost (a long, shallow cut takes more).
        Assert.True(covered >= 2.5f * BlockLane.DashLength, name + ": only " + covered + " of lane on two cells");
    }
}
