namespace ShapeQuest.Game.Road;

// What each help slide says, written for a five-year-old at a computer with a mouse (and read
// out by a grown-up where there is no voice line); pictures MTR-Help-1 .. 5, and the last slide,
// every key in one place, over the first picture again.
public static class HelpCaptions
{
    public static readonly string[] Slides =
    {
        "Find the road on the marker. Hold the right mouse button and drag a little to look around.",
        "Move the mouse pointer onto a block, then click to pick it up.",
        "Move the mouse to carry it to a hole with the same shape. Click to let go, and it clicks into place!",
        "Doesn't it fit? Click the blue turn button, press R, or roll the wheel to turn the block.",
        "Critters hop off the bike! Click on one, carry it back to the trailer and click to let go.",
        "Keys: the arrows or W A S D move the view, Q and E go down and up, Home puts it back. Space grabs, R turns.",
    };

    // The picture of each slide: its own, and the marker picture again for the keys.
    public static readonly int[] Pictures = [1, 2, 3, 4, 5, 1];
}
