namespace ShapeQuest.Game.Audio;

// Which music track each screen selects. Level tracks depend on the selection held by the
// progress data, so the caller passes the game id and the world and level indices it has.
public static class MusicChoice
{
    public const string TITLE = "title_screen";
    public const string MTR_SELECT = "mtr_level_select_screen";
    public const string MINI_SELECT = "mini_level_select_screen";
    public const string MTR_TUTORIAL = "mtr_tutorial";

    // Silence before the final cutscene: xFadeMusic(NONE, true).
    public const string NONE = "";

    private static readonly string[] MtrLevels = ["mtr_level_3", "mtr_sts_ltt_level_2", "mtr_level_1"];
    private static readonly string[] MiniLevels = ["ltt_sts_level_1", "ltt_sts_level_2", "mtr_sts_ltt_level_2"];

    // MTR and LTT levels go by level index, STS levels by world index, each modulo 3. An unknown
    // game id has no level music: null.
    public static string? ForLevel(string gameId, int worldIndex, int levelIndex) => gameId switch
    {
        "MTR" => MtrLevels[Mod3(levelIndex)],
        "LTT" => MiniLevels[Mod3(levelIndex)],
        "STS" => MiniLevels[Mod3(worldIndex)],
        _ => null,
    };

    public static string? ForWorldSelect(string gameId) => gameId switch
    {
        "MTR" => MTR_SELECT,
        "LTT" or "STS" => MINI_SELECT,
        _ => null,
    };

    private static int Mod3(int i) => ((i % 3) + 3) % 3;
}
