using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Ltt;

// A star of the treat game's result on the end overlay.
public sealed class LTT_EndStar : EndStarBase
{
}
