using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Treats;

// The treat game's world select: the shared world select with the game id "LTT"; choosing a
// world resets nothing else.
public sealed class WorldSelectManager : MiniGameWorldSelect
{
    public const string GAME_ID = "LTT";

    protected override string GameId => GAME_ID;
}
