namespace ShapeQuest.Game.Shell.Title;

// For grown-ups: how the games are played at a desk, and what the road game needs.
public sealed class InfoHelpOverlay : InfoOverlay
{
    public const string Heading = "For grown-ups";

    public const string Body =
        "Your child plays with the mouse: point and click,\n" +
        "or press, pull back and let go to throw a treat.\n\n" +
        "Mend the Road looks at a printed marker through\n" +
        "a pretend tablet. Hold the right mouse button to\n" +
        "turn it, roll the wheel to move closer; the Home\n" +
        "key on the keyboard puts it back over the marker.\n\n" +
        "Escape goes back. Settings: on the title, hold\n" +
        "the gear for two seconds.";
}
