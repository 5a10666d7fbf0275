using ShapeQuest.Game.Progress;

namespace ShapeQuest.Game.Spot;

// The shape game's saved flag and worlds on the progress model.
public static class SpotFlags
{
    public const string KeyHasSeenHelp = SpotGame.GameId + "_HasSeenHelp";

    extension(GameData data)
    {
        public bool HasSeenSpotHelp
        {
            get => data.GetFlag(KeyHasSeenHelp);
            set => data.SetFlag(KeyHasSeenHelp, value);
        }

        public WorldData[] SpotWorlds => data.WorldsOf(SpotGame.GameId);
    }
}
