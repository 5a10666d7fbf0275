/*
 * Guards the seam in two ways, because neither alone sees every link. NetArchTest reads the type
 * dependencies of the compiled game and app assemblies, while a regex scan reads the C# sources
 * for ids that exist only as string literals and so leave no type dependency. The scan finds its
 * folders by walking up from the test binaries to the solution file.
 */
using System.Text.RegularExpressions;
using NetArchTest.Rules;
using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Tests.Architecture;

// The shell knows the games only through IMiniGame and the one list in GameModules: no type
// outside a game's namespaces uses one of them, no game uses another, and no source file
// outside the games' folders spells a game's id.
public sealed class GameSeamTests
{
    private const string Road = "ShapeQuest.Game.Road";
    private const string Treats = "ShapeQuest.Game.Treats";
    private const string Spot = "ShapeQuest.Game.Spot";
    /// <summary>
    /// A further game needs an entry here, and also in the namespace exclusions, the InlineData
    /// rows, the folder list and the id regex below, which are kept separately.
    /// </summary>
    private static readonly string[] GameNamespaces = [Road, Treats, Spot];

    [Fact]
    public void OnlyTheCompositionRootOutsideTheGamesUsesAGame()
    {
        // The composition root is exempted by its simple type name, not by its namespace.
        var game = Types.InAssembly(typeof(IMiniGame).Assembly)
            .That().DoNotResideInNamespace(Road)
            .And().DoNotResideInNamespace(Treats)
            .And().DoNotResideInNamespace(Spot)
            .And().DoNotHaveName(nameof(GameModules))
            .ShouldNot().HaveDependencyOnAny(GameNamespaces)
            .GetResult();
        Assert.True(game.IsSuccessful, "Shared code that uses a game: " + string.Join(", ", game.FailingTypeNames ?? []));

        // The app assembly gets no exemption: even Program may not depend on a game.
        var app = Types.InAssembly(typeof(ShapeQuest.App.Program).Assembly)
            .ShouldNot().HaveDependencyOnAny(GameNamespaces)
            .GetResult();
        Assert.True(app.IsSuccessful, "App code that uses a game: " + string.Join(", ", app.FailingTypeNames ?? []));
    }

    [Theory]
    [InlineData(Road)]
    [InlineData(Treats)]
    [InlineData(Spot)]
    public void AGameUsesNoOtherGame(string game)
    {
        // The tested game is taken out of the forbidden list, since its own types may use each
        // other; for Road the list is Treats and Spot.
        var result = Types.InAssembly(typeof(IMiniGame).Assembly)
            .That().ResideInNamespace(game)
            .ShouldNot().HaveDependencyOnAny(GameNamespaces.Where(n => n != game).ToArray())
            .GetResult();
        Assert.True(result.IsSuccessful, game + " uses another game in: " + string.Join(", ", result.FailingTypeNames ?? []));
    }

    // A game id as a string, or the start of one of its scene or save-key names.
    private static readonly Regex GameIdLiteral = new("\"(MTR|LTT|STS)[_\"]", RegexOptions.Compiled);

    [Fact]
    public void NoSourceOutsideTheGamesSpellsAGameId()
    {
        var root = RepositoryRoot();
        // The trailing separator keeps the prefix test to whole folder names: "road" must not also
        // excuse a sibling such as "roadside".
        var games = new[] { "road", "treats", "spot" }.Select(g => Path.Combine(root, "src", "game", g) + Path.DirectorySeparatorChar).ToArray();
        var compositionRoot = Path.Combine(root, "src", "game", "GameModules.cs");
        // File text is matched whole and case-sensitively, so "MTR" or "MTR_x" in quotes counts
        // even inside a comment, while "mtr_level_1" does not.
        var offenders = new[] { Path.Combine(root, "src", "game"), Path.Combine(root, "src", "app") }
            .SelectMany(d => Directory.EnumerateFiles(d, "*.cs", SearchOption.AllDirectories))
            .Where(f => !games.Any(g => f.StartsWith(g, StringComparison.Ordinal)) && f != compositionRoot)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Where(f => GameIdLiteral.IsMatch(File.ReadAllText(f)))
            .Select(f => Path.GetRelativePath(root, f))
            .ToList();
        Assert.Empty(offenders);
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ShapeQuest.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("ShapeQuest.sln not found above " + AppContext.BaseDirectory);
    }
}
