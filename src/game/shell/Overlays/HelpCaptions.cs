namespace ShapeQuest.Game.Shell.Overlays;

// What each help slide says, written for a five-year-old at a computer with a mouse (and read
// out by a grown-up where there is no voice line). One entry per slide, in slide order.
public static class HelpCaptions
{
    // The road game; pictures MTR-Help-1 .. 5.
    public static readonly string[] Mtr =
    {
        "Look at the marker on the table to find the road. Hold the right mouse button to look around.",
        "Point the circle in the middle at a block. Click the green hand button to grab it.",
        "Carry the block to a hole with the same shape. Let go, and it clicks into place!",
        "Doesn't it fit? Click the blue turn button to turn the block around.",
        "Critters hop off the bike! Carry them back to the trailer so everyone gets home.",
    };

    // The treat game at the start of a level; pictures LTT-Help-1, 2.
    public static readonly string[] Ltt =
    {
        "Feed the hungry critter! Press on a treat and pull back, like a slingshot.",
        "Let go! The treat flies the other way. Follow the dots to aim.",
    };

    // The treat game, world 2 level 1, where walls come in; picture LTT-Help-3.
    public static readonly string[] Ltt2 =
    {
        "Throw a treat into the other treats to scoop them up. Bounce off the walls to reach the critter!",
    };

    // The treat game's help opened from the pause panel; pictures LTT-Help-1, 3, 3, 4.
    public static readonly string[] Ltt3 =
    {
        "Press on a treat, pull back and let go to throw it. The dots show where it will fly.",
        "Throw a treat into the other treats to scoop them up. Bounce off the walls!",
        "One throw can pick up lots of treats. Can you feed the critter with them all?",
        "The fewer throws you need, the more stars you win!",
    };
}
