namespace ShapeQuest.Game.Shapes;

// Whether shapes carry their colour's pattern. The grown-ups' settings provide it as an engine
// service; without one the patterns are on, as they are by default.
public interface IColourPatternsSetting
{
    bool ColourPatterns { get; }
}
