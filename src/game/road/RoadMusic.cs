namespace ShapeQuest.Game.Road;

// The road game's music: its select and tutorial tracks, and the level tracks by level index.
public static class RoadMusic
{
    public const string Select = "mtr_level_select_screen";
    public const string Tutorial = "mtr_tutorial";

    private static readonly string[] Levels = ["mtr_level_3", "mtr_sts_ltt_level_2", "mtr_level_1"];

    public static string ForLevel(int levelIndex) => Audio.MusicChoice.Pick(Levels, levelIndex);
}
