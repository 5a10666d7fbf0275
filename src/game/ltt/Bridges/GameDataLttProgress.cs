using ShapeQuest.Game.Progress;

namespace ShapeQuest.Game.Ltt;

// The real thing: the process-wide progress model, with the treat game's worlds.
public sealed class GameDataLttProgress : ILttProgress
{
    private static GameData Data => GameData.Instance;

    private static WorldData[] Worlds => Data.lttWorlds;

    public int worldIndex { get => Data.worldIndex; set => Data.worldIndex = value; }
    public int levelIndex { get => Data.levelIndex; set => Data.levelIndex = value; }
    public bool ltt_hasSeenHelp { get => Data.ltt_hasSeenHelp; set => Data.ltt_hasSeenHelp = value; }
    public bool ltt_hasSeenHelp2 { get => Data.ltt_hasSeenHelp2; set => Data.ltt_hasSeenHelp2 = value; }

    public void SaveToStore() => Data.SaveToStore();

    public void MarkCurrentLevelPlayed()
    {
        CurrentWorld.hasBeenPlayed = true;
        var level = CurrentLevel;
        level.hasBeenPlayed = true;
        level.SaveToStore(true);
    }

    public void CompleteCurrentLevel()
    {
        var level = CurrentLevel;
        level.hasBeenPlayed = true;
        // Raises a best score of 0 to 1 and keeps a higher one; saves.
        level.CompleteLevel(1, true);
    }

    public int WorldCount => Worlds.Length;

    public bool IsWorldComplete(int world) => InRange(world) && Worlds[world].complete;

    public bool HasWorldBeenPlayed(int world) => InRange(world) && Worlds[world].hasBeenPlayed;

    public bool HasWorldShownUnlock(int world) => InRange(world) && Worlds[world].hasShownUnlock;

    public void SetWorldShownUnlock(int world)
    {
        if (InRange(world)) Worlds[world].hasShownUnlock = true;
    }

    // The treat game's own worlds, whatever game id the selection holds (a level opened
    // directly by scene name has none set).
    private static WorldData CurrentWorld => Worlds[Math.Clamp(Data.worldIndex, 0, Worlds.Length - 1)];

    private static LevelData CurrentLevel
    {
        get
        {
            var levels = CurrentWorld.levels;
            return levels[Math.Clamp(Data.levelIndex, 0, levels.Length - 1)];
        }
    }

    private static bool InRange(int world) => world >= 0 && world < Worlds.Length;
}
