namespace ShapeQuest.Game.Audio;

// The music tracks the shell's screens share; each game chooses its own level and select
// tracks (its module's LevelMusic and WorldSelectMusic).
public static class MusicChoice
{
    public const string Title = "title_screen";
    public const string MiniSelect = "mini_level_select_screen";

    // Level tracks the treat and shape games share.
    public static readonly string[] MiniLevels = ["ltt_sts_level_1", "ltt_sts_level_2", "mtr_sts_ltt_level_2"];

    // Silence before the final cutscene: xFadeMusic(NONE, true).
    public const string None = "";

    // A level's track from a game's rotation of three, by index modulo 3.
    public static string Pick(string[] tracks, int index) => tracks[((index % tracks.Length) + tracks.Length) % tracks.Length];
}
