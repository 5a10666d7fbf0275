namespace ShapeQuest.Game.Ltt;

// Solutions the level solver found (fewest throws first), replayed by its test before it
// searches anew. Regenerate them with the solver when a level changes.
public static partial class LttLevelCatalog
{
    private static LttThrow[] StoredSolution(string scene) => scene switch
    {
        "LTT_1-1" => [new LttThrow(0, 90f, 150f, 30)],
        "LTT_1-2" => [new LttThrow(1, 136f, 150f, 30)],
        "LTT_1-3" => [new LttThrow(1, 348f, 150f, 30)],
        "LTT_1-4" => [new LttThrow(2, 192f, 150f, 30)],
        "LTT_1-5" => [new LttThrow(1, 146f, 150f, 30)],
        "LTT_2-1" => [new LttThrow(1, 110f, 150f, 30)],
        "LTT_2-2" => [new LttThrow(2, 144f, 150f, 30)],
        "LTT_2-3" => [new LttThrow(2, 0f, 150f, 30)],
        "LTT_2-4" => [new LttThrow(1, 346f, 150f, 30)],
        "LTT_2-5" => [new LttThrow(3, 192f, 150f, 30)],
        "LTT_3-1" => [new LttThrow(1, 90f, 150f, 30)],
        "LTT_3-2" => [new LttThrow(2, 192f, 150f, 30)],
        "LTT_3-3" => [new LttThrow(2, 26f, 150f, 30)],
        "LTT_3-4" => [new LttThrow(2, 66f, 150f, 30)],
        "LTT_3-5" => [new LttThrow(3, 22f, 150f, 30)],
        "LTT_4-1" => [new LttThrow(2, 70f, 150f, 30)],
        "LTT_4-2" => [new LttThrow(3, 176f, 150f, 30)],
        "LTT_4-3" => [new LttThrow(2, 326f, 150f, 30)],
        "LTT_4-4" => [new LttThrow(3, 52f, 150f, 30)],
        "LTT_4-5" => [new LttThrow(3, 150f, 150f, 30), new LttThrow(0, 84f, 150f, 75)],
        "LTT_5-1" => [new LttThrow(3, 146f, 150f, 30)],
        "LTT_5-2" => [new LttThrow(4, 46f, 150f, 30)],
        "LTT_5-3" => [new LttThrow(4, 50f, 150f, 30)],
        "LTT_5-4" => [new LttThrow(4, 166f, 150f, 30)],
        "LTT_5-5" => [new LttThrow(4, 280f, 150f, 30), new LttThrow(1, 255f, 150f, 75)],
        _ => [],
    };
}
