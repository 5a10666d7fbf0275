using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Spot;

// A star of the shape game's result on the end overlay.
public sealed class EndStar : EndStarBase
{
}
