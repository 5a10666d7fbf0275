using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Progress;

namespace ShapeQuest.Game.Spot;

// The shape game's world select. Choosing a world starts a new pass through its five
// questions: the wrong-tap count and every world's question counter start from zero.
public sealed class WorldSelectManager : MiniGameWorldSelect
{
    protected override string GameId => SpotGame.GameId;

    protected override void OnWorldChosen()
    {
        PassCounters.Of(Engine).Reset();
    }
}
