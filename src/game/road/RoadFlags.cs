/*
 * Adds the road game's state to GameData as extension properties, so callers read and write it as
 * if it were built in. The two tutorial and video flags go through GetFlag and SetFlag under keys
 * that begin with the game's id, and RoadGame lists the same keys among its save flags. The rest
 * forward to the one RoadRunState that RunState hands out and are gone when the run ends.
 */
using ShapeQuest.Game.Progress;

namespace ShapeQuest.Game.Road;

// The road game's saved flags, worlds and run-only state on the progress model, by the names
// the road code uses.
public static class RoadFlags
{
    /// <summary>
    /// Comes out as "MTR_hasCompletedMarkerTutorial"; a changed key no longer finds the flag stored
    /// under the old one.
    /// </summary>
    public const string KeyHasCompletedMarkerTutorial = RoadGame.GameId + "_hasCompletedMarkerTutorial";
    public const string KeyHasSeenEndVideo = RoadGame.GameId + "_hasSeenEndVideo";

    extension(GameData data)
    {
        public bool HasCompletedMarkerTutorial
        {
            get => data.GetFlag(KeyHasCompletedMarkerTutorial);
            set => data.SetFlag(KeyHasCompletedMarkerTutorial, value);
        }

        public bool HasSeenEndVideo
        {
            get => data.GetFlag(KeyHasSeenEndVideo);
            set => data.SetFlag(KeyHasSeenEndVideo, value);
        }

        public WorldData[] RoadWorlds => data.WorldsOf(RoadGame.GameId);

        public bool UserDoesHaveMarker
        {
            get => data.RunState<RoadRunState>().UserDoesHaveMarker;
            set => data.RunState<RoadRunState>().UserDoesHaveMarker = value;
        }

        public bool SeenMarkerTutorial
        {
            get => data.RunState<RoadRunState>().SeenMarkerTutorial;
            set => data.RunState<RoadRunState>().SeenMarkerTutorial = value;
        }

        public bool HasCollectedBonusCrate
        {
            get => data.RunState<RoadRunState>().HasCollectedBonusCrate;
            set => data.RunState<RoadRunState>().HasCollectedBonusCrate = value;
        }

        // Starts at -1, so check it before using it as an index into RoadWorlds.
        public int LastPlayedRoadWorldIndex
        {
            get => data.RunState<RoadRunState>().LastPlayedWorldIndex;
            set => data.RunState<RoadRunState>().LastPlayedWorldIndex = value;
        }

        public int LastPlayedRoadLevelIndex
        {
            get => data.RunState<RoadRunState>().LastPlayedLevelIndex;
            set => data.RunState<RoadRunState>().LastPlayedLevelIndex = value;
        }
    }
}
