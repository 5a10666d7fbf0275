using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Treats;

// The treat game's world select: the shared world select with the game's id; choosing a
// world resets nothing else.
public sealed class WorldSelectManager : MiniGameWorldSelect
{
    protected override string GameId => TreatsGame.GameId;
}
