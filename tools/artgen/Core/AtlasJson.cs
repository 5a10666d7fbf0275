/*
 * Builds the atlas JSON as one string, walking the pages and then the entries in the order the
 * layout holds them. Each page is listed by the file name PageName gives its index, so an entry's
 * page number is also its index into that list. Fractional pivots pass through Num and sprite
 * names through Escape; whole numbers are appended as they are.
 */
using System.Globalization;
using System.Text;

namespace ShapeQuest.ArtGen.Core;

// Writes the atlas description by hand so the key order and number format never change between
// runs or runtime versions (the files are committed and diffed).
public static class AtlasJson
{
    public static string Write(AtlasLayout layout)
    {
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append("  \"scale\": ").Append(layout.Scale).Append(",\n");
        sb.Append("  \"pages\": [");
        for (int i = 0; i < layout.Pages.Count; i++)
        {
            sb.Append(i == 0 ? "" : ", ").Append('"').Append(PageName(i)).Append('"');
        }
        sb.Append("],\n");
        sb.Append("  \"sprites\": {\n");
        for (int i = 0; i < layout.Entries.Count; i++)
        {
            var e = layout.Entries[i];
            sb.Append("    \"").Append(Escape(e.Name)).Append("\": { ");
            sb.Append("\"page\": ").Append(e.Page);
            sb.Append(", \"x\": ").Append(e.X).Append(", \"y\": ").Append(e.Y);
            sb.Append(", \"w\": ").Append(e.W).Append(", \"h\": ").Append(e.H);
            sb.Append(", \"pivotX\": ").Append(Num(e.PivotX)).Append(", \"pivotY\": ").Append(Num(e.PivotY));
            // The border key is left out entirely when the entry has none, so readers must treat
            // it as optional.
            if (e.Border is { } b)
            {
                sb.Append(", \"border\": [").Append(string.Join(", ", b)).Append(']');
            }
            sb.Append(" }").Append(i + 1 < layout.Entries.Count ? ",\n" : "\n");
        }
        sb.Append("  }\n}\n");
        return sb.ToString();
    }

    public static string PageName(int index) => $"page{index}.png";

    /// <summary>
    /// Keeps at most four decimals and a dot whatever the machine's culture: 0.33333 gives 0.3333
    /// and 1 gives 1.
    /// </summary>
    private static string Num(float v) => Math.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>
    /// Backslashes go first; the other way round, the ones added before quotes would be doubled.
    /// </summary>
    private static string Escape(string s) => s.Replace("\\", "\\\\").Replace("\"", "\\\"");
}
