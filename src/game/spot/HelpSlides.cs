namespace ShapeQuest.Game.Spot;

// The shape game's help slides, in order, with what each caption says. Slides 1 to 4 are the
// pictures "STS-Help-1" .. "STS-Help-4"; slide 5 is drawn by PatternLegend: each colour
// word beside a shape in that colour and its pattern.
public static class HelpSlides
{
    public const string LegendSlide = "STS-Help-5";

    public static readonly string[] Captions =
    {
        "Listen to the question. It tells you which shapes to find.",
        "Click every shape that matches the question.",
        "A baby critter hides behind each right shape. Find them all!",
        "Click the question to hear it again.",
        "Every colour has its own pattern: red has stripes, blue has dots, green has checks, yellow has stars, purple has crosses and orange has bands.",
    };
}
