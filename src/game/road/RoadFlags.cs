using ShapeQuest.Game.Progress;

namespace ShapeQuest.Game.Road;

// The road game's saved flags, worlds and run-only state on the progress model, by the names
// the road code uses.
public static class RoadFlags
{
    public const string KEY_HAS_COMPLETED_MARKER_TUTORIAL = RoadGame.ID + "_hasCompletedMarkerTutorial";
    public const string KEY_HAS_SEEN_END_VIDEO = RoadGame.ID + "_hasSeenEndVideo";

    extension(GameData data)
    {
        public bool mtr_hasCompletedMarkerTutorial
        {
            get => data.GetFlag(KEY_HAS_COMPLETED_MARKER_TUTORIAL);
            set => data.SetFlag(KEY_HAS_COMPLETED_MARKER_TUTORIAL, value);
        }

        public bool mtr_hasSeenEndVideo
        {
            get => data.GetFlag(KEY_HAS_SEEN_END_VIDEO);
            set => data.SetFlag(KEY_HAS_SEEN_END_VIDEO, value);
        }

        public WorldData[] mtrWorlds => data.WorldsOf(RoadGame.ID);

        public bool userDoesHaveMarker
        {
            get => data.RunState<RoadRunState>().UserDoesHaveMarker;
            set => data.RunState<RoadRunState>().UserDoesHaveMarker = value;
        }

        public bool seenMarkerTutorial
        {
            get => data.RunState<RoadRunState>().SeenMarkerTutorial;
            set => data.RunState<RoadRunState>().SeenMarkerTutorial = value;
        }

        public bool hasCollectedBonusCrate
        {
            get => data.RunState<RoadRunState>().HasCollectedBonusCrate;
            set => data.RunState<RoadRunState>().HasCollectedBonusCrate = value;
        }

        public int mtrLastPlayedWorldIndex
        {
            get => data.RunState<RoadRunState>().LastPlayedWorldIndex;
            set => data.RunState<RoadRunState>().LastPlayedWorldIndex = value;
        }

        public int mtrLastPlayedLevelIndex
        {
            get => data.RunState<RoadRunState>().LastPlayedLevelIndex;
            set => data.RunState<RoadRunState>().LastPlayedLevelIndex = value;
        }
    }
}
