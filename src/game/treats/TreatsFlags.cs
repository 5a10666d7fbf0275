using ShapeQuest.Game.Progress;

namespace ShapeQuest.Game.Treats;

// The treat game's saved flags and worlds on the progress model: the first-visit help of world
// 1 and of world 2, where walls come in.
public static class TreatsFlags
{
    public const string KEY_HAS_SEEN_HELP = TreatsGame.ID + "_HasSeenHelp";
    public const string KEY_HAS_SEEN_HELP_2 = TreatsGame.ID + "_HasSeenHelp2";

    extension(GameData data)
    {
        public bool ltt_hasSeenHelp
        {
            get => data.GetFlag(KEY_HAS_SEEN_HELP);
            set => data.SetFlag(KEY_HAS_SEEN_HELP, value);
        }

        public bool ltt_hasSeenHelp2
        {
            get => data.GetFlag(KEY_HAS_SEEN_HELP_2);
            set => data.SetFlag(KEY_HAS_SEEN_HELP_2, value);
        }

        public WorldData[] lttWorlds => data.WorldsOf(TreatsGame.ID);
    }
}
