/*
 * Describes the six levels of world 1 as RoadPlan chains, each turned into a LevelRecord by its
 * closing Build. A plan starts from the road's shape, kerb colour and turning points, takes its
 * surroundings from the initializer, and then gets its gaps from Fill, Long, Pieces or Cut.
 * LevelBuilder later reports any base block that ends two gaps, so gaps on one road need blocks
 * between them: level 5 puts its three at 1, 5 and 9. Fakes must differ from the gap pieces in
 * shape or height, as the tall tower does on these low roads.
 */
using ShapeQuest.Game.Shapes;

namespace ShapeQuest.Game.Road.World.Levels;

// World 1, the meadow: low roads with a red kerb. The first level teaches the one move (one
// gap, one piece lying beside it, nothing to confuse); then a second gap, a long piece, a first
// tall block that does not fit, a turn, three gaps on a zigzag and a road cut on the slant.
public static partial class LevelCatalog
{
    /// <summary>
    /// Must match a SettingLook name. LevelScenery falls back to the meadow for an unknown name, so
    /// a misspelling here would still look right and show only as an error in the log.
    /// </summary>
    private const string Meadow = "meadow";

    /// <summary>
    /// The list is filled eagerly, so each call runs all six chains. TargetScores has six columns
    /// per world; a seventh level, at index 6, would get the fallback base 500 and thresholds 500,
    /// 1500 and 2000.
    /// </summary>
    private static IEnumerable<LevelRecord> World1() =>
    [
        new RoadPlan(1, 1, "flat_1", ShapeColour.Red, T(0, -4), T(0, 4))
        {
            // These values are set before Fill and Build run. The road follows x = 0, so this zone
            // at x = -2.5 lies across it from the loose piece at x = 2.5.
            SpareZones = [V(-2.5f, 0)],
            CrateZones = [V(-2.2f, -2.2f), V(2.2f, 2.6f)],
            Props = [Prop("tree", -2.8f, 2.6f), Prop("flowers", 2.8f, 1.25f), Prop("rock", -3.45f, -3.2f, 0.8f)],
            Setting = Meadow,
        }.Fill(4, P(2.5f, -1.5f), C("Didadi", 1.2f, 0.6f)).Build(),

        new RoadPlan(1, 2, "flat_1", ShapeColour.Red, T(0, -4), T(0, 4))
        {
            Fakes = [B("tower", "tall_flat_1", P(2.5f, 1.5f))],
            SpareZones = [V(-2.5f, -2.5f)],
            CrateZones = [V(-2.2f, 3.2f), V(2.2f, -0.2f)],
            Props = [Prop("tree", -1f, -5f, 0.49f), Prop("flowers", 1.45f, -3.8f, 0.85f), Prop("tree", -1.15f, 4.7f, 0.42f)],
            Setting = Meadow,
        }.Fill(2, P(2.5f, -2f), C("Didadi", 1.2f, -1.6f))
         .Fill(6, P(-2.5f, 1f)).Build(),

        new RoadPlan(1, 3, "flat_1", ShapeColour.Red, T(0, -4), T(0, 4))
        {
            Fakes = [B("tower", "tall_flat_1", P(2.5f, 2.2f))],
            SpareZones = [V(-2.5f, 3f)],
            CrateZones = [V(-2f, -3.6f), V(2f, 3.8f)],
            Props = [Prop("rock", 2.9f, -3.2f, 0.85f), Prop("tree", -3f, 1.2f), Prop("flowers", -3.1f, -2.1f)],
            Setting = Meadow,
        }.Long(3, P(2.5f, -1.5f), C("Didadi", -1.2f, -0.8f))
         .Fill(7, P(-2.5f, 0.5f)).Build(),

        new RoadPlan(1, 4, "flat_1", ShapeColour.Red, T(-2, -4), T(-2, 1), T(3, 1))
        {
            Fakes = [B("tower", "tall_flat_1", P(2.6f, -3.2f))],
            SpareZones = [V(-0.5f, 3.2f)],
            CrateZones = [V(0.6f, -0.4f), V(-3f, 3.4f)],
            Props = [Prop("tree", -0.15f, 4.85f, 0.85f), Prop("rock", 2.9f, 3.1f), Prop("flowers", 0.2f, -4f)],
            Setting = Meadow,
        }.Fill(2, P(0.4f, -2.6f), C("Didadi", -0.8f, -2.1f))
         .Fill(8, P(1.6f, -1.2f), C("Didadi", 1f, 2.3f)).Build(),

        new RoadPlan(1, 5, "flat_1", ShapeColour.Red, T(-2, -4), T(-2, -1), T(2, -1), T(2, 4))
        {
            Fakes = [B("tower", "tall_flat_1", P(-0.5f, 3.5f)), B("tall_cut", "tall_slant_short", P(-2.6f, 3.5f))],
            SpareZones = [V(2.6f, -3.3f)],
            CrateZones = [V(-3f, -2.4f), V(3.2f, 1.4f)],
            Props = [Prop("tree", 3.4f, 3.2f, 0.47f), Prop("flowers", -3.2f, -0.2f), Prop("rock", 0.4f, -4.2f, 0.7f)],
            Setting = Meadow,
        }.Fill(1, P(0.5f, -3.3f), C("Didadi", -0.8f, -2.6f))
         .Fill(5, P(-2.5f, 1.5f))
         .Pieces(9, [P(-0.5f, 1.5f), P(0.8f, 0.6f, 90)], C("Didadi", 3.1f, 2.2f)).Build(),

        new RoadPlan(1, 6, "flat_1", ShapeColour.Red, T(0, -4), T(0, 4))
        {
            Fakes = [B("wrong_cut", "slant_medium_m", P(2.5f, 1f)), B("tower", "tall_flat_1", P(-2.5f, 2.5f))],
            SpareZones = [V(-2.5f, -3f)],
            CrateZones = [V(-2f, 0.4f), V(2.2f, 3.8f)],
            Props = [Prop("tree", 1.45f, -3.6f, 0.7f), Prop("flowers", -1.25f, 4.55f, 0.72f), Prop("tree", -3.2f, -1.4f, 0.8f)],
            Setting = Meadow,
        }.Cut(2, "slant_medium", false, P(2.5f, -2f, 90), C("Didadi", 1.2f, -0.6f))
         .Fill(6, P(-2.5f, 0.5f), C("Didadi", -1.2f, 3.4f)).Build(),
    ];
}
