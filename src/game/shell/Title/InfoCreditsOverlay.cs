/*
 * Holds only the credits panel's fixed heading and hand-broken text; sliding, closing and
 * undimming come from InfoOverlay.
 */
namespace ShapeQuest.Game.Shell.Title;

// Who made the game.
public sealed class InfoCreditsOverlay : InfoOverlay
{
    public const string Heading = "Who made it";

    public const string Body =
        "ShapeQuest was made with care by a small team\n" +
        "who love shapes, critters and play.\n\n" +
        "Every picture, tune, sound and voice\n" +
        "was made for this game by the team.\n\n" +
        "Built with .NET, Raylib and Jitter.";
}
