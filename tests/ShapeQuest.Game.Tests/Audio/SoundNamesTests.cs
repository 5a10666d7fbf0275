/*
 * Reads the game's C# sources as plain text, picks out names with regular expressions and looks
 * for a matching .ogg file under assets/Sounds. Nothing of the game is run, so a name put together
 * at run time is seen only where a test rebuilds it, as the critter test does with its prefixes
 * and suffixes. Each pattern captures its result in a group called name, which the tests and
 * Literals rely on.
 */
using System.Text.RegularExpressions;

namespace ShapeQuest.Game.Tests.Audio;

// Every sound, music track and voice line the game's code names must exist among the packaged
// assets, so that a renamed or forgotten file shows up here rather than as silence in a game.
public sealed partial class SoundNamesTests
{
    /// <summary>
    /// Must stay above Sounds: static fields are initialised in the order they are written, and
    /// Sounds is built from Root.
    /// </summary>
    private static readonly string Root = FindRoot();
    private static readonly string Sounds = Path.Combine(Root, "assets", "Sounds");

    [Fact]
    public void Every_quoted_voice_line_exists()
    {
        // The pattern also accepts a bare beginning such as "zorbo_line_", which is no file by
        // itself, so literals ending in an underscore are dropped.
        var missing = Literals(VoiceLine())
            .Where(n => !n.EndsWith('_'))
            .Where(n => !File.Exists(Path.Combine(Sounds, "VoiceOver", n + ".ogg")))
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_sound_and_track_named_in_a_sound_call_exists()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in GameSources())
        {
            var text = File.ReadAllText(file);
            foreach (Match m in SoundCall().Matches(text)) names.Add(m.Groups["name"].Value);
            foreach (Match m in NamedSoundConstant().Matches(text)) names.Add(m.Groups["name"].Value);
        }
        // If the patterns stopped matching, the missing list would be empty too and the test would
        // pass without checking a name.
        Assert.NotEmpty(names);
        // A name passes if one of the three folders has it; whether the folder suits the call is
        // not checked.
        var missing = names.Where(n => !Exists("SFX", n) && !Exists("Music", n) && !Exists("VoiceOver", n)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_critter_has_its_jump_chew_grab_and_drop_sounds()
    {
        // "critter" is put in by hand, so its four sounds are checked even if no source assigns it
        // as a prefix.
        var prefixes = new SortedSet<string>(StringComparer.Ordinal) { "critter" };
        foreach (var file in GameSources())
            foreach (Match m in SoundsPrefix().Matches(File.ReadAllText(file)))
                prefixes.Add(m.Groups["name"].Value);
        // Each prefix is paired with the four endings, so "critter" asks for critter_jump,
        // critter_chew, critter_grab and critter_drop.
        var missing = (from p in prefixes
                       from s in new[] { "_jump", "_chew", "_grab", "_drop" }
                       where !Exists("SFX", p + s)
                       select p + s).ToList();
        Assert.Empty(missing);
    }

    private static bool Exists(string folder, string name) => File.Exists(Path.Combine(Sounds, folder, name + ".ogg"));

    private static IEnumerable<string> GameSources() =>
        Directory.EnumerateFiles(Path.Combine(Root, "src", "game"), "*.cs", SearchOption.AllDirectories);

    /// <summary>
    /// Ordinal sorting and the set give each name once and in a stable order, which keeps failure
    /// lists comparable between runs.
    /// </summary>
    private static SortedSet<string> Literals(Regex pattern)
    {
        var set = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in GameSources())
            foreach (Match m in pattern.Matches(File.ReadAllText(file))) set.Add(m.Groups["name"].Value);
        return set;
    }

    private static string FindRoot()
    {
        // Walks up from the folder of the test binaries to the first one that holds the solution
        // file, so the depth of the build output does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ShapeQuest.sln"))) return dir.FullName;
        // Thrown while a static field is initialised, so the tests report it wrapped in a
        // TypeInitializationException.
        throw new InvalidOperationException("The repository root (ShapeQuest.sln) was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// The closing quote must follow the name directly, so a literal with a space or a dot in it is
    /// not matched.
    /// </summary>
    [GeneratedRegex("\"(?<name>(?:zorbo|kwip)_line_[A-Za-z0-9_]*)\"")]
    private static partial Regex VoiceLine();

    // PlaySound("x"...), StopSound("x"), isPlayingSound("x"), xFadeMusic("x"), PlayVoiceOver("x"),
    // PlayUniqueVoiceOver("x"), PlayOneShot(engine, "x") and the like.
    [GeneratedRegex("\\b(?:PlaySound|StopSound|isPlayingSound|isLoopingSound|xFadeMusic|PlayVoiceOver|PlayUniqueVoiceOver|StopUniqueVoiceOver|PlayOneShot)\\((?:\\s*\\w+\\s*,)?\\s*\"(?<name>[A-Za-z0-9_]+)\"")]
    private static partial Regex SoundCall();

    // Constants that hold a sound's name: const string FooSound = "x", ButtonClick = "btn_click".
    [GeneratedRegex("const string \\w*(?:Sound|Click|Music|Track|Effect)\\w* = \"(?<name>[A-Za-z0-9_]+)\"")]
    private static partial Regex NamedSoundConstant();

    /// <summary>
    /// Matches soundsPrefix or SoundsPrefix assigned a literal of lower-case letters and digits; a
    /// prefix with an underscore or a capital would go unchecked.
    /// </summary>
    [GeneratedRegex("[sS]oundsPrefix\\s*=\\s*\"(?<name>[a-z0-9]+)\"")]
    private static partial Regex SoundsPrefix();
}
