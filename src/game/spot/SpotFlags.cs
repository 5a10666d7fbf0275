using ShapeQuest.Game.Progress;

namespace ShapeQuest.Game.Spot;

// The shape game's saved flag and worlds on the progress model.
public static class SpotFlags
{
    public const string KEY_HAS_SEEN_HELP = SpotGame.ID + "_HasSeenHelp";

    extension(GameData data)
    {
        public bool sts_hasSeenHelp
        {
            get => data.GetFlag(KEY_HAS_SEEN_HELP);
            set => data.SetFlag(KEY_HAS_SEEN_HELP, value);
        }

        public WorldData[] stsWorlds => data.WorldsOf(SpotGame.ID);
    }
}
