using NetArchTest.Rules;
using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Tests.Architecture;

// The game layer's folders in layers, lowest first: a folder uses only folders below it, so no
// two folders need each other. The games sit on top (each uses no other game), and above them
// only GameModules, the composition root.
public sealed class FolderLayerTests
{
    private static readonly string[] Layers =
    [
        "ShapeQuest.Game.Shapes",
        "ShapeQuest.Game.Progress",
        "ShapeQuest.Game.DevTools",
        "ShapeQuest.Game.Audio",
        "ShapeQuest.Game.Characters",
        "ShapeQuest.Game.Voiceover",
        "ShapeQuest.Game.Ui",
        "ShapeQuest.Game.MiniGames",
        "ShapeQuest.Game.DevScreens",
        "ShapeQuest.Game.Shell",
        "ShapeQuest.Game.Scenes",
    ];

    private static readonly string[] Games = ["ShapeQuest.Game.Road", "ShapeQuest.Game.Treats", "ShapeQuest.Game.Spot"];

    public static TheoryData<string> LayerNames() => new(Layers);

    [Theory]
    [MemberData(nameof(LayerNames))]
    public void AFolderUsesNoFolderAboveIt(string layer)
    {
        var above = Layers.Skip(Array.IndexOf(Layers, layer) + 1).Concat(Games).Append(typeof(GameModules).FullName!).ToArray();
        var result = Types.InAssembly(typeof(IMiniGame).Assembly)
            .That().ResideInNamespace(layer)
            .ShouldNot().HaveDependencyOnAny(above)
            .GetResult();
        Assert.True(result.IsSuccessful, layer + " uses a folder above it in: " + string.Join(", ", result.FailingTypeNames ?? []));
    }

    // Every type of the game layer is in one of the layers, a game, or the composition root, so
    // a new folder has to take its place in the list.
    [Fact]
    public void EveryNamespaceHasALayer()
    {
        var known = Layers.Concat(Games).ToArray();
        var strays = typeof(IMiniGame).Assembly.GetTypes()
            .Where(t => t.Namespace != null && !t.Name.StartsWith('<'))
            .Where(t => t.FullName != typeof(GameModules).FullName)
            .Where(t => !known.Any(k => t.Namespace == k || t.Namespace!.StartsWith(k + ".", StringComparison.Ordinal)))
            .Select(t => t.FullName)
            .Distinct()
            .ToList();
        Assert.Empty(strays);
    }
}
