/*
 * Closes the catalog with the six night levels, which mix the road shapes and gap kinds of the
 * earlier worlds. Odd levels lay a low road with a coloured kerb, even levels a tall one without.
 * Two levels share a winding path from Snake, while the other four write their corners inline. As
 * elsewhere, each plan is filled in, given its gaps from start to end and built into a record,
 * which Across then turns to lie along the marker.
 */
using System.Numerics;
using ShapeQuest.Game.Shapes;

namespace ShapeQuest.Game.Road.World.Levels;

// World 5, the starry night: everything the child has met, together. Long roads with three
// turns, two bends on one road, cuts and wedges on both sides of the road, four or five gaps and
// up to four blocks that do not belong; the bunnies ride along, two at some gaps.
public static partial class LevelCatalog
{
    /// <summary>
    /// The Setting of all six plans below, held once so that the levels cannot end up on different
    /// grounds.
    /// </summary>
    private const string Night = "night";

    /// <summary>
    /// A path of five straight legs and four turns, 3 + 5 + 3 + 5 + 3 = 19 units long, used by
    /// levels 3 and 6. It has nothing to do with the "Snake" critter of World3. Each call makes a
    /// new array, so the two plans never share one. Moving a corner shifts the road in both levels,
    /// and their gaps, resting places, zones and props then need checking again.
    /// </summary>
    private static Vector2[] Snake() => [T(-2.5f, -4.5f), T(-2.5f, -1.5f), T(2.5f, -1.5f), T(2.5f, 1.5f), T(-2.5f, 1.5f), T(-2.5f, 4.5f)];

    /// <summary>
    /// Bend occurs only in the even levels, whose kerb colour is null. The gap calls take any
    /// number of critters at the end: from level 2 on, the last gap carries two bunnies, and in
    /// level 6 the third gap does as well. Level 5 has the most gaps, five, with first numbers 1,
    /// 3, 9, 14 and 17; a gap added between them should keep that rising order.
    /// </summary>
    private static IEnumerable<LevelRecord> World5() =>
    [
        new RoadPlan(5, 1, "flat_1", ShapeColour.Orange, T(-2.5f, -4), T(-2.5f, -1), T(2.5f, -1), T(2.5f, 4))
        {
            // The fakes follow the road's height. Low roads, as here, get tall_ shapes only, and
            // tall roads get low ones, with one tall "tee" added in level 4. If a plan's road
            // shape changes, its fakes must change with it, or a block meant not to belong would
            // match the road.
            Fakes =
            [
                B("tower", "tall_flat_1", P(3f, -2.6f)), B("tall_cut", "tall_slant_medium", P(-2.6f, 3.2f)),
                B("tall_long", "tall_flat_1x2", P(-0.4f, 3.6f, 90)),
            ],
            SpareZones = [V(0.9f, 0.2f)],
            CrateZones = [V(-3.4f, -3.2f), V(3.4f, 1.2f)],
            Props = [Prop("lantern", 1.55f, 4.55f), Prop("moonflower", -3.4f, 0.2f), Prop("lantern", 0.4f, -4.3f, 0.8f)],
            Setting = Night,
        }.Fill(1, P(-0.6f, -3.3f), C("Bunny", -1.5f, -3f))
         .Cut(5, "slant_medium", false, P(1.4f, -3.4f, 90), C("Bunny", 1.2f, 0.3f))
         .Pieces(10, [P(-2.6f, 1.5f), P(-0.6f, 1.5f)], C("Bunny", 0.9f, 2.1f)).Build(),

        new RoadPlan(5, 2, Tall, null, T(-2.5f, -4), T(-2.5f, 3), T(2.5f, 3), T(2.5f, -4))
        {
            Fakes =
            [
                B("low", "flat_1", P(0.2f, -1.8f)), B("low_cut", "slant_medium", P(-0.8f, -3.6f, 90)),
                B("low_long", "flat_1x2", P(1.3f, -2.2f)),
            ],
            CrateZones = [V(0f, -0.2f), V(3.4f, 4.2f)],
            Props = [Prop("lantern", 0f, 4.3f), Prop("moonflower", -0.9f, -4.95f, 0.7f), Prop("lantern", 1.6f, -4.55f, 0.8f)],
            Setting = Night,
        }.Fill(2, P(1.3f, 1.6f), C("Bunny", 0.4f, -2.7f))
         .Bend(7, P(-1.3f, 0.6f), C("Bunny", -2.9f, 4.1f))
         .Cut(10, "slant_long", false, P(-1.2f, -1.6f), C("Bunny", 0f, 4.2f))
         .Fill(16, P(1.3f, 0f), C("Bunny", 3.4f, -1.2f), C("Bunny", 1.4f, -3.8f)).Build(),

        new RoadPlan(5, 3, "flat_1", ShapeColour.Green, Snake())
        {
            Fakes =
            [
                B("tower", "tall_flat_1", P(3.2f, -3.3f)), B("tall_cut", "tall_slant_medium", P(0.9f, 0f, 90)),
                B("tall_long", "tall_flat_1x2", P(1.8f, 3.3f, 90)),
            ],
            CrateZones = [V(-3.4f, 0f), V(3.4f, 3.2f)],
            Props = [Prop("lantern", -3.45f, -2.9f), Prop("moonflower", 3.4f, 0f), Prop("lantern", 0.6f, 4.4f, 0.8f)],
            Setting = Night,
        }.Fill(1, P(-0.5f, -3.3f), C("Bunny", -1.5f, -2.8f))
         .Fill(6, P(1.5f, -3.3f), C("Bunny", 0.5f, -3.4f))
         .Long(13, P(-0.8f, 0f, 90), C("Bunny", -1.4f, 2.5f))
         .Fill(18, P(-0.5f, 3.3f), C("Bunny", -1.5f, 3.4f), C("Bunny", 0.4f, 2.6f)).Build(),

        new RoadPlan(5, 4, Tall, null, T(-2.5f, -4), T(-2.5f, -1), T(2.5f, -1), T(2.5f, 4))
        {
            Fakes =
            [
                B("tee", "tall_tetris_t", P(-1.2f, 3.8f)), B("low", "flat_1", P(2.9f, -2.6f)),
                B("low_long", "flat_1x2", P(1f, 1.3f)), B("low_cut", "slant_medium_m", P(-1.4f, -2.9f)),
            ],
            CrateZones = [V(-3.4f, -3.4f), V(3.4f, 1.4f)],
            Props = [Prop("lantern", 3.85f, 3.15f, 0.7f), Prop("moonflower", -3.4f, -0.1f), Prop("lantern", 1.6f, -4.3f, 0.7f)],
            Setting = Night,
        }.Bend(3, P(0f, -3.6f), C("Bunny", -1f, -2.1f))
         .Bend(8, P(-2.8f, 0.3f), C("Bunny", 1.9f, -2f))
         .Cut(11, "slant_medium", false, P(-0.3f, 1.2f), C("Bunny", 1f, 4.4f), C("Bunny", 0.7f, 3.3f)).Build(),

        new RoadPlan(5, 5, "flat_1", ShapeColour.Orange, T(-2.5f, -4), T(-2.5f, 3), T(2.5f, 3), T(2.5f, -4))
        {
            Fakes =
            [
                B("tower", "tall_flat_1", P(0f, 4.1f)), B("tall_cut", "tall_slant_medium", P(1.2f, -1.8f)),
                B("tall_long", "tall_flat_1x2", P(0.2f, -3.8f, 90)),
            ],
            CrateZones = [V(1.2f, 0.2f), V(-3.4f, 4.2f)],
            Props = [Prop("lantern", 1.85f, 4.8f, 0.85f), Prop("moonflower", -0.65f, -4.95f, 0.55f), Prop("lantern", 3.8f, -3.15f, 0.68f)],
            Setting = Night,
        }.Fill(1, P(-1.2f, 1.8f), C("Bunny", -1.6f, -4.7f))
         .Cut(3, "slant_medium", false, P(0f, 0.2f), C("Bunny", -0.9f, -1.6f))
         .Pieces(9, [P(1.2f, 1.8f), P(-1.2f, 0.2f)], C("Bunny", -1.3f, 4.3f))
         .Cut(14, "slant_long_m", true, P(-1.2f, -1.8f), C("Bunny", 0.7f, -0.6f))
         .Fill(17, P(0f, -1.5f), C("Bunny", 1.5f, -2.8f), C("Bunny", 1.6f, -4.5f)).Build(),

        new RoadPlan(5, 6, Tall, null, Snake())
        {
            Fakes =
            [
                B("low", "flat_1", P(3.2f, -3.4f)), B("low_cut", "slant_medium", P(-3.1f, 0f, 90)),
                B("low_long", "flat_1x2", P(0.9f, 0f, 90)), B("low_wedge", "slant_long_m", P(2.8f, 3.3f)),
            ],
            CrateZones = [V(-3.4f, -3.4f), V(-3.4f, 3.6f)],
            Props = [Prop("lantern", 3.4f, 0f), Prop("moonflower", 0.35f, -5f, 0.7f), Prop("lantern", 1.2f, 4.5f, 0.7f)],
            Setting = Night,
        }.Bend(3, P(-0.8f, -3.9f), C("Bunny", -3.4f, -2.4f))
         .Fill(7, P(1.8f, -3.4f), C("Bunny", 0.7f, -2.7f))
         .Fill(12, P(-0.9f, 0f), C("Bunny", 1.9f, 2.8f), C("Bunny", 1.1f, 3.7f))
         .Bend(16, P(0f, 2.6f), C("Bunny", -1.2f, 2.8f), C("Bunny", -1.4f, 4.4f)).Build(),
    ];
}
