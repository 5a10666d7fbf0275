using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Treats;

// A star of the treat game's result on the end overlay.
public sealed class EndStar : EndStarBase
{
}
