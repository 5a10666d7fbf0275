using System.Globalization;
using System.Text;

namespace ShapeQuest.Platform;

// Outside text (a damaged file's line, a scenario line) as a log line may show it: control
// characters escaped, so that a terminal never acts on them, and cut to a length.
public static class LogText
{
    public static string Printable(string text, int max = 120)
    {
        var sb = new StringBuilder();
        foreach (var ch in text)
        {
            if (sb.Length >= max)
            {
                sb.Append("...");
                break;
            }
            if (char.IsControl(ch) || char.IsSurrogate(ch)) sb.Append("\\u").Append(((int)ch).ToString("x4", CultureInfo.InvariantCulture));
            else sb.Append(ch);
        }
        return sb.ToString();
    }

    // In double quotes, with quotes and backslashes inside escaped.
    public static string Quote(string text, int max = 60) =>
        "\"" + Printable(text.Replace("\\", "\\\\").Replace("\"", "\\\""), max) + "\"";
}
