namespace ShapeQuest.Game.Ltt;

// The progress the treat game reads and writes, behind a seam (an engine service) so that the
// level solver can play levels on worker threads with a private, in-memory record each.
public interface ILttProgress
{
    int worldIndex { get; set; }
    int levelIndex { get; set; }
    bool ltt_hasSeenHelp { get; set; }
    bool ltt_hasSeenHelp2 { get; set; }

    // Writes the whole model to the store.
    void SaveToStore();

    // Start of a level: the current world and level have been played (saved).
    void MarkCurrentLevelPlayed();

    // A won level: played, best score at least 1, saved.
    void CompleteCurrentLevel();

    int WorldCount { get; }
    bool IsWorldComplete(int world);
    bool HasWorldBeenPlayed(int world);
    bool HasWorldShownUnlock(int world);

    // Setting it saves at once.
    void SetWorldShownUnlock(int world);
}
