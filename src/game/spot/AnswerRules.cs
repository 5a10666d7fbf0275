using ShapeQuest.Game.Shapes;

namespace ShapeQuest.Game.Spot;

// How each question text is read against a shape's geometry. The scenes list their answers
// from these rules, and a test holds every listed answer set to them.
public static class AnswerRules
{
    public static Func<ShapeFacts, bool> For(int worldNumber, int question) => (worldNumber, question) switch
    {
        (1, 0) => f => f.IsTriangle,
        (1, 1) => f => f.IsSquare,
        (1, 2) => f => f.Sides == 6,
        (1, 3) => f => f.Colour == ShapeColour.Green && f.IsTriangle,
        (1, 4) => f => f.Corners == 4,

        (2, 0) => f => f.Sides == 5,
        (2, 1) => f => f.Corners == 4,
        (2, 2) => f => f.IsRightTriangle,
        // All three sides different (a right triangle can be one too).
        (2, 3) => f => f.IsScalene,
        (2, 4) => f => f.Colour == ShapeColour.Blue && f.IsPentagon,

        (3, 0) => f => f.Sides == 5,
        (3, 1) => f => f.Corners == 4,
        // All three sides equal: the equilateral triangles.
        (3, 2) => f => f.IsEquilateral,
        (3, 3) => f => f.RightAngles >= 2,
        (3, 4) => f => f.Sides == 6,

        (4, 0) => f => f.Corners == 5,
        (4, 1) => f => f.IsRightTriangle,
        // Squares and rectangles.
        (4, 2) => f => f.RightAngles == 4,
        // Every hexagon, whatever its colour, and the red rectangles (squares included).
        (4, 3) => f => f.IsHexagon || (f.Colour == ShapeColour.Red && f.IsRectangle),
        (4, 4) => f => f.IsTriangle || f.Sides == 5,

        (5, 0) => f => f.Sides > 4,
        (5, 1) => f => f.Colour == ShapeColour.Green && f.Corners == 3,
        (5, 2) => f => f.IsTriangle && f.RightAngles == 0,
        (5, 3) => f => f.Colour == ShapeColour.Red && f.RightAngles == 0,
        (5, 4) => f => f.Colour == ShapeColour.Purple && f.RightAngles >= 2,

        _ => throw new ArgumentOutOfRangeException(nameof(question), (worldNumber, question), "No such world and question."),
    };
}
