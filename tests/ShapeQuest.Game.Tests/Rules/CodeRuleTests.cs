using System.Reflection;
using System.Runtime.CompilerServices;

namespace ShapeQuest.Game.Tests.Rules;

// Rules about the game's own types that the compiler's analyzers cannot see across a project.
public class CodeRuleTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static TheoryData<string> Assemblies => new() { "ShapeQuest.Game", "ShapeQuest.Platform", "ShapeQuest" };

    private static Assembly Load(string name) => Assembly.Load(name);

    // Static state outlives an engine: two tests (or two engines in one process) would see each
    // other's values. State belongs in the engine's services. A readonly field that holds a list,
    // dictionary or set is state all the same: only the reference is fixed.
    public static IEnumerable<string> MutableStatics(Assembly assembly) =>
        from type in Types(assembly)
        from field in type.GetFields(Statics)
        where !field.IsLiteral && !IsGenerated(field) && (!field.IsInitOnly || IsMutableCollection(field.FieldType))
        select type.FullName + "." + field.Name;

    private static readonly Type[] MutableCollections =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>),
        typeof(SortedDictionary<,>), typeof(SortedSet<>), typeof(LinkedList<>),
    ];

    private static bool IsMutableCollection(Type type) =>
        type.IsGenericType && MutableCollections.Contains(type.GetGenericTypeDefinition());

    [Fact]
    public void TheGameKeepsNoStaticMutableFields()
    {
        var found = MutableStatics(Load("ShapeQuest.Game")).ToList();
        Assert.True(found.Count == 0, "Static mutable fields (neither const nor readonly, or a readonly collection):\n" + string.Join("\n", found));
    }

    // What the process has once, whatever engines it runs (the native libraries' state, the last
    // error's log), and tables filled once and only read. Anything else static and mutable fails.
    private static readonly Dictionary<string, string> ProcessWide = new()
    {
        ["ShapeQuest.Platform.Render.FontAtlas._texParameteri"] = "a GL entry point, looked up once per process",
        ["ShapeQuest.Platform.Render.FontAtlas._looked"] = "whether that look-up was done",
        ["ShapeQuest.Platform.Audio.AudioDecodeCheck._quiet"] = "the native library's trace level, set once per process",
        ["ShapeQuest.Platform.Ar.Webcam.OpenCvRuntime._probed"] = "the native library loads once per process",
        ["ShapeQuest.Platform.Ar.Webcam.OpenCvRuntime._failure"] = "why it did not load, kept for the process",
        ["ShapeQuest.App.Program._log"] = "the running game's log, for the crash report of the process's last error",
        ["ShapeQuest.Platform.Automation.ScenarioParser.Shapes"] = "the scenario commands' table, filled once and only read",
    };

    [Theory]
    [InlineData("ShapeQuest.Platform")]
    [InlineData("ShapeQuest")]
    public void TheEngineAndTheAppKeepOnlyProcessWideStatics(string assembly)
    {
        var found = MutableStatics(Load(assembly)).Where(f => !ProcessWide.ContainsKey(f)).ToList();
        Assert.True(found.Count == 0, "Static mutable fields (neither const nor readonly, or a readonly collection):\n" + string.Join("\n", found));
    }

    // The namespace says which game a type belongs to, so type names carry no game prefix and
    // no underscore. (Members are checked by the analyzer where it is on.)
    [Theory]
    [MemberData(nameof(Assemblies))]
    public void TypeNamesHaveNoUnderscoreOrGamePrefix(string assembly)
    {
        var bad = Types(Load(assembly))
            .Select(t => t.Name.Split('`')[0])
            .Where(n => n.Contains('_') || GamePrefixes.Any(p => n.StartsWith(p, StringComparison.OrdinalIgnoreCase) && n.Length > p.Length && char.IsUpper(n[p.Length])))
            .Distinct()
            .ToList();
        Assert.True(bad.Count == 0, "Type names with an underscore or a game prefix:\n" + string.Join("\n", bad));
    }

    private static readonly string[] GamePrefixes = ["MTR", "LTT", "STS"];

    private static IEnumerable<Type> Types(Assembly assembly) =>
        assembly.GetTypes().Where(t => !IsGenerated(t) && !t.Name.Contains('<', StringComparison.Ordinal));

    private static bool IsGenerated(MemberInfo member)
    {
        for (var m = member; m != null; m = m.DeclaringType)
            if (m.IsDefined(typeof(CompilerGeneratedAttribute), false) || m.Name.Contains('<', StringComparison.Ordinal)) return true;
        return false;
    }
}
