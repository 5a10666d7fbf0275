using ShapeQuest.Game.Road.Scenes;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Game.Voiceover;

namespace ShapeQuest.Game.Tests.Road;

// One place per world: what the level select shows and what the presenters say about a world
// agree with the setting its levels are drawn in.
public sealed class PlacesTests
{
    // The words a line may use to name a place; a line naming another world's place is wrong.
    private static readonly Dictionary<string, string[]> PlaceWords = new()
    {
        ["meadow"] = ["meadow", "field", "grass"],
        ["forest"] = ["forest", "woods", "wood"],
        ["beach"] = ["beach", "sea", "sand", "sandy", "waves"],
        ["snow"] = ["snow", "snowy", "ice", "icy"],
        ["night"] = ["night", "moon", "dark"],
        ["city"] = ["city", "town"],
        ["park"] = ["park"],
    };

    private static DirectoryInfo Repo()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "ShapeQuest.sln"))) root = root.Parent!;
        return root;
    }

    private static string WorldSetting(int world)
    {
        var settings = LevelCatalog.All.Where(l => l.World == world).Select(l => l.Setting).Distinct().ToArray();
        Assert.True(settings.Length == 1, "world " + world + " mixes settings: " + string.Join(", ", settings));
        return settings[0];
    }

    private static IReadOnlyList<string> PlacesNamedIn(string text)
    {
        var words = text.ToLowerInvariant().Split([' ', ',', '.', '!', '?', '\''], StringSplitOptions.RemoveEmptyEntries);
        return PlaceWords.Where(p => p.Value.Any(words.Contains)).Select(p => p.Key).ToList();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_level_select_shows_the_place_the_worlds_levels_are_drawn_in(int world)
    {
        var setting = WorldSetting(world);
        using var fx = new ScreensFixture();
        fx.Data.Data.WorldIndex = world - 1;
        var m = fx.Open<LevelSelectManager>(LevelSelectScene.Name);

        // The committed art says what each picture shows.
        var shows = File.ReadLines(Path.Combine(Repo().FullName, "assets", "sprites", "sprites.txt"))
            .Select(l => l.Split('\t')).Where(p => p.Length >= 3).ToDictionary(p => p[0], p => p[^1]);
        Assert.Contains(setting, shows[m.Backdrop!.SpriteName ?? ""]);
        Assert.Contains("road through the " + setting, shows[m.LevelImage!.SpriteName ?? ""]);
    }

    public static TheoryData<int, int> AllLevels()
    {
        var d = new TheoryData<int, int>();
        for (var w = 1; w <= 5; w++) for (var l = 1; l <= 6; l++) d.Add(w, l);
        return d;
    }

    // Every line a level says while it opens (the world's greeting on its first level, the
    // level's own line on the others), and the world's closing line, names no other world's
    // place; a world's first level names its own, except the meadow's, whose greeting is
    // about the broken road.
    [Theory]
    [MemberData(nameof(AllLevels))]
    public void A_levels_lines_and_its_worlds_end_line_name_only_its_own_place(int world, int level)
    {
        var setting = WorldSetting(world);
        var texts = File.ReadLines(Path.Combine(Repo().FullName, "assets", "voice_lines.tsv")).Skip(1)
            .Select(l => l.Split('\t')).Where(p => p.Length == 3).ToDictionary(p => p[0], p => p[2]);

        using var f = new LevelFixture("MTR_" + world + "-" + level, world - 1, level - 1);
        f.Found();
        for (var i = 0; i < 60 * 60 && !f.Level.Intro.FinishedLevelIntro; i++) f.Frames(1);
        Assert.True(f.Level.Intro.FinishedLevelIntro);
        // The greeting's lines go out as one chain after the critter's sound.
        var chains = f.Sound.Calls.Where(c => c.StartsWith("chain ", StringComparison.Ordinal))
            .SelectMany(c => c["chain ".Length..].Split(' ')[0].Split(','));
        var spoken = f.Sound.VoiceLines.Concat(chains).Where(texts.ContainsKey).Distinct().ToList();
        if (level == 1 && world >= 2)
            Assert.True(spoken.Any(id => PlacesNamedIn(texts[id]).Contains(setting)), "the intro never names the " + setting + ": " + string.Join(", ", spoken));
        spoken.Add(VoiceoverSequences.EpisodeLines[world - 1]);

        var named = spoken.SelectMany(id => PlacesNamedIn(texts[id]).Select(p => (id, p))).ToList();
        Assert.All(named, n => Assert.True(n.p == setting, n.id + " names the " + n.p + " in the " + setting + " world"));
        if (world is >= 2 and <= 4) Assert.Contains(setting, PlacesNamedIn(texts[VoiceoverSequences.EpisodeLines[world - 1]]));
    }
}
