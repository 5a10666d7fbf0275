using ShapeQuest.Game.Progress;

namespace ShapeQuest.Game.Treats;

// The treat game's saved flags and worlds on the progress model: the first-visit help of world
// 1 and of world 2, where walls come in.
public static class TreatsFlags
{
    public const string KeyHasSeenHelp = TreatsGame.GameId + "_HasSeenHelp";
    public const string KeyHasSeenHelp2 = TreatsGame.GameId + "_HasSeenHelp2";

    extension(GameData data)
    {
        public bool HasSeenTreatsHelp
        {
            get => data.GetFlag(KeyHasSeenHelp);
            set => data.SetFlag(KeyHasSeenHelp, value);
        }

        public bool HasSeenTreatsHelp2
        {
            get => data.GetFlag(KeyHasSeenHelp2);
            set => data.SetFlag(KeyHasSeenHelp2, value);
        }

        public WorldData[] TreatsWorlds => data.WorldsOf(TreatsGame.GameId);
    }
}
