using System.Globalization;
using System.Text;

namespace ShapeQuest.Platform.Automation;

// Reads a scenario: one command per line, '#' starts a comment, words split at spaces, and a
// word in double quotes may hold spaces. Every line is checked before anything runs, so a typo
// on line 40 fails at once, naming the line.
public static class ScenarioParser
{
    // Each command: how many words it takes and what the first ones must be (words past the
    // list are text). A new command is one row here and one case in the runner.
    private static readonly Dictionary<string, (int min, int max, ScenarioArg[] kinds)> Shapes = new(StringComparer.Ordinal)
    {
        ["wait"] = (1, 1, [ScenarioArg.Seconds]),
        ["wait-scene"] = (1, 2, [ScenarioArg.Text, ScenarioArg.Seconds]),
        ["wait-active"] = (1, 2, [ScenarioArg.Text, ScenarioArg.Seconds]),
        ["wait-pressable"] = (1, 2, [ScenarioArg.Text, ScenarioArg.Seconds]),
        ["click"] = (1, 1, []),
        ["down"] = (1, 1, []),
        ["up"] = (1, 1, []),
        ["drag"] = (3, 4, [ScenarioArg.Text, ScenarioArg.Number, ScenarioArg.Number, ScenarioArg.Seconds]),
        ["pointer"] = (3, 3, [ScenarioArg.PointerAction, ScenarioArg.Number, ScenarioArg.Number]),
        ["key"] = (1, 1, [ScenarioArg.Key]),
        ["key-down"] = (1, 1, [ScenarioArg.Key]),
        ["key-up"] = (1, 1, [ScenarioArg.Key]),
        ["device"] = (5, 5, [ScenarioArg.Number, ScenarioArg.Number, ScenarioArg.Number, ScenarioArg.Number, ScenarioArg.Number]),
        ["device-look"] = (1, 1, []),
        ["device-move"] = (6, 6, [ScenarioArg.Number, ScenarioArg.Number, ScenarioArg.Number, ScenarioArg.Number, ScenarioArg.Number, ScenarioArg.Seconds]),
        ["expect-scene"] = (1, 1, []),
        ["expect-active"] = (2, 2, [ScenarioArg.Text, ScenarioArg.TrueFalse]),
        ["expect-text"] = (2, int.MaxValue, []),
        ["expect-log"] = (1, int.MaxValue, []),
        ["expect-store"] = (2, 2, [ScenarioArg.Text, ScenarioArg.WholeNumber]),
        ["screenshot"] = (1, 1, []),
        ["dump"] = (0, 1, []),
        ["autoplay"] = (0, 1, [ScenarioArg.Seconds]),
        ["childpace"] = (0, 1, [ScenarioArg.Seconds]),
        ["quit"] = (0, 0, []),
    };

    public static IReadOnlyCollection<string> Commands => Shapes.Keys;

    public static List<ScenarioStep> Parse(string text)
    {
        var steps = new List<ScenarioStep>();
        foreach (var (number, raw) in Lines(text))
            if (ParseLine(number, raw) is { } step) steps.Add(step);
        return steps;
    }

    // Checks every line now, then hands the steps out one at a time as they run, so a script of
    // a hundred thousand lines costs its text and not its parsed steps (about 330 bytes each).
    public static IEnumerable<ScenarioStep> Read(string text)
    {
        foreach (var (number, raw) in Lines(text)) ParseLine(number, raw);
        return Stream(text);
    }

    private static IEnumerable<ScenarioStep> Stream(string text)
    {
        foreach (var (number, raw) in Lines(text))
            if (ParseLine(number, raw) is { } step) yield return step;
    }

    private static IEnumerable<(int number, string text)> Lines(string text)
    {
        var number = 0;
        for (var start = 0; start <= text.Length;)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            var length = end - start;
            if (length > 0 && text[end - 1] == '\r') length--;
            yield return (++number, text.Substring(start, length));
            start = end + 1;
        }
    }

    // The step of one line, null for a blank or comment line; throws for a line that is wrong.
    private static ScenarioStep? ParseLine(int number, string raw)
    {
        var words = Split(raw, number);
        if (words.Count == 0) return null;
        var command = words[0];
        var args = words.GetRange(1, words.Count - 1);
        if (!Shapes.TryGetValue(command, out var shape))
            throw new ScenarioParseException(number, raw.Trim(), "unknown command \"" + command + "\"");
        if (args.Count < shape.min || args.Count > shape.max)
            throw new ScenarioParseException(number, raw.Trim(), "\"" + command + "\" takes " + Describe(shape.min, shape.max) + ", got " + args.Count);
        for (var k = 0; k < args.Count && k < shape.kinds.Length; k++)
            if (Refuse(shape.kinds[k], args[k]) is { } why)
                throw new ScenarioParseException(number, raw.Trim(), "\"" + args[k] + "\" " + why);
        return new ScenarioStep(number, raw.Trim(), command, args);
    }

    public static bool TryNumber(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    // Null when the word is what the command needs there, otherwise why not.
    private static string? Refuse(ScenarioArg kind, string word) => kind switch
    {
        ScenarioArg.Number when !TryNumber(word, out _) => "is not a number",
        ScenarioArg.Seconds when !TryNumber(word, out var s) || s < 0 || s > Hosting.HostOptions.MaxSecondsLimit =>
            "is not a time in seconds (0 or more)",
        ScenarioArg.WholeNumber when !int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) => "is not a whole number",
        ScenarioArg.Key when !KeyNames.TryParse(word, out _) => "is not a key name",
        ScenarioArg.TrueFalse when word is not ("true" or "false") => "is not true or false",
        ScenarioArg.PointerAction when word is not ("down" or "move" or "up") => "is not down, move or up",
        _ => null,
    };

    private static string Describe(int min, int max) =>
        min == max ? min + " argument(s)" : max == int.MaxValue ? "at least " + min + " argument(s)" : min + " to " + max + " arguments";

    private static List<string> Split(string line, int lineNumber)
    {
        var words = new List<string>();
        var sb = new StringBuilder();
        var quoted = false;
        var inWord = false;
        foreach (var ch in line)
        {
            if (!quoted && ch == '#') break;
            if (ch == '"')
            {
                quoted = !quoted;
                inWord = true;
                continue;
            }
            if (!quoted && char.IsWhiteSpace(ch))
            {
                if (inWord) words.Add(sb.ToString());
                sb.Clear();
                inWord = false;
                continue;
            }
            sb.Append(ch);
            inWord = true;
        }
        if (quoted) throw new ScenarioParseException(lineNumber, line.Trim(), "a quote is not closed");
        if (inWord) words.Add(sb.ToString());
        return words;
    }
}
