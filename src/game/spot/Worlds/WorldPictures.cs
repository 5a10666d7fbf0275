/*
 * Builds the five worlds' pictures from fixed tables of named, coloured outlines. World picks a
 * private builder by number, and that builder hands its shapes and three row offsets to Picture,
 * which turns each shape's index into a position and adds the background name. The finished
 * WorldPicture then goes to LevelScene, which makes an object per shape, and to
 * SpotGame.CheckLevels, which counts the answers. No picture is kept between calls. Questions are
 * judged from a shape's Facts and not from its name, so a changed outline or colour can change
 * which questions it answers.
 */
using System.Numerics;
using ShapeQuest.Game.Shapes;
using static ShapeQuest.Game.Shapes.Outlines;
using C = ShapeQuest.Game.Shapes.ShapeColour;

namespace ShapeQuest.Game.Spot.Worlds;

// The shapes of the five pictures. Each picture has fifteen shapes on a loose grid of five
// columns and three rows, nudged per world so that no two pictures look alike; every question
// of a world has at least two right shapes and at least three wrong ones among them.
public static class WorldPictures
{
    /// <summary>
    /// Bounds the loops in SpotGame that register and check the worlds, so it must agree with the
    /// cases in World: raised to 6 alone, CheckLevels would ask for world 6 and get the exception.
    /// </summary>
    public const int WorldCount = 5;

    // Centres of the fifteen places, relative to the middle of the play area.
    private static readonly float[] Columns = { -384f, -192f, 0f, 192f, 384f };
    /// <summary>
    /// Y grows upwards, so the first row is the top one. The rows lie 177 and 173 apart before the
    /// nudges, which bring neighbouring rows as close as 157 in Meadow and Snow.
    /// </summary>
    private static readonly float[] Rows = { 165f, -12f, -185f };

    /// <summary>
    /// Worlds count from 1, unlike questions, which count from 0. Each call builds a new picture
    /// with new ShapeDefs, so two callers don't share a list.
    /// </summary>
    public static WorldPicture World(int worldNumber) => worldNumber switch
    {
        1 => City(),
        2 => Park(),
        3 => Meadow(),
        4 => Forest(),
        5 => Snow(),
        _ => throw new ArgumentOutOfRangeException(nameof(worldNumber), worldNumber, "Worlds are numbered 1 to 5."),
    };

    /// <summary>
    /// World 5 falls under the default, and so does any number outside 1 to 5: this method doesn't
    /// reject a bad number, World does.
    /// </summary>
    public static string Background(int worldNumber) => worldNumber switch
    {
        1 => "_0010_City-BG",
        2 => "_0011_Park-BG",
        3 => "_0012_MeadowBG",
        4 => "_0013_Forest-BG",
        _ => "_0014_SnowBG",
    };

    /// <summary>
    /// The order of the entries is the layout: the first five fill the top row from left to right,
    /// the next five the middle, the last five the bottom. Swapping two entries swaps their places
    /// without changing which questions they answer.
    /// </summary>
    private static WorldPicture City() => Picture(1, new[] { new Vector2(10, 0), new Vector2(-12, 14), new Vector2(6, -8) },
        ("TriangleGreen", Equilateral(140), C.Green),
        ("SquareBlue", Square(120), C.Blue),
        ("HexagonPurple", Regular(6, 70), C.Purple),
        ("RightTriangleGreen", RightTriangle(140, 110), C.Green),
        ("RectangleOrange", Rectangle(150, 96), C.Orange),
        ("PentagonRed", Regular(5, 72), C.Red),
        ("TriangleRed", Isosceles(110, 140), C.Red),
        ("SquareYellow", Turned(Square(110), 12), C.Yellow),
        ("RhombusPurple", Rhombus(150, 110), C.Purple),
        ("HexagonYellow", Regular(6, 64), C.Yellow),
        ("OctagonBlue", Regular(8, 70), C.Blue),
        ("TrapezoidGreen", Trapezoid(150, 80, 100), C.Green),
        ("TriangleBlue", Scalene(135, 160, 95), C.Blue),
        ("HouseOrange", House(110, 80, 38), C.Orange),
        ("RectangleRed", Rectangle(90, 140), C.Red));

    /// <summary>
    /// Names must be unique within a picture, because LevelScene finds the answering objects by
    /// name; with a repeated name, the later shape would stand in for both. The same name in
    /// another world, such as PentagonRed here and in City, does no harm.
    /// </summary>
    private static WorldPicture Park() => Picture(2, new[] { new Vector2(-8, 10), new Vector2(14, -6), new Vector2(-4, 4) },
        ("PentagonBlue", Regular(5, 72), C.Blue),
        ("RightTriangleOrange", RightTriangle(140, 105), C.Orange),
        ("SquareGreen", Square(115), C.Green),
        ("HouseYellow", House(110, 80, 30), C.Yellow),
        ("TriangleYellow", Equilateral(135), C.Yellow),
        ("RectanglePurple", Rectangle(150, 95), C.Purple),
        ("HouseBlue", House(105, 85, 38), C.Blue),
        ("ScaleneTrianglePurple", Scalene(130, -25, 90), C.Purple),
        ("HexagonRed", Regular(6, 68), C.Red),
        ("ParallelogramOrange", Parallelogram(120, 80, 40), C.Orange),
        ("PentagonRed", Regular(5, 68), C.Red),
        ("RightTriangleGreen", RightTriangle(115, 115), C.Green),
        ("OctagonGreen", Regular(8, 68), C.Green),
        ("TriangleBlue", Isosceles(115, 140), C.Blue),
        ("TrapezoidBlue", Trapezoid(150, 85, 95), C.Blue));

    /// <summary>
    /// The three vectors nudge the top, middle and bottom rows in that order. A whole row moves
    /// together, so its columns stay 192 apart whatever the nudge.
    /// </summary>
    private static WorldPicture Meadow() => Picture(3, new[] { new Vector2(6, -12), new Vector2(-10, 8), new Vector2(12, 6) },
        ("PentagonYellow", Regular(5, 72), C.Yellow),
        ("TriangleRed", Equilateral(140), C.Red),
        ("SquareOrange", Square(115), C.Orange),
        ("HexagonOrange", Regular(6, 68), C.Orange),
        ("HousePurple", House(110, 80, 38), C.Purple),
        ("RightTriangleYellow", RightTriangle(135, 110), C.Yellow),
        ("RectangleBlue", Rectangle(150, 90), C.Blue),
        ("TriangleBlue", Turned(Equilateral(130), 180), C.Blue),
        ("RhombusYellow", Rhombus(145, 115), C.Yellow),
        ("PentagonGreen", Regular(5, 68), C.Green),
        ("RightTrapezoidRed", RightTrapezoid(150, 80, 100), C.Red),
        ("ScaleneTriangleGreen", Scalene(140, 170, 95), C.Green),
        ("HexagonGreen", Regular(6, 64), C.Green),
        ("ParallelogramRed", Parallelogram(125, 80, 45), C.Red),
        ("OctagonPurple", Regular(8, 70), C.Purple));

    /// <summary>
    /// After changing an outline or colour here, run SpotGame.CheckLevels: it reports each question
    /// left with fewer than two answers.
    /// </summary>
    private static WorldPicture Forest() => Picture(4, new[] { new Vector2(-12, -4), new Vector2(8, 12), new Vector2(-6, -10) },
        ("PentagonOrange", Regular(5, 72), C.Orange),
        ("SquareRed", Square(115), C.Red),
        ("RightTriangleRed", RightTriangle(140, 110), C.Red),
        ("HexagonBlue", Regular(6, 68), C.Blue),
        ("RectangleYellow", Rectangle(150, 92), C.Yellow),
        ("TrianglePurple", Equilateral(135), C.Purple),
        ("RectangleRed", Rectangle(95, 140), C.Red),
        ("TrapezoidRed", Trapezoid(150, 80, 100), C.Red),
        ("HouseGreen", House(110, 80, 38), C.Green),
        ("SquareGreen", Turned(Square(105), -10), C.Green),
        ("RightTriangleBlue", Turned(RightTriangle(140, 110), 90), C.Blue),
        ("OctagonOrange", Regular(8, 70), C.Orange),
        ("HexagonPurple", Regular(6, 64), C.Purple),
        ("RhombusBlue", Rhombus(145, 110), C.Blue),
        ("TriangleYellow", Isosceles(110, 140), C.Yellow));

    /// <summary>
    /// HousePurple, the last entry, has index 14 and so lands bottom right, at x = 384 + 10 = 394
    /// and y = -185 + 12 + 10 = -163.
    /// </summary>
    private static WorldPicture Snow() => Picture(5, new[] { new Vector2(4, 8), new Vector2(-14, -6), new Vector2(10, 10) },
        ("PentagonRed", Regular(5, 72), C.Red),
        ("TriangleGreen", Equilateral(140), C.Green),
        ("SquarePurple", Square(115), C.Purple),
        ("HexagonBlue", Regular(6, 68), C.Blue),
        ("RightTriangleRed", RightTriangle(140, 110), C.Red),
        ("RectanglePurple", Rectangle(150, 92), C.Purple),
        ("TriangleRed", Isosceles(115, 140), C.Red),
        ("OctagonGreen", Regular(8, 70), C.Green),
        ("RightTrapezoidPurple", RightTrapezoid(150, 80, 100), C.Purple),
        ("RhombusRed", Rhombus(150, 110), C.Red),
        ("RightTriangleGreen", Turned(RightTriangle(135, 105), 90), C.Green),
        ("ScaleneTriangleYellow", Scalene(135, -25, 95), C.Yellow),
        ("SquareRed", Turned(Square(105), 8), C.Red),
        ("ParallelogramBlue", Parallelogram(125, 80, 45), C.Blue),
        ("HousePurple", House(110, 80, 38), C.Purple));

    // Places the shapes row by row; each row is nudged by its own offset.
    private static WorldPicture Picture(int world, Vector2[] rowNudge, params (string name, Vector2[] outline, ShapeColour colour)[] shapes)
    {
        var list = new List<ShapeDef>(shapes.Length);
        for (var i = 0; i < shapes.Length; i++)
        {
            // Index 7 gives row 1 and column 2. A sixteenth shape would give row 3, past the end
            // of Rows, and throw; a shorter list just leaves the last places empty.
            var row = i / Columns.Length;
            var col = i % Columns.Length;
            // Alternate columns sit a little higher and lower, like things scattered in a scene.
            var stagger = col % 2 == 0 ? 12f : -12f;
            // City's SquareYellow, index 7, gets x = 0 - 12 = -12 and y = -12 + 12 + 14 = 14.
            // LevelScene uses this as a local position under its scaled "hole", so distances on
            // screen are 0.9 of these.
            var at = new Vector2(Columns[col], Rows[row] + stagger) + rowNudge[row];
            var (name, outline, colour) = shapes[i];
            list.Add(new ShapeDef(name, outline, colour, at));
        }
        return new WorldPicture(world, Background(world), list);
    }
}
