namespace ShapeQuest.Game.Treats;

// What each help slide says, written for a five-year-old at a computer with a mouse (and read
// out by a grown-up where there is no voice line). One entry per slide, in slide order.
public static class HelpCaptions
{
    // At the start of a level; pictures LTT-Help-1, 2.
    public static readonly string[] Start =
    {
        "Feed the hungry critter! Press on a treat and pull back, like a slingshot.",
        "Let go! The treat flies the other way. Follow the dots to aim.",
    };

    // World 2 level 1, where walls come in; picture LTT-Help-3.
    public static readonly string[] Walls =
    {
        "Throw a treat into the other treats to scoop them up. Bounce off the walls to reach the critter!",
    };

    // Opened from the pause panel; pictures LTT-Help-1, 3, 3, 4.
    public static readonly string[] FromPause =
    {
        "Press on a treat, pull back and let go to throw it. The dots show where it will fly.",
        "Throw a treat into the other treats to scoop them up. Bounce off the walls!",
        "One throw can pick up lots of treats. Can you feed the critter with them all?",
        "The fewer throws you need, the more stars you win!",
    };
}
