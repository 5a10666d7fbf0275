/*
 * Lists the six forest levels in play order, each written as a RoadPlan whose chained calls end in
 * a finished LevelRecord. A plan takes its world and level number, road shape, kerb colour and
 * path corners, then an initializer for what lies beside the road, then one call per gap, and last
 * Build. The lazy list in LevelCatalog calls World2 when the levels are first read, puts its
 * records after those of World1 and passes each through Across. Coordinates here are therefore
 * still in the upright drawing, with z along the long side of the sheet.
 */
using ShapeQuest.Game.Shapes;

namespace ShapeQuest.Game.Road.World.Levels;

// World 2, the forest: low roads with a blue kerb that turn left and right, cut on the slant
// both ways (the mirrored cut lies beside the right one), long pieces and pairs of pieces, and
// three to four gaps by the end. The squirrels ride along.
public static partial class LevelCatalog
{
    /// <summary>
    /// World2 sets this one string as Setting on all six plans, so a change of spelling here moves
    /// the whole world together.
    /// </summary>
    private const string Forest = "forest";

    /// <summary>
    /// Calling this builds all six levels at once, since a collection expression evaluates its
    /// elements on creation. Across then maps a pose (x, z) to (z, -x) and adds 90 to its heading,
    /// so (2.5, 1.5) ends at (1.5, -2.5). Keep x within 3.85 and z within 5 either side of zero to
    /// stay on the 10 by 7.7 grid. Neighbouring path corners differ in one coordinate only, so legs
    /// run straight: level 4 goes 7 up, 5 across and 7 down.
    /// </summary>
    private static IEnumerable<LevelRecord> World2() =>
    [
        new RoadPlan(2, 1, "flat_1", ShapeColour.Blue, T(0, -4), T(0, 4))
        {
            // Fakes are near misses of what the road uses: here the gap is cut with slant_long and
            // the fake is tall_slant_long, while level 2 pairs a slant_medium cut with its mirror,
            // slant_medium_m. Ids such as "tower" come back in other levels but must differ within
            // one, because the overlap check fetches built blocks by id.
            Fakes = [B("tall_wedge", "tall_slant_long", P(2.5f, 1.5f)), B("tower", "tall_flat_1", P(-2.5f, 3f))],
            SpareZones = [V(-2.5f, 0.5f)],
            CrateZones = [V(2.2f, 3.8f), V(-2f, -1.4f)],
            Props = [Prop("pine", -3.7f, -2.7f, 0.85f), Prop("pine", 3.1f, -0.6f, 0.8f), Prop("mushroom", -2.9f, 1.8f)],
            Setting = Forest,
        }.Cut(1, "slant_long", false, P(2.5f, -2.5f), C("Squirrel", -1.2f, -2.6f))
         .Fill(5, P(-2.5f, -1.5f), C("Squirrel", 1.2f, 1.2f)).Build(),

        new RoadPlan(2, 2, "flat_1", ShapeColour.Blue, T(2, -4), T(2, 1), T(-3, 1))
        {
            Fakes = [B("wrong_cut", "slant_medium_m", P(-2.5f, -1.2f)), B("tower", "tall_flat_1", P(0f, 3.2f))],
            SpareZones = [V(2f, 3.2f)],
            CrateZones = [V(-2.6f, 3.6f), V(0.4f, -4f)],
            Props = [Prop("pine", 1.45f, 4.75f), Prop("mushroom", -3.2f, -3f), Prop("pine", -3.3f, 2.8f, 0.8f)],
            Setting = Forest,
        }.Fill(2, P(-0.4f, -3f), C("Squirrel", 0.8f, -1.6f))
         .Cut(7, "slant_medium", true, P(-2.2f, 3.2f, 90), C("Squirrel", -1f, 2.4f)).Build(),

        new RoadPlan(2, 3, "flat_1", ShapeColour.Blue, T(-2, -4), T(-2, -1), T(2, -1), T(2, 4))
        {
            Fakes = [B("tall_long", "tall_flat_1x2", P(-2.5f, 3f)), B("wrong_cut", "tall_slant_medium_m", P(2.6f, -3.3f))],
            SpareZones = [V(-0.5f, 3.2f)],
            CrateZones = [V(-3.2f, -3f), V(3.2f, 2f)],
            Props = [Prop("pine", 0.75f, 4.35f, 0.85f), Prop("pine", -3.3f, -0.2f, 0.9f), Prop("mushroom", 0.6f, -4.2f)],
            Setting = Forest,
        }.Cut(1, "slant_medium_m", true, P(0.5f, -3.3f, 90), C("Squirrel", -0.8f, -2.2f))
         .Fill(5, P(-2.5f, 1f))
         .Long(9, P(-0.5f, 1.2f), C("Squirrel", 3.1f, 1.6f)).Build(),

        new RoadPlan(2, 4, "flat_1", ShapeColour.Blue, T(-2.5f, -4), T(-2.5f, 3), T(2.5f, 3), T(2.5f, -4))
        {
            Fakes =
            [
                B("tower", "tall_flat_1", P(0f, -3.6f)), B("tall_cut", "tall_slant_medium", P(1f, -1.6f)),
                B("tall_wedge", "tall_slant_long_m", P(-1f, 0.8f)),
            ],
            SpareZones = [V(1f, 0.8f)],
            CrateZones = [V(0f, 1.9f), V(-3.4f, 4.2f)],
            Props = [Prop("pine", 0f, 4.3f), Prop("mushroom", -3.3f, -1.85f), Prop("pine", 1.55f, 4.2f, 0.8f)],
            Setting = Forest,
        }.Pieces(2, [P(-1f, -3.2f), P(-1f, -1.6f, 90)], C("Squirrel", -0.1f, -2.4f))
         .Cut(9, "slant_long_m", true, P(0f, -0.4f, 180), C("Squirrel", 1.2f, 1.8f))
         .Fill(16, P(1f, -3.4f), C("Squirrel", 1.4f, 0.2f)).Build(),

        new RoadPlan(2, 5, "flat_1", ShapeColour.Blue, T(2, -4), T(2, -1), T(-2, -1), T(-2, 4))
        {
            Fakes = [B("tall_long", "tall_flat_1x2", P(2.6f, 1.4f)), B("wrong_cut", "tall_slant_medium_m", P(0.4f, 3.3f))],
            SpareZones = [V(-2.6f, -3.3f)],
            CrateZones = [V(3.3f, -3f), V(-3.3f, 2f)],
            Props = [Prop("pine", 0.05f, -4.85f), Prop("mushroom", 1.6f, 4.6f), Prop("pine", 3.3f, -0.2f, 0.8f)],
            Setting = Forest,
        }.Fill(1, P(-0.5f, -3.3f), C("Squirrel", 0.9f, -2.5f))
         .Fill(5, P(0.5f, 1.2f), C("Squirrel", -0.6f, 0.3f))
         .Cut(9, "slant_medium", false, P(2.5f, 3.3f, 90), C("Squirrel", -0.8f, 1.6f)).Build(),

        new RoadPlan(2, 6, "flat_1", ShapeColour.Blue, T(-2.5f, -4), T(-2.5f, 3), T(2.5f, 3), T(2.5f, -4))
        {
            Fakes =
            [
                B("tall_cut", "tall_slant_medium", P(-1.1f, 1.3f)), B("wrong_cut", "tall_slant_medium_m", P(1.3f, -0.8f)),
                B("tall_long", "tall_flat_1x2", P(-0.8f, -3.8f, 90)),
            ],
            SpareZones = [V(1.3f, -3.7f)],
            CrateZones = [V(0f, 1.6f), V(3.4f, 4.2f)],
            Props = [Prop("pine", -3.55f, 3.05f, 0.55f), Prop("pine", 0f, 4.3f, 0.8f), Prop("mushroom", 1.4f, -5f, 0.85f)],
            Setting = Forest,
        }.Cut(1, "slant_medium", false, P(0f, -2.4f, 90), C("Squirrel", -1.3f, -2.3f))
         .Fill(5, P(1.1f, 1.3f), C("Squirrel", 0f, 0.6f))
         .Fill(10, P(-1.3f, -0.8f), C("Squirrel", 0f, 4.2f))
         .Cut(15, "slant_long_m", true, P(0f, -0.3f), C("Squirrel", 1.4f, -2.6f)).Build(),
    ];
}
