/*
 * Supplies the six beach levels, which follow the forest in the catalog's list. Each plan lays a
 * tall road without a kerb colour, scatters mostly low blocks as fakes, and adds its gaps by
 * chained calls before Build returns the record. The gap calls stand in rising order of their
 * first number, as in 2, 7, 15 for level 4. Shorthands such as P, B, V and C come from the shared
 * part of the class, and the results are turned to the marker's direction there.
 */
namespace ShapeQuest.Game.Road.World.Levels;

// World 3, the beach: tall stone roads. Low blocks lie about and no longer fit, the road bends with stepped L
// pieces (first one bend, then two on one road) and the tall cuts come back; snakes ride along.
public static partial class LevelCatalog
{
    /// <summary>
    /// Goes into Setting on each of the six plans and nowhere else, so one edit covers the world.
    /// </summary>
    private const string Beach = "beach";
    /// <summary>
    /// The road shape for this world, and shared through the partial class: World4 and World5 name
    /// it too. Changing the string alters their roads as well, so a shape meant for the beach alone
    /// needs its own constant.
    /// </summary>
    private const string Tall = "tall_flat_1";

    /// <summary>
    /// An exception while building any level here reaches the first reader of All, and Lazy keeps
    /// it, so later reads throw it again. The object initializer runs before the first gap call,
    /// which means fakes, zones and props are already set when Fill or Bend runs. Only level 6
    /// names a spare zone; the others leave that property at its default.
    /// </summary>
    private static IEnumerable<LevelRecord> World3() =>
    [
        new RoadPlan(3, 1, Tall, null, T(0, -4), T(0, 4))
        {
            // On a tall road the fakes turn round: flat_1, the road block of World2, is now the
            // one that does not fit. The "tee" in later levels is tall, so there the outline tells
            // it apart and not the height.
            Fakes = [B("low", "flat_1", P(-2.5f, 1.5f)), B("low_cut", "slant_medium", P(2.5f, 2f))],
            CrateZones = [V(-2.2f, -2.4f), V(2.2f, 3.8f)],
            Props = [Prop("palm", -3.8f, 2.9f, 0.72f), Prop("shell", 2.8f, -3.4f), Prop("palm", 3f, 0.2f, 0.8f)],
            Setting = Beach,
        }.Fill(4, P(2.5f, -1.5f), C("Snake", -1.2f, -0.6f))
         .Fill(7, P(-2.5f, -1.5f), C("Snake", 1.2f, 3.4f)).Build(),

        new RoadPlan(3, 2, Tall, null, T(-2, -4), T(-2, 1), T(3, 1))
        {
            Fakes = [B("low", "flat_1", P(2.6f, -0.5f)), B("tee", "tall_tetris_t", P(0f, 3.3f)), B("low_wedge", "slant_long", P(-2.6f, 3.5f))],
            CrateZones = [V(-0.2f, -4f), V(3.2f, 3.6f)],
            Props = [Prop("palm", 1.1f, -4.45f, 0.7f), Prop("shell", -3.3f, -2f), Prop("umbrella", 1.4f, 4.95f, 0.85f)],
            Setting = Beach,
        }.Fill(1, P(0.2f, -0.8f), C("Snake", -3f, -3f))
         .Bend(5, P(1f, -3f), C("Snake", -1.6f, 2.2f)).Build(),

        new RoadPlan(3, 3, Tall, null, T(-2, -4), T(-2, -1), T(2, -1), T(2, 4))
        {
            Fakes = [B("tee", "tall_tetris_t", P(-0.3f, 3.4f)), B("low_cut", "slant_medium", P(2.8f, -3.3f)), B("low", "flat_1", P(-0.5f, 0.6f))],
            CrateZones = [V(-3.2f, -3f), V(3.3f, 1.6f)],
            Props = [Prop("palm", 0.35f, 4.7f, 0.7f), Prop("umbrella", -1.2f, 4.65f, 0.49f), Prop("shell", 0.6f, -4.3f)],
            Setting = Beach,
        }.Bend(3, P(0.3f, -3.5f), C("Snake", -1.8f, 0.3f))
         .Long(9, P(-3f, 1.5f), C("Snake", 3.1f, 2.4f)).Build(),

        new RoadPlan(3, 4, Tall, null, T(-2.5f, -4), T(-2.5f, 3), T(2.5f, 3), T(2.5f, -4))
        {
            Fakes =
            [
                B("low_long", "flat_1x2", P(0.9f, -3.6f, 90)), B("low", "flat_1", P(-1.2f, -3.5f)),
                B("low_cut", "slant_medium_m", P(1.3f, -1.7f)),
            ],
            CrateZones = [V(0f, -2.4f), V(-3.4f, 4.2f)],
            Props = [Prop("palm", 0f, 4.3f), Prop("shell", -3.4f, -1.95f), Prop("umbrella", -3.6f, 2.55f, 0.7f)],
            Setting = Beach,
        }.Pieces(2, [P(1.3f, 1.6f), P(1.3f, 0f)], C("Snake", -1.3f, -0.5f))
         .Bend(7, P(-1.3f, 0.6f), C("Snake", 0.2f, 4.2f))
         .Cut(15, "slant_medium", false, P(-0.8f, -1.6f, 90), C("Snake", 0.1f, -0.6f)).Build(),

        new RoadPlan(3, 5, Tall, null, T(2, -4), T(2, 1), T(-3, 1))
        {
            Fakes =
            [
                B("tee", "tall_tetris_t", P(-2.2f, 3.5f)), B("low", "flat_1", P(-2.8f, -3.6f)),
                B("low_wedge", "slant_long", P(0.2f, -1.6f)), B("low_cut", "slant_medium", P(2.8f, 3.5f)),
            ],
            CrateZones = [V(3.2f, -2f), V(-1.4f, -3.8f)],
            Props = [Prop("palm", 0.35f, -4.75f, 0.7f), Prop("umbrella", -0.7f, 4.95f, 0.7f), Prop("shell", 0.8f, 4.3f)],
            Setting = Beach,
        }.Fill(1, P(-0.2f, -3.4f), C("Snake", 3f, -3f))
         .Bend(5, P(-2.6f, -1.6f), C("Snake", 1.9f, 2.4f))
         .Fill(9, P(0.8f, 3.3f), C("Snake", -0.4f, 2.3f)).Build(),

        new RoadPlan(3, 6, Tall, null, T(-2.5f, -4), T(-2.5f, -1), T(2.5f, -1), T(2.5f, 4))
        {
            Fakes =
            [
                B("tee", "tall_tetris_t", P(-1.2f, 3.8f)), B("low", "flat_1", P(2.9f, -2.6f)),
                B("low_long", "flat_1x2", P(0.2f, 1.2f)),
            ],
            SpareZones = [V(2.9f, -4f)],
            CrateZones = [V(-3.4f, -3.4f), V(3.4f, 1.4f)],
            Props = [Prop("palm", 1.05f, 4.75f, 0.55f), Prop("umbrella", -3.4f, -0.2f), Prop("shell", -1.4f, -4.3f)],
            Setting = Beach,
        }.Bend(3, P(0f, -3.6f), C("Snake", -1.2f, -2.7f))
         .Bend(8, P(-2.8f, 0.3f), C("Snake", 1.6f, -2.3f))
         .Fill(12, P(1.1f, 3.4f), C("Snake", 1.4f, 1.3f)).Build(),
    ];
}
