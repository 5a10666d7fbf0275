namespace ShapeQuest.App;

// "--autoplay SCENE": start-up, that scene, the bot plays it, quit. It is a scenario of its own,
// so the exit code and the printed result are the scenario's (0 on a win; the bot's line gives
// stars, score and time).
public static class Autoplay
{
    public const string Option = "--autoplay";

    // Removes the option and its scene from the arguments; null when it is not there.
    public static string? TakeOption(ref string[] args, out string? error)
    {
        error = null;
        var i = Array.IndexOf(args, Option);
        if (i < 0) return null;
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = Option + " needs a scene name, for example MTR_1-1";
            return null;
        }
        var scene = args[i + 1];
        args = args.Take(i).Concat(args.Skip(i + 2)).ToArray();
        if (scene.Any(c => char.IsWhiteSpace(c) || c == '"' || c == '#'))
        {
            error = Option + ": \"" + scene + "\" is not a scene name";
            return null;
        }
        return scene;
    }

    public static string Script(string scene) => "wait-scene " + scene + " 60\nautoplay\nquit\n";
}
