namespace ShapeQuest.Game.Treats;

// Solutions the level solver found (fewest throws first), replayed by its test before it
// searches anew. Regenerate them with the solver (LTT_SOLVER_SEARCH=1) when a level changes.
// A one-throw solution is the middle of the widest range of winning angles, so that a throw a
// few degrees off still wins (the solver test prints how many).
public static partial class LevelCatalog
{
    private static Throw[] StoredSolution(string scene) => scene switch
    {
        "LTT_1-1" => [new Throw(0, 90f, 150f, 30)],
        "LTT_1-2" => [new Throw(0, 90f, 150f, 30)],
        "LTT_1-3" => [new Throw(0, 38f, 150f, 30)],
        "LTT_1-4" => [new Throw(0, 142f, 150f, 30)],
        "LTT_1-5" => [new Throw(0, 330f, 150f, 30)],
        "LTT_2-1" => [new Throw(0, 142f, 150f, 30)],
        "LTT_2-2" => [new Throw(0, 90f, 150f, 30)],
        "LTT_2-3" => [new Throw(0, 34f, 150f, 30)],
        "LTT_2-4" => [new Throw(0, 17f, 150f, 30)],
        "LTT_2-5" => [new Throw(0, 60f, 150f, 30)],
        "LTT_3-1" => [new Throw(0, 90f, 150f, 30)],
        "LTT_3-2" => [new Throw(0, 144f, 150f, 30)],
        "LTT_3-3" => [new Throw(0, 48f, 150f, 30)],
        "LTT_3-4" => [new Throw(0, 63f, 150f, 30)],
        "LTT_3-5" => [new Throw(0, 231f, 150f, 30)],
        "LTT_4-1" => [new Throw(0, 143f, 150f, 30)],
        "LTT_4-2" => [new Throw(0, 35f, 150f, 30)],
        "LTT_4-3" => [new Throw(0, 144f, 150f, 30)],
        "LTT_4-4" => [new Throw(1, 51f, 150f, 30)],
        "LTT_4-5" => [new Throw(0, 33f, 150f, 30)],
        "LTT_5-1" => [new Throw(0, 120f, 150f, 30)],
        "LTT_5-2" => [new Throw(0, 36f, 150f, 30)],
        "LTT_5-3" => [new Throw(0, 145f, 150f, 30)],
        "LTT_5-4" => [new Throw(0, 302f, 150f, 30)],
        "LTT_5-5" => [new Throw(0, 214f, 150f, 30)],
        _ => [],
    };
}
