namespace ShapeQuest.Game.Shell.Title;

// For grown-ups: how the games are played at a desk, and what the road game needs.
public sealed class InfoHelpOverlay : InfoOverlay
{
    public const string Heading = "For grown-ups";

    public const string Body =
        "Your child plays with the mouse: point and click,\n" +
        "or press, pull back and let go to throw a treat.\n\n" +
        "Mend the Road looks at a marker through a pretend\n" +
        "tablet. Click a block or critter to pick it up, move\n" +
        "it, click again to let go; the turn button, R or the\n" +
        "wheel turns it. The arrow keys or W A S D slide the\n" +
        "view, Q and E lower and raise it, the wheel moves\n" +
        "closer, a right-drag turns it; Home puts it back.\n\n" +
        "Escape goes back. Settings: on the title, hold\n" +
        "the gear for two seconds.";
}
