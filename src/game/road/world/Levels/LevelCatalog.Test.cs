using ShapeQuest.Game.Shapes;

namespace ShapeQuest.Game.Road.World.Levels;

// Three small levels that stand in for world 1 until the full set arrives: one straight gap with
// a painted kerb, a slanted cut and a two-unit gap, and a tall road with a two-piece gap and a
// stepped bend. They are drawn running up the page (z) and turned onto the marker's long side by
// Across. Box outlines number their edges south, east, north, west (0 to 3).
public static partial class LevelCatalog
{
    private const int East = 1, West = 3;

    private static LevelRecord Level1()
    {
        var red = Paint(ShapeColour.Red, West);
        var m1 = M("piece", "flat_1", P(2.5f, -1.5f), P(0, 0), red);
        return new LevelRecord(1, 1)
        {
            Base =
            [
                B("road_a", "flat_1", P(0, -3), red), B("road_b", "flat_1", P(0, -2), red), B("road_c", "flat_1", P(0, -1), red),
                B("road_d", "flat_1", P(0, 1), red), B("road_e", "flat_1", P(0, 2), red), B("road_f", "flat_1", P(0, 3), red),
            ],
            Missing = [m1],
            Fakes = [B("tower", "tall_flat_1", P(2.5f, 1.5f))],
            Gaps =
            [
                new GapRecord("Gap_1", ["road_c", "road_d"], ["piece"], AreaOf(m1))
                {
                    Roadblock = P(0, 1.3f),
                    Critters = [new CritterRecord("Didadi", P(1.2f, 0.4f))],
                },
            ],
            BikePath = [V(0, -3.4f), V(0, -0.8f), V(0, 0.8f), V(0, 3.4f)],
            DropZones = [V(2.5f, -1.5f), V(2.5f, 0), V(2.5f, 1.5f), V(-2.5f, 0)],
            CrateZones = [V(-2.2f, -2f), V(-1.8f, 1.2f)],
            Props = [new PropRecord("tree", P(-2.8f, 2.4f)), new PropRecord("rock", P(2.9f, -3f), 0.8f)],
        };
    }

    private static LevelRecord Level2()
    {
        var green = Paint(ShapeColour.Green, West);
        // The cut piece lies turned half round, so its paint sits on its own east edge.
        var cut = M("cut", "slant_short", P(2.5f, -2.5f, 90), P(0, -1.5f, 180), Paint(ShapeColour.Green, East));
        var longPiece = M("long", "flat_1x2", P(-2.5f, 1), P(0, 2), Paint(ShapeColour.Green, West));
        return new LevelRecord(1, 2)
        {
            Base =
            [
                B("road_a", "flat_1", P(0, -4), green), B("road_b", "flat_1", P(0, -3), green),
                B("road_cut", "slant_short", P(0, -2), green),
                B("road_c", "flat_1", P(0, -0.5f), green), B("road_d", "flat_1", P(0, 0.5f), green),
                B("road_e", "flat_1", P(0, 3.5f), green),
            ],
            Missing = [cut, longPiece],
            // Anything low and no longer than the two-unit gap would fit it, so the fakes are tall.
            Fakes = [B("tall_cut", "tall_slant_short", P(2.5f, 0.5f)), B("tall_long", "tall_flat_1x2", P(-2.5f, -2f))],
            Gaps =
            [
                new GapRecord("Gap_1", ["road_cut", "road_c"], ["cut"], AreaOf(cut))
                {
                    Roadblock = P(0, -0.3f),
                    Critters = [new CritterRecord("Squirrel", P(1.1f, -1.4f))],
                },
                new GapRecord("Gap_2", ["road_d", "road_e"], ["long"], AreaOf(longPiece))
                {
                    Roadblock = P(0, 3.3f),
                    Critters = [new CritterRecord("Didadi", P(-1.1f, 2.2f))],
                },
            ],
            BikePath = [V(0, -4.4f), V(0, -2.2f), V(0, 0), V(0, 1.1f), V(0, 3.9f)],
            DropZones = [V(2.5f, -2.5f), V(2.5f, 0.5f), V(-2.5f, -2f), V(-2.5f, 1), V(2.5f, 3)],
            CrateZones = [V(-1.6f, -0.6f), V(1.6f, -3.6f)],
            Props = [new PropRecord("tree", P(-1f, -5f), 0.49f), new PropRecord("flowers", P(3.1f, 2f))],
        };
    }

    private static LevelRecord Level3()
    {
        var first = M("step_a", "tall_flat_1", P(2.2f, -3f), P(-0.5f, -1.5f));
        var second = M("step_b", "tall_flat_1", P(2.2f, -1.5f, 90), P(-0.5f, -0.5f));
        // The stepped bend turns the road from north to east.
        var bend = M("bend", "tall_tetris_l", P(-2.5f, -2f, 180), P(-0.5f, 3.5f, 90));
        return new LevelRecord(1, 3)
        {
            Base =
            [
                B("road_a", "tall_flat_1", P(-0.5f, -3.5f)), B("road_b", "tall_flat_1", P(-0.5f, -2.5f)),
                B("road_c", "tall_flat_1", P(-0.5f, 0.5f)), B("road_d", "tall_flat_1", P(-0.5f, 1.5f)),
                B("road_e", "tall_flat_1", P(1.5f, 3.5f, 90)), B("road_f", "tall_flat_1", P(2.5f, 3.5f, 90)),
            ],
            Missing = [first, second, bend],
            Fakes = [B("low", "flat_1", P(2.2f, 0)), B("tee", "tall_tetris_t", P(-2.6f, 1.2f))],
            Gaps =
            [
                new GapRecord("Gap_1", ["road_b", "road_c"], ["step_a", "step_b"], AreaOf(first, second))
                {
                    CheckNumBlocks = true,
                    Roadblock = P(-0.5f, 0.7f),
                    Critters = [new CritterRecord("Bear", P(0.6f, -1f))],
                },
                new GapRecord("Gap_2", ["road_d", "road_e"], ["bend"], AreaOf(bend))
                {
                    Roadblock = P(1.5f, 3.5f),
                    Critters = [new CritterRecord("Bunny", P(-1.6f, 3.8f))],
                },
            ],
            BikePath = [V(-0.5f, -3.9f), V(-0.5f, 0.8f), V(-0.5f, 3.5f), V(2.9f, 3.5f)],
            DropZones = [V(2.2f, -3f), V(2.2f, -1.5f), V(2.2f, 0), V(-2.5f, -2f), V(-2.6f, 1.2f)],
            CrateZones = [V(1f, -3.6f), V(-2.4f, -3.6f)],
            Props = [new PropRecord("rock", P(2.8f, 1.6f)), new PropRecord("tree", P(-3.8f, 2.75f), 0.85f)],
        };
    }
}
