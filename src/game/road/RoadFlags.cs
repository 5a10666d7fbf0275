using ShapeQuest.Game.Progress;

namespace ShapeQuest.Game.Road;

// The road game's saved flags and worlds on the progress model.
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
    }
}
