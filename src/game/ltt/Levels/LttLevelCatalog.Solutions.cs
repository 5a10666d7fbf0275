/*
 * Looks up a level's known throws by scene name, with no state and no calculation. The keys have
 * the form LttLevelDesign.SceneName builds, so world 4, level 5 is found under "LTT_4-5". Throws
 * belong to the layout they were found on, so moving a goal, food or obstacle can make an entry
 * stale.
 */
namespace ShapeQuest.Game.Ltt;

// Solutions the level solver found (fewest throws first), replayed by its test before it
// searches anew. Regenerate them with the solver (LTT_SOLVER_SEARCH=1) when a level changes.
public static partial class LttLevelCatalog
{
    /// <summary>
    /// The match is exact and case-sensitive. A name with no entry gives an empty array, not null
    /// or an exception. Each call builds a new array, so a caller that changes it does not alter
    /// later results.
    /// </summary>
    private static LttThrow[] StoredSolution(string scene) => scene switch
    {
        "LTT_1-1" => [new LttThrow(0, 90f, 150f, 30)],
        "LTT_1-2" => [new LttThrow(0, 90f, 150f, 30)],
        "LTT_1-3" => [new LttThrow(0, 38f, 150f, 30)],
        "LTT_1-4" => [new LttThrow(0, 142f, 150f, 30)],
        "LTT_1-5" => [new LttThrow(1, 146f, 150f, 30)],
        "LTT_2-1" => [new LttThrow(0, 142f, 150f, 30)],
        "LTT_2-2" => [new LttThrow(0, 90f, 150f, 30)],
        "LTT_2-3" => [new LttThrow(0, 34f, 150f, 30)],
        "LTT_2-4" => [new LttThrow(0, 38f, 150f, 30)],
        "LTT_2-5" => [new LttThrow(2, 174f, 150f, 30)],
        "LTT_3-1" => [new LttThrow(0, 90f, 150f, 30)],
        "LTT_3-2" => [new LttThrow(0, 144f, 150f, 30)],
        "LTT_3-3" => [new LttThrow(0, 34f, 150f, 30)],
        "LTT_3-4" => [new LttThrow(0, 114f, 150f, 30)],
        "LTT_3-5" => [new LttThrow(0, 340f, 150f, 30)],
        "LTT_4-1" => [new LttThrow(0, 144f, 150f, 30)],
        "LTT_4-2" => [new LttThrow(2, 54f, 150f, 30)],
        "LTT_4-3" => [new LttThrow(0, 36f, 150f, 30)],
        "LTT_4-4" => [new LttThrow(2, 216f, 150f, 30)],
        "LTT_4-5" => [new LttThrow(3, 160f, 150f, 30), new LttThrow(1, 306f, 150f, 30)],
        "LTT_5-1" => [new LttThrow(0, 38f, 150f, 30)],
        "LTT_5-2" => [new LttThrow(4, 46f, 150f, 30)],
        "LTT_5-3" => [new LttThrow(4, 50f, 150f, 30)],
        "LTT_5-4" => [new LttThrow(1, 204f, 150f, 30)],
        "LTT_5-5" => [new LttThrow(4, 280f, 150f, 30), new LttThrow(1, 255f, 150f, 75)],
        _ => [],
    };
}
