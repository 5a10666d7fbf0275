namespace ShapeQuest.Game.Road;

// What each help slide says, written for a five-year-old at a computer with a mouse (and read
// out by a grown-up where there is no voice line); pictures MTR-Help-1 .. 5.
public static class HelpCaptions
{
    public static readonly string[] Slides =
    {
        "Look at the marker on the table to find the road. Hold the right mouse button to look around.",
        "Point the circle in the middle at a block. Click the green hand button to grab it.",
        "Carry the block to a hole with the same shape. Let go, and it clicks into place!",
        "Doesn't it fit? Click the blue turn button to turn the block around.",
        "Critters hop off the bike! Carry them back to the trailer so everyone gets home.",
    };
}
