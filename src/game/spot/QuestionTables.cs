/*
 * Supplies the wording and voice lines that QuestionState shows and plays, one row per question in
 * the order asked. A row does not say which shapes are right: those come from the level's array at
 * the same index, so moving or rewording a row means changing that array too. World takes numbers
 * from 1 to 5 and throws for others; QuestionState clamps its number before using it as an index.
 */
namespace ShapeQuest.Game.Spot;

// The question tables of the five worlds: per question the text shown, the voice line that
// asks it and the hint lines ("+" between two lines played in turn; empty for none).
public static class QuestionTables
{
    /// <summary>
    /// QuestionState writes this limit out as plain numbers, clamping its counter to 0 to 4 and
    /// testing for below 5, so another row count has to be changed there as well.
    /// </summary>
    public const int QuestionCount = 5;
    /// <summary>
    /// These positions must match the order of the strings in each row below, and the three-entry
    /// blank row in QuestionState.
    /// </summary>
    public const int TextColumn = 0;
    public const int LineColumn = 1;
    /// <summary>
    /// Split at "+" by QuestionState: world 5's third question plays two hint lines after its own,
    /// its first none.
    /// </summary>
    public const int HintColumn = 2;

    // A fresh copy each call, so a manager can own its tables.
    public static string[][] World(int worldNumber) => worldNumber switch
    {
        1 => new[]
        {
            new[] { "Triangles", "zorbo_line_101", "zorbo_line_126" },
            new[] { "Squares", "kwip_line_102", "kwip_line_136" },
            new[] { "6 Sides", "zorbo_line_103", "zorbo_line_133" },
            new[] { "Green Triangles", "kwip_line_104", "kwip_line_135" },
            new[] { "4 Corners", "zorbo_line_105", "zorbo_line_128" },
        },
        2 => new[]
        {
            new[] { "5 Sides", "kwip_line_106", "kwip_line_141" },
            new[] { "4 Corners", "zorbo_line_107", "zorbo_line_128" },
            new[] { "Right Triangles", "zorbo_line_109_a", "kwip_line_138" },
            new[] { "Triangles with Sides of Different Lengths", "zorbo_line_109", "zorbo_line_126_b" },
            new[] { "Blue Pentagons", "kwip_line_110", "kwip_line_140" },
        },
        3 => new[]
        {
            new[] { "5 Sides", "zorbo_line_111", "zorbo_line_132" },
            new[] { "4 Corners", "kwip_line_112", "kwip_line_137" },
            new[] { "Triangles with Sides of Equal Length", "zorbo_line_113", "zorbo_line_126_c" },
            new[] { "At Least 2 Right Angles", "kwip_line_114", "kwip_line_139" },
            new[] { "6 Sides", "zorbo_line_103", "zorbo_line_133" },
        },
        4 => new[]
        {
            new[] { "5 Corners", "kwip_line_116", "kwip_line_137" },
            new[] { "Right Triangles", "kwip_line_117", "kwip_line_138" },
            new[] { "4 Right Angles", "kwip_line_118", "kwip_line_139" },
            new[] { "Hexagons and Red Rectangles", "zorbo_line_119", "zorbo_line_134" },
            new[] { "Triangles and 5 Sides", "kwip_line_120", "kwip_line_135+kwip_line_141" },
        },
        5 => new[]
        {
            new[] { "More than 4 Sides", "kwip_line_122", "" },
            new[] { "Green with 3 Corners", "zorbo_line_120_a", "zorbo_line_128" },
            new[] { "3 Sides but No Right Angles", "zorbo_line_123", "zorbo_line_126+zorbo_line_130" },
            new[] { "Red but No Right Angles", "kwip_line_124", "kwip_line_139" },
            new[] { "Purple with At Least 2 Right Angles", "zorbo_line_125", "zorbo_line_130" },
        },
        _ => throw new ArgumentOutOfRangeException(nameof(worldNumber), worldNumber, "Worlds are numbered 1 to 5."),
    };
}
