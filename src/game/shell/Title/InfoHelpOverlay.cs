namespace ShapeQuest.Game.Shell.Title;

// For grown-ups: how the games are played at a desk, and what the road game needs.
public sealed class InfoHelpOverlay : InfoOverlay
{
    public const string Text =
        "For grown-ups\n\n" +
        "Your child plays with the mouse: point and click,\n" +
        "or press, pull and let go to throw a treat.\n\n" +
        "Mend the Road looks at a printed marker through\n" +
        "a pretend tablet: hold the right mouse button to turn,\n" +
        "the wheel to move closer, and press Home to start over.\n\n" +
        "Escape goes back. The speaker button turns music off.";
}
