using ShapeQuest.Game.Progress;

namespace ShapeQuest.Game.Treats;

// What the treat game writes to the progress model about the level being played. It always
// uses the treat game's own worlds, whatever game id the selection holds (a level opened
// directly by scene name has none set); out-of-range indices count as the nearest level.
public static class LevelRecord
{
    // Start of a level: the current world and level have been played (saved).
    public static void MarkPlayed(GameData data)
    {
        CurrentWorld(data).HasBeenPlayed = true;
        var level = CurrentLevel(data);
        level.HasBeenPlayed = true;
        level.SaveToStore(true);
    }

    // A won level: played, best score at least 1 (a higher one is kept), saved.
    public static void Complete(GameData data)
    {
        var level = CurrentLevel(data);
        level.HasBeenPlayed = true;
        level.CompleteLevel(1, true);
    }

    private static WorldData CurrentWorld(GameData data) =>
        data.TreatsWorlds[Math.Clamp(data.WorldIndex, 0, data.TreatsWorlds.Length - 1)];

    private static LevelData CurrentLevel(GameData data)
    {
        var levels = CurrentWorld(data).Levels;
        return levels[Math.Clamp(data.LevelIndex, 0, levels.Length - 1)];
    }
}
