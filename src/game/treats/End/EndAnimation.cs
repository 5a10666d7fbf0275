using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Shell.Overlays;

namespace ShapeQuest.Game.Treats;

// The treat game's result stars on the end overlay's "LTT" section.
public sealed class EndAnimation : EndStarsAnimation, IEndAnimation
{
}
