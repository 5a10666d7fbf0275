namespace ShapeQuest.Platform.UI;

// A second cue besides colour, so players who tell colours apart poorly can still tell shapes
// apart: the pattern is drawn over the fill in PatternColor.
public enum PolygonPattern
{
    None,
    Stripes,
    Dots,
    Checks,
}
