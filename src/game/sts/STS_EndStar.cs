using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Sts;

// A star of the shape game's result on the end overlay.
public sealed class STS_EndStar : EndStarBase
{
}
