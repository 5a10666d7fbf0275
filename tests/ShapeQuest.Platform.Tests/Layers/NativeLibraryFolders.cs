using System.Text.RegularExpressions;

namespace ShapeQuest.Platform.Tests.Layers;

// Which folders of src/ may name each native library's namespace: the window, drawing, sound
// and input sit on Raylib, the physics on Jitter2, the webcam on OpenCV. The analyzer bans them
// per project (the game cannot call any), but inside the engine layer the boundary is a folder,
// and the analyzer does not see a type that is only declared (a field or property of a library
// type), so this reads the sources of all of src/.
public static partial class NativeLibraryFolders
{
    public static readonly IReadOnlyDictionary<string, string[]> Allowed = new Dictionary<string, string[]>
    {
        ["Raylib_cs"] = ["src/platform/Render/", "src/platform/Audio/", "src/platform/Input/"],
        ["Jitter2"] = ["src/platform/Physics/"],
        ["OpenCvSharp"] = ["src/platform/Ar/Webcam/"],
    };

    // The places where the file's code (comments and strings left out) names one of the
    // libraries outside its folders, as "path:line: name". A global using of one is a fault
    // anywhere: it would reach every file of the project.
    public static IEnumerable<string> Faults(string relativePath, string source)
    {
        var path = relativePath.Replace('\\', '/');
        var lines = CodeOnly(source).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            foreach (Match m in LibraryName().Matches(lines[i]))
            {
                var name = m.Value;
                var global = GlobalUsing().IsMatch(lines[i]);
                if (global || !Allowed[name].Any(folder => path.StartsWith(folder, StringComparison.Ordinal)))
                    yield return path + ":" + (i + 1) + ": " + (global ? "global using " : "") + name;
            }
        }
    }

    // The source with comments, string and character literals blanked out (line breaks kept,
    // so line numbers still hold). Verbatim and raw strings count as plain ones here: a quote
    // inside them at worst blanks a little more code, never less.
    public static string CodeOnly(string source)
    {
        var sb = new System.Text.StringBuilder(source.Length);
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            var next = i + 1 < source.Length ? source[i + 1] : '\0';
            if (c == '/' && next == '/')
            {
                while (i < source.Length && source[i] != '\n') i++;
            }
            else if (c == '/' && next == '*')
            {
                i += 2;
                while (i < source.Length && !(source[i] == '*' && i + 1 < source.Length && source[i + 1] == '/'))
                {
                    if (source[i] == '\n') sb.Append('\n');
                    i++;
                }
                i += 2;
            }
            else if (c is '"' or '\'')
            {
                i++;
                while (i < source.Length && source[i] != c && source[i] != '\n')
                {
                    if (source[i] == '\\') i++;
                    i++;
                }
                i++;
                sb.Append(c).Append(c);
            }
            else
            {
                sb.Append(c);
                i++;
            }
        }
        return sb.ToString();
    }

    [GeneratedRegex(@"(?<![\w.])(Raylib_cs|Jitter2|OpenCvSharp)\b")]
    private static partial Regex LibraryName();

    [GeneratedRegex(@"^\s*global\s+using\b")]
    private static partial Regex GlobalUsing();
}
