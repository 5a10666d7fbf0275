using System.Globalization;
using System.Text;

namespace ShapeQuest.Platform.Automation;

// Reads a scenario: one command per line, '#' starts a comment, words split at spaces, and a
// word in double quotes may hold spaces. Every line is checked before anything runs, so a typo
// on line 40 fails at once, naming the line.
public static class ScenarioParser
{
    private static readonly Dictionary<string, (int min, int max)> Arity = new(StringComparer.Ordinal)
    {
        ["wait"] = (1, 1),
        ["wait-scene"] = (1, 2),
        ["wait-active"] = (1, 2),
        ["click"] = (1, 1),
        ["down"] = (1, 1),
        ["up"] = (1, 1),
        ["drag"] = (3, 4),
        ["pointer"] = (3, 3),
        ["key"] = (1, 1),
        ["key-down"] = (1, 1),
        ["key-up"] = (1, 1),
        ["device"] = (5, 5),
        ["device-look"] = (1, 1),
        ["device-move"] = (6, 6),
        ["expect-scene"] = (1, 1),
        ["expect-active"] = (2, 2),
        ["expect-text"] = (2, int.MaxValue),
        ["expect-log"] = (1, int.MaxValue),
        ["expect-store"] = (2, 2),
        ["screenshot"] = (1, 1),
        ["dump"] = (0, 1),
        ["autoplay"] = (0, 1),
        ["quit"] = (0, 0),
    };

    public static IReadOnlyCollection<string> Commands => Arity.Keys;

    public static List<ScenarioStep> Parse(string text)
    {
        var steps = new List<ScenarioStep>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var raw = lines[i];
            var words = Split(raw, i + 1);
            if (words.Count == 0) continue;
            var command = words[0];
            var args = words.GetRange(1, words.Count - 1);
            if (!Arity.TryGetValue(command, out var arity))
                throw new ScenarioParseException(i + 1, raw.Trim(), "unknown command \"" + command + "\"");
            if (args.Count < arity.min || args.Count > arity.max)
                throw new ScenarioParseException(i + 1, raw.Trim(), "\"" + command + "\" takes " + Describe(arity) + ", got " + args.Count);
            CheckNumbers(command, args, i + 1, raw.Trim());
            steps.Add(new ScenarioStep(i + 1, raw.Trim(), command, args));
        }
        return steps;
    }

    public static bool TryNumber(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static void CheckNumbers(string command, List<string> args, int line, string text)
    {
        IEnumerable<int> numeric = command switch
        {
            "wait" => new[] { 0 },
            "wait-scene" or "wait-active" => args.Count > 1 ? new[] { 1 } : Array.Empty<int>(),
            "drag" => args.Count > 3 ? new[] { 1, 2, 3 } : new[] { 1, 2 },
            "pointer" => new[] { 1, 2 },
            "device" => new[] { 0, 1, 2, 3, 4 },
            "device-move" => new[] { 0, 1, 2, 3, 4, 5 },
            "expect-store" => new[] { 1 },
            "autoplay" => args.Count > 0 ? new[] { 0 } : Array.Empty<int>(),
            _ => Array.Empty<int>(),
        };
        foreach (var i in numeric)
            if (!TryNumber(args[i], out _))
                throw new ScenarioParseException(line, text, "\"" + args[i] + "\" is not a number");
        if (command == "pointer" && args[0] is not ("down" or "move" or "up"))
            throw new ScenarioParseException(line, text, "pointer takes down, move or up");
        if (command == "expect-active" && args[1] is not ("true" or "false"))
            throw new ScenarioParseException(line, text, "expect-active takes true or false");
        if (command == "expect-store" && !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            throw new ScenarioParseException(line, text, "\"" + args[1] + "\" is not a whole number");
        if (command is "key" or "key-down" or "key-up" && !KeyNames.TryParse(args[0], out _))
            throw new ScenarioParseException(line, text, "unknown key \"" + args[0] + "\"");
    }

    private static string Describe((int min, int max) a) =>
        a.min == a.max ? a.min + " argument(s)" : a.max == int.MaxValue ? "at least " + a.min + " argument(s)" : a.min + " to " + a.max + " arguments";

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
