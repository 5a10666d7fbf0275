using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Road.World;

// A star of the road game's result on the end overlay: the empty slot and the gold star that
// pops out of it, as in the other games.
public sealed class EndStar : EndStarBase
{
}
