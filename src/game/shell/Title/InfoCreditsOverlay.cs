namespace ShapeQuest.Game.Shell.Title;

// Who made the game: the panel lists the team and what the game is built with.
public sealed class InfoCreditsOverlay : InfoOverlay
{
    public const string Text =
        "ShapeQuest\n\n" +
        "Made with care by a small team\n" +
        "who love shapes, critters and play.\n\n" +
        "Pictures, music, sounds and voices:\n" +
        "made for this game by the team.\n\n" +
        "Built with .NET, Raylib and Jitter.";
}
