namespace ShapeQuest.Platform.UI;

// A label's text broken into lines (at '\n', and at spaces to fit a wrap width), with each line's
// width at a reference size; widths scale with the drawn size. Built by the renderer with its
// font's measure, only when the text, size or wrap width changed.
internal sealed class TextLayout
{
    private readonly List<string> _lines = new();
    private readonly List<float> _widths = new();

    public string Text { get; private set; } = "";
    public float MaxWidth { get; private set; } = -1;
    public float Size { get; private set; }
    public IReadOnlyList<string> Lines => _lines;

    // Width of each line at Size.
    public IReadOnlyList<float> Widths => _widths;

    public bool Matches(string text, float size, float maxWidth) =>
        string.Equals(text, Text, StringComparison.Ordinal) && size == Size && maxWidth == MaxWidth;

    // measure(line) returns the line's width at `size`.
    public void Build(string text, float size, float maxWidth, Func<string, float> measure)
    {
        Text = text;
        Size = size;
        MaxWidth = maxWidth;
        _lines.Clear();
        _widths.Clear();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (maxWidth <= 0 || measure(line) <= maxWidth)
            {
                Add(line, measure);
                continue;
            }
            var words = line.Split(' ');
            var current = "";
            foreach (var w in words)
            {
                var candidate = current.Length == 0 ? w : current + " " + w;
                if (current.Length > 0 && measure(candidate) > maxWidth)
                {
                    Add(current, measure);
                    current = w;
                }
                else
                {
                    current = candidate;
                }
            }
            Add(current, measure);
        }
    }

    private void Add(string line, Func<string, float> measure)
    {
        _lines.Add(line);
        _widths.Add(line.Length == 0 ? 0 : measure(line));
    }
}
