namespace ShapeQuest.Game.Audio;

// The volume an effect source gets when it is loaded: a few loud effects are taken down. The
// rules apply in order, so a later match overrides an earlier one ("level_unlocked" itself ends
// at 0.9, other names containing it at 0.8).
public static class EffectVolumes
{
    private static readonly string[] Critters = ["bear_", "bunny_", "snake_", "squirrel_", "dog_", "1food", "2food", "3food", "4food", "5food"];

    public static float For(string name)
    {
        var volume = 1f;
        foreach (var part in Critters)
        {
            if (!name.Contains(part, StringComparison.Ordinal)) continue;
            volume = 0.85f;
            break;
        }
        if (name.Contains("level_unlocked", StringComparison.Ordinal)) volume = 0.8f;
        if (name.Contains("correct_tap", StringComparison.Ordinal)) volume = 0.9f;
        if (name.Contains("game_show_lose_03", StringComparison.Ordinal)) volume = 0.95f;
        if (name == "mtr_grab_off") volume = 0.85f;
        if (name == "poof2") volume = 0.75f;
        if (name == "mtr_roadblock_down") volume = 0.85f;
        if (name == "level_unlocked") volume = 0.9f;
        if (name == "score_counting") volume = 0.85f;
        return volume;
    }
}
