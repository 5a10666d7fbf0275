namespace ShapeQuest.Platform.Automation;

// One command line of a scenario: its line number, the text as written, the command and its words.
public sealed record ScenarioStep(int LineNumber, string Line, string Command, IReadOnlyList<string> Args);

// The line and the reason are kept printable: a scenario may be any file, even a binary one.
public sealed class ScenarioParseException(int lineNumber, string line, string reason)
    : Exception("line " + lineNumber + ": " + LogText.Printable(line) + " -- " + LogText.Printable(reason))
{
    public int LineNumber { get; } = lineNumber;
    public string Line { get; } = LogText.Printable(line);
    public string Reason { get; } = LogText.Printable(reason);
}

public sealed record ScenarioResult(bool Passed, int LineNumber, string Line, string Reason, int StepsRun)
{
    public static ScenarioResult Pass(int steps) => new(true, 0, "", "", steps);

    public string Describe() => Passed
        ? "Scenario passed (" + StepsRun + " steps)."
        : "Scenario failed at line " + LineNumber + ": " + Line + "\n  reason: " + Reason;
}
