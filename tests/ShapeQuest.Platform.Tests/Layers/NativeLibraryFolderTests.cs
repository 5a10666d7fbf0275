/*
 * Guards the rule that native libraries are named only in their own folders, by reading the
 * sources as text. One test runs NativeLibraryFolders.Faults over the C# files under src, another
 * searches the project files for global usings, and the rest feed the scanner short made-up
 * sources. The first two find the repository through FindRoot, so they need the source tree above
 * the test binaries.
 */
namespace ShapeQuest.Platform.Tests.Layers;

public class NativeLibraryFolderTests
{
    [Fact]
    public void OnlyTheirOwnFoldersNameTheNativeLibraries()
    {
        var root = FindRoot();
        var faults = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            // Forward slashes let the two folder checks below work on Windows as well.
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            // Build output holds generated sources, which are not bound by the folder rule.
            if (relative.Contains("/obj/", StringComparison.Ordinal) || relative.Contains("/bin/", StringComparison.Ordinal)) continue;
            faults.AddRange(NativeLibraryFolders.Faults(relative, File.ReadAllText(file)));
        }
        // Faults are gathered from all files first, so one failing run lists every place.
        Assert.True(faults.Count == 0, "Native libraries named outside their folders:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void ProjectFilesAddNoGlobalUsingOfANativeLibrary()
    {
        var root = FindRoot();
        foreach (var project in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.csproj", SearchOption.AllDirectories))
        {
            // A Using item becomes a global using in a generated file under obj, which the scan
            // above skips, so the project text is searched itself. The pattern leaves the quote
            // open after the name and so catches sub-namespaces such as Jitter2.Dynamics too.
            var text = File.ReadAllText(project);
            foreach (var name in NativeLibraryFolders.Allowed.Keys)
                Assert.DoesNotContain("<Using Include=\"" + name, text, StringComparison.Ordinal);
        }
    }

    // The scanner itself: what counts as naming a library, and what does not.
    [Theory]
    [InlineData("src/platform/Render/Window.cs", "using Raylib_cs;", false)]
    [InlineData("src/platform/Render/Deep/Window.cs", "using Raylib_cs;", false)]
    [InlineData("src/platform/Hosting/WindowHost.cs", "using Raylib_cs;", true)]
    [InlineData("src/platform/Hosting/WindowHost.cs", "var w = Raylib_cs.Raylib.GetScreenWidth();", true)]
    [InlineData("src/platform/Hosting/WindowHost.cs", "using RL = Raylib_cs.Raylib;", true)]
    [InlineData("src/platform/Render/Window.cs", "global using Raylib_cs;", true)]
    [InlineData("src/platform/Physics/World.cs", "using Jitter2.Dynamics;", false)]
    [InlineData("src/platform/Render/Mesh.cs", "using Jitter2.LinearMath;", true)]
    [InlineData("src/platform/Ar/Webcam/Tracker.cs", "using OpenCvSharp;", false)]
    [InlineData("src/platform/Ar/ArSession.cs", "using OpenCvSharp;", true)]
    [InlineData("src/game/road/Level.cs", "using Raylib_cs;", true)]
    [InlineData("src/platform/Core/Engine.cs", "// only Physics/ touches Jitter2", false)]
    [InlineData("src/platform/Core/Engine.cs", "/* Raylib_cs lives\n in Render */ var x = 1;", false)]
    [InlineData("src/platform/Core/Engine.cs", "Log(\"Raylib_cs failed\"); var c = '\"';", false)]
    [InlineData("src/platform/Core/Engine.cs", "var n = MyRaylib_cs + Foo.Jitter2;", false)]
    public void TellsCodeFromMentions(string path, string source, bool fault)
    {
        // Only presence is compared. In the last case both names are passed over because a letter
        // or a dot stands right before them.
        Assert.Equal(fault, NativeLibraryFolders.Faults(path, source).Any());
    }

    [Fact]
    public void AFaultNamesItsLine()
    {
        var faults = NativeLibraryFolders.Faults("src/platform/UI/Panel.cs", "namespace X;\n/* a\nb */\nusing Raylib_cs;\n").ToList();
        Assert.Equal(["src/platform/UI/Panel.cs:4: Raylib_cs"], faults);
    }

    /// <summary>
    /// Climbs from the test binaries' folder until a parent holds the solution file. It throws when
    /// none does, so a misplaced run fails with a clear message.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ShapeQuest.sln"))) return dir.FullName;
        throw new InvalidOperationException("The repository root (ShapeQuest.sln) was not found above " + AppContext.BaseDirectory);
    }
}
