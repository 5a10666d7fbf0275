/*
 * Defines the six snowfield levels, drawn upright like the other worlds and turned by Across once
 * the catalog collects them. All of them use the tall road shape, four with a purple kerb and two
 * with none. Each chain starts from the road and its surroundings, adds two to four gaps in rising
 * order, one bear to a gap, and closes with Build. The list's order is the order in which the
 * levels appear in the catalog, since Concat and Select both keep it.
 */
using ShapeQuest.Game.Shapes;

namespace ShapeQuest.Game.Road.World.Levels;

// World 4, the snowfield: tall roads with a purple kerb, tall cuts and wedges beside long pieces
// and pairs, two bends on one bare road, and three or four blocks that do not belong. Bears ride.
public static partial class LevelCatalog
{
    /// <summary>
    /// Shared by all six plans as their Setting, which keeps the world on a single ground name.
    /// </summary>
    private const string Snow = "snow";

    /// <summary>
    /// Levels 3 and 5 are the ones with a Bend, and they are also the ones that pass null for the
    /// kerb colour; World5 keeps the same pairing. Hold to it when moving a bend into another
    /// level, or look at how RoadPlan treats a coloured bend first. Level 3 is the longest chain
    /// together with level 6: its four gaps start at 2, 7, 12 and 17 on a path of 7 + 5 + 7 = 19
    /// units.
    /// </summary>
    private static IEnumerable<LevelRecord> World4() =>
    [
        new RoadPlan(4, 1, Tall, ShapeColour.Purple, T(0, -4), T(0, 4))
        {
            // The fake's shape and the first Cut below are both written slant_long, yet B takes a
            // complete shape name and so means the low wedge. Cut calls leave out the tall_ prefix
            // even on tall plans, so copying a name between the two needs care. Resizing a prop
            // matters too: its scale enlarges the footprint that is tested against the corner
            // codes.
            Fakes = [B("low_wedge", "slant_long", P(-2.5f, -2.5f)), B("low", "flat_1", P(2.5f, 2.6f))],
            SpareZones = [V(-2.5f, 2.6f)],
            CrateZones = [V(2.2f, -0.2f), V(-2.2f, 0.4f)],
            Props = [Prop("snowman", -3.8f, 3.05f, 0.7f), Prop("fir", 1.45f, -4.2f, 0.85f), Prop("fir", -3.1f, -0.6f, 0.8f)],
            Setting = Snow,
        }.Cut(1, "slant_long", false, P(2.5f, -2.4f), C("Bear", -1.3f, -3.4f))
         .Long(5, P(-2.5f, 0.8f), C("Bear", 1.3f, 1.4f)).Build(),

        new RoadPlan(4, 2, Tall, ShapeColour.Purple, T(-2, -4), T(-2, 1), T(3, 1))
        {
            Fakes = [B("low", "flat_1", P(2.6f, -3.4f)), B("low_cut", "slant_medium_m", P(2.6f, -1.2f)), B("ess", "tall_tetris_s", P(0.5f, 3.3f))],
            CrateZones = [V(-3.3f, 3.6f), V(0.6f, -4.2f)],
            Props = [Prop("fir", 1.65f, 4.9f, 0.55f), Prop("snowman", -3.3f, -2.6f), Prop("fir", 3.4f, 2.2f, 0.7f)],
            Setting = Snow,
        }.Cut(1, "slant_medium_m", true, P(0.4f, -3f, 90), C("Bear", -3.2f, -1.2f))
         .Pieces(7, [P(0.4f, -1f), P(-2.8f, 3.4f)], C("Bear", -0.8f, -0.6f)).Build(),

        new RoadPlan(4, 3, Tall, null, T(-2.5f, -4), T(-2.5f, 3), T(2.5f, 3), T(2.5f, -4))
        {
            Fakes = [B("low", "flat_1", P(1.3f, -0.2f)), B("low_cut", "slant_medium", P(-1f, -3.8f, 90))],
            CrateZones = [V(0f, -0.4f), V(3.4f, 4.2f)],
            Props = [Prop("snowman", 0f, 4.3f), Prop("fir", -3.4f, 3.15f, 0.47f), Prop("fir", 1.4f, -5f, 0.56f)],
            Setting = Snow,
        }.Fill(2, P(1.3f, 1.4f), C("Bear", -1.5f, -2.7f))
         .Bend(7, P(-1.3f, 0.6f), C("Bear", -2.5f, 4.3f))
         .Bend(12, P(0.2f, -2.6f), C("Bear", 2.1f, 4.3f))
         .Fill(17, P(-1.2f, -1.2f), C("Bear", 1f, -4.1f)).Build(),

        new RoadPlan(4, 4, Tall, ShapeColour.Purple, T(-2.5f, -4), T(-2.5f, -1), T(2.5f, -1), T(2.5f, 4))
        {
            Fakes =
            [
                B("low", "flat_1", P(3f, -2.6f)), B("low_wedge", "slant_long_m", P(-0.8f, 3f)),
                B("ess", "tall_tetris_s", P(-1.6f, 0.6f)),
            ],
            CrateZones = [V(-3.4f, -3.4f), V(3.4f, 1.4f)],
            Props = [Prop("fir", 1.15f, 4.85f, 0.85f), Prop("snowman", 0.9f, 3.6f), Prop("fir", -3.4f, -0.1f, 0.7f)],
            Setting = Snow,
        }.Fill(1, P(-0.5f, -3.2f), C("Bear", -1.5f, -3.7f))
         .Cut(5, "slant_long", false, P(1.2f, -3.2f), C("Bear", 0.9f, 0.6f))
         .Long(10, P(-3f, 3.2f), C("Bear", 1.1f, 0.4f)).Build(),

        new RoadPlan(4, 5, Tall, null, T(2.5f, -4.5f), T(2.5f, 1.5f), T(-2.5f, 1.5f))
        {
            Fakes =
            [
                B("low", "flat_1", P(0f, -1.4f)), B("low_cut", "slant_medium_m", P(-2.6f, -3.4f)),
                B("tee", "tall_tetris_t", P(-1.4f, 3.5f)), B("low_long", "flat_1x2", P(0.9f, -0.2f, 90)),
            ],
            CrateZones = [V(3.4f, 3.4f), V(-1f, -4.2f)],
            Props = [Prop("fir", 1.4f, -4.8f, 0.55f), Prop("snowman", -0.6f, 4.95f, 0.85f), Prop("fir", 1.55f, 4.65f, 0.7f)],
            Setting = Snow,
        }.Cut(1, "slant_medium_m", true, P(0.5f, -3.6f, 90), C("Bear", 1.4f, -2.6f))
         .Bend(6, P(-2.5f, -1.2f), C("Bear", 2.5f, 3f))
         .Fill(10, P(1f, 3.2f), C("Bear", -3.1f, 2.7f)).Build(),

        new RoadPlan(4, 6, Tall, ShapeColour.Purple, T(-2.5f, -4), T(-2.5f, 3), T(2.5f, 3), T(2.5f, -4))
        {
            Fakes =
            [
                B("low", "flat_1", P(1.2f, -1.2f)), B("low_wedge", "slant_long", P(0.6f, -3.6f, 90)),
                B("low_cut", "slant_medium_m", P(-1.4f, -3.4f)),
            ],
            CrateZones = [V(0f, -2.2f), V(-3.4f, 4.2f)],
            Props = [Prop("snowman", 1.65f, 4.2f, 0.85f), Prop("fir", 0f, 4.3f), Prop("fir", -0.4f, -4.9f, 0.68f)],
            Setting = Snow,
        }.Cut(1, "slant_long", false, P(-1.2f, 1.2f), C("Bear", -0.4f, -3.5f))
         .Fill(5, P(1.2f, 1.7f), C("Bear", -0.9f, -0.6f))
         .Long(9, P(0.5f, 0.2f, 90), C("Bear", 0.7f, 4.3f))
         .Cut(15, "slant_medium_m", true, P(-1.2f, -1.5f), C("Bear", 1.4f, -2.3f)).Build(),
    ];
}
