using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Shell.Overlays;

namespace ShapeQuest.Game.Spot;

// The shape game's result stars on the end overlay's "STS" section.
public sealed class EndAnimation : EndStarsAnimation, IEndAnimation
{
}
