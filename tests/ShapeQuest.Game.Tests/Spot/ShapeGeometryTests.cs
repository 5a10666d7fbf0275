/*
 * Tests the facts computed from a shape's corner points, from single outlines up to the finished
 * worlds. Sample outlines go through ShapeFacts.Of and are compared with known side counts, right
 * angles and side lengths. The shapes of worlds 1 to 5 are then checked against hand-written
 * answers, against the lists held by the opened scene, and against each other for spacing. Their
 * sides and corners must also be clearly equal or clearly different, and the hint texts must agree
 * with the same answers. World numbers start at 1, question numbers at 0.
 */
using ShapeQuest.Game.Shapes;
using ShapeQuest.Game.Spot.Worlds;
using ShapeQuest.Game.Tests.Support;
using static ShapeQuest.Game.Shapes.Outlines;

namespace ShapeQuest.Game.Tests.Spot;

public sealed class ShapeGeometryTests
{
    /// <summary>
    /// The first column is also the key of the switch in the test below. A name without an arm
    /// there falls to the default, the octagon, so a new row needs a new arm as well.
    /// </summary>
    public static TheoryData<string, int, int, SideLengths> Outlines() => new()
    {
        // name, sides, right angles, side lengths
        { "square", 4, 4, SideLengths.AllEqual },
        { "turned square", 4, 4, SideLengths.AllEqual },
        { "rectangle", 4, 4, SideLengths.SomeEqual },
        { "rhombus", 4, 0, SideLengths.AllEqual },
        { "parallelogram", 4, 0, SideLengths.SomeEqual },
        { "trapezoid", 4, 0, SideLengths.SomeEqual },
        { "right trapezoid", 4, 2, SideLengths.AllDifferent },
        { "equilateral", 3, 0, SideLengths.AllEqual },
        { "isosceles", 3, 0, SideLengths.SomeEqual },
        { "scalene", 3, 0, SideLengths.AllDifferent },
        { "right triangle", 3, 1, SideLengths.AllDifferent },
        { "isosceles right triangle", 3, 1, SideLengths.SomeEqual },
        { "house", 5, 2, SideLengths.SomeEqual },
        { "pentagon", 5, 0, SideLengths.AllEqual },
        { "hexagon", 6, 0, SideLengths.AllEqual },
        { "octagon", 8, 0, SideLengths.AllEqual },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Facts_follow_from_the_corners(string name, int sides, int rightAngles, SideLengths lengths)
    {
        // Turning moves the corners but changes no side or angle. The square turned by 12 must
        // give the same facts as the upright one, so the rules cannot lean on horizontal or
        // vertical edges.
        var v = name switch
        {
            "square" => Square(120),
            "turned square" => Turned(Square(110), 12),
            "rectangle" => Rectangle(150, 96),
            "rhombus" => Rhombus(150, 110),
            "parallelogram" => Parallelogram(110, 95, 40),
            "trapezoid" => Trapezoid(150, 80, 100),
            "right trapezoid" => RightTrapezoid(145, 80, 105),
            "equilateral" => Equilateral(140),
            "isosceles" => Isosceles(110, 140),
            "scalene" => Scalene(150, 40, 110),
            "right triangle" => Turned(RightTriangle(130, 115), 90),
            "isosceles right triangle" => RightTriangle(115, 115),
            "house" => House(110, 80, 38),
            "pentagon" => Regular(5, 72),
            "hexagon" => Regular(6, 68),
            _ => Regular(8, 70),
        };
        var f = ShapeFacts.Of(v, ShapeColour.Red);
        Assert.Equal((sides, rightAngles, lengths), (f.Sides, f.RightAngles, f.Lengths));
        Assert.Equal(name is "square" or "turned square", f.IsSquare);
        // A square counts as a rectangle too, while the rhombus, with equal sides but no right
        // angle, is neither.
        Assert.Equal(name is "square" or "turned square" or "rectangle", f.IsRectangle);
        // Lengths already matches the table's column here, so this compares that column with the
        // names: a row wrongly marked AllEqual fails even when the geometry agrees with it.
        Assert.Equal(name is "square" or "turned square" or "rhombus" or "equilateral" or "pentagon" or "hexagon" or "octagon", f.Lengths == SideLengths.AllEqual);
    }

    // The shapes that answer each question, written out by hand from the pictures. Each set is
    // compared with the geometry's answer, so a wrong rule or a badly drawn shape shows here.
    public static TheoryData<int, int, string> Answers() => new()
    {
        { 1, 0, "TriangleGreen RightTriangleGreen TriangleRed TriangleBlue" },
        { 1, 1, "SquareBlue SquareYellow" },
        { 1, 2, "HexagonPurple HexagonYellow" },
        { 1, 3, "TriangleGreen RightTriangleGreen" },
        { 1, 4, "SquareBlue RectangleOrange SquareYellow RhombusPurple TrapezoidGreen RectangleRed" },
        { 2, 0, "PentagonBlue HouseYellow HouseBlue PentagonRed" },
        { 2, 1, "SquareGreen RectanglePurple ParallelogramOrange TrapezoidBlue" },
        { 2, 2, "RightTriangleOrange RightTriangleGreen" },
        { 2, 3, "RightTriangleOrange ScaleneTrianglePurple" },
        { 2, 4, "PentagonBlue HouseBlue" },
        { 3, 0, "PentagonYellow HousePurple PentagonGreen" },
        { 3, 1, "SquareOrange RectangleBlue RhombusYellow RightTrapezoidRed ParallelogramRed" },
        { 3, 2, "TriangleRed TriangleBlue" },
        { 3, 3, "SquareOrange HousePurple RectangleBlue RightTrapezoidRed" },
        { 3, 4, "HexagonOrange HexagonGreen" },
        { 4, 0, "PentagonOrange HouseGreen" },
        { 4, 1, "RightTriangleRed RightTriangleBlue" },
        { 4, 2, "SquareRed RectangleYellow RectangleRed SquareGreen" },
        { 4, 3, "SquareRed HexagonBlue RectangleRed HexagonPurple" },
        { 4, 4, "PentagonOrange RightTriangleRed TrianglePurple HouseGreen RightTriangleBlue TriangleYellow" },
        { 5, 0, "PentagonRed HexagonBlue OctagonGreen HousePurple" },
        { 5, 1, "TriangleGreen RightTriangleGreen" },
        { 5, 2, "TriangleGreen TriangleRed ScaleneTriangleYellow" },
        { 5, 3, "PentagonRed TriangleRed RhombusRed" },
        { 5, 4, "SquarePurple RectanglePurple RightTrapezoidPurple HousePurple" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Every_question_has_the_answers_its_geometry_gives(int world, int question, string expected)
    {
        var picture = WorldPictures.World(world);
        var answers = picture.Answers(question).Select(s => s.Name).ToList();
        // Both sides are sorted, so the order of names in the table is free, but a missing, extra
        // or repeated name still fails.
        Assert.Equal(expected.Split(' ').Order(), answers.Order());
        Assert.True(answers.Count >= 2, "at least two right shapes");
        Assert.True(picture.Shapes.Count - answers.Count >= 3, "at least three wrong shapes");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_scene_lists_the_same_answers_and_its_shapes_do_not_overlap(int world)
    {
        using var f = new SpotFixture();
        var m = f.OpenWorld(world);
        var picture = WorldPictures.World(world);
        // Puts the five lists in question order, so that index q matches the 0-based number
        // picture.Answers takes: Question1 is question 0.
        var lists = new[] { m.Question1, m.Question2, m.Question3, m.Question4, m.Question5 };
        for (var q = 0; q < 5; q++)
            Assert.Equal(picture.Answers(q).Select(s => s.Name).Order(), lists[q].Select(o => o!.Name).Order());

        // Bounding boxes apart, so a click never lands on two shapes.
        var boxes = picture.Shapes.Select(s => (s.Name, min: s.Vertices.Aggregate(System.Numerics.Vector2.Min) + s.Position,
            max: s.Vertices.Aggregate(System.Numerics.Vector2.Max) + s.Position)).ToList();
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var a = boxes[i];
                var b = boxes[j];
                // Boxes overlap only when their ranges cross on both axes. The comparisons are
                // strict, so boxes that just touch pass: with x from 0 to 10 beside x from 10 to
                // 20, 10 < 10 is false.
                var overlap = a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
                Assert.False(overlap, a.Name + " overlaps " + b.Name);
            }
    }

    // What a five-year-old sees must be what the answers count: every corner is either right or
    // at least 10 degrees away from it, and any two sides are either equal or differ by at
    // least 15 % (a scalene triangle must not look isosceles, a parallelogram not a rhombus).
    [Fact]
    public void No_shape_is_nearly_but_not_quite_right_or_equal_sided()
    {
        for (var w = 1; w <= 5; w++)
            foreach (var s in WorldPictures.World(w).Shapes)
            {
                var v = s.Vertices;
                var n = v.Length;
                for (var i = 0; i < n; i++)
                    for (var j = i + 1; j < n; j++)
                    {
                        var li = (v[(i + 1) % n] - v[i]).Length();
                        var lj = (v[(j + 1) % n] - v[j]).Length();
                        // The gap is a share of the longer side, so the size of the shape does not
                        // matter: sides of 80 and 100 give 20 / 100 = 0.2 and pass. A share above
                        // the tolerance but below 0.15 fails.
                        var apart = MathF.Abs(li - lj) / MathF.Max(li, lj);
                        Assert.True(apart <= ShapeFacts.EqualLengthTolerance || apart >= 0.15f,
                            s.Name + " of world " + w + " has sides of " + li + " and " + lj + " (" + apart.ToString("P0") + " apart)");
                    }
                for (var i = 0; i < v.Length; i++)
                {
                    // Both vectors start at corner i. Adding v.Length before the modulo keeps the
                    // index from going negative: with four corners, corner 0 takes (0 + 3) % 4 =
                    // 3, whereas -1 % 4 is -1 in C#.
                    var a = v[(i + v.Length - 1) % v.Length] - v[i];
                    var b = v[(i + 1) % v.Length] - v[i];
                    // The dot product over the two lengths is the cosine of the angle. Acos
                    // returns 0 to 180 degrees, so an inward corner of 270 would read as 90.
                    var deg = MathF.Acos(System.Numerics.Vector2.Dot(a, b) / (a.Length() * b.Length())) * 180f / MathF.PI;
                    var off = MathF.Abs(deg - 90f);
                    // Half a degree leaves room for float rounding in a true right angle. A corner
                    // of 60 degrees is 30 off and passes; one of 85 is 5 off and fails.
                    Assert.True(off < 0.5f || off >= 10f, s.Name + " of world " + w + " has a corner of " + deg + " degrees");
                }
            }
    }

    // A hint must be true of every answer it helps to find: where an answer has a square corner
    // it never calls the corners pointy alone, and a hint about squares also names their square
    // corners (four equal sides alone would fit the rhombus).
    [Fact]
    public void Hints_hold_for_every_answer()
    {
        var catalogue = ShapeQuest.Game.Audio.VoiceLineCatalogue.Load(
            Path.Combine(AppContext.BaseDirectory, "assets", ShapeQuest.Game.Audio.VoiceLineCatalogue.FileName), new ShapeQuest.Platform.Log());
        for (var w = 1; w <= 5; w++)
        {
            var picture = WorldPictures.World(w);
            var table = ShapeQuest.Game.Spot.QuestionTables.World(w);
            for (var q = 0; q < 5; q++)
            {
                var hint = table[q][ShapeQuest.Game.Spot.QuestionTables.HintColumn];
                if (hint.Length == 0) continue;
                var anyRight = picture.Answers(q).Any(d => d.Facts.RightAngles > 0);
                // A hint may be several voice lines joined by '+'. They are checked one by one, so
                // a word the question calls for has to be in each part, not just in one of them.
                foreach (var name in hint.Split('+'))
                {
                    Assert.True(catalogue.TryGet(name, out var line), name + " has no text");
                    var text = line.Text.ToLowerInvariant();
                    var where = "world " + w + ", question " + q + ": " + line.Text;
                    if (anyRight && text.Contains("pointy")) Assert.Contains("square", text);
                    if (text.Contains("a square has")) Assert.Contains("square corners", text);
                    // Reads as "if the first column has the word, the text must have it too";
                    // other questions pass untouched. The column is matched with its capital
                    // letter, the text in lower case.
                    Assert.True(!table[q][0].Contains("Different") || text.Contains("different"), where);
                    Assert.True(!table[q][0].Contains("Equal") || text.Contains("same length"), where);
                }
            }
        }
    }
}
