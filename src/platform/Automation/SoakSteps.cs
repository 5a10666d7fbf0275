using System.Globalization;
using System.Numerics;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Automation;

// A seeded random player for the soak: clicks on whatever buttons are showing, taps and drags
// anywhere, presses the game's keys and waits now and then, as an impatient child would. Each
// action is chosen when it runs, from what is on the screen then, and is made of ordinary
// scenario steps (pointer, key, wait), so the recorded lines replay the same run with --script.
public static class SoakSteps
{
    private static readonly string[] Keys =
        ["Escape", "Space", "R", "W", "A", "S", "D", "Up", "Down", "Left", "Right", "Q", "E", "Home", "Enter"];

    public static IEnumerable<ScenarioStep> Generate(Engine engine, int seed, int actions)
    {
        var random = new Random(seed);
        var line = 0;
        var items = new List<UIItem>();
        ScenarioStep Step(string text)
        {
            var words = text.Split(' ');
            return new ScenarioStep(++line, text, words[0], words[1..]);
        }

        for (var n = 0; n < actions; n++)
        {
            var roll = random.NextDouble();
            if (roll < 0.40)
            {
                var at = ItemPoint(engine, random, items) ?? RandomPoint(engine, random);
                foreach (var s in Tap(at)) yield return Step(s);
            }
            else if (roll < 0.58)
            {
                foreach (var s in Tap(RandomPoint(engine, random))) yield return Step(s);
            }
            else if (roll < 0.73)
            {
                var from = random.NextDouble() < 0.5 ? ItemPoint(engine, random, items) ?? RandomPoint(engine, random) : RandomPoint(engine, random);
                var by = new Vector2(random.Next(-400, 401), random.Next(-400, 401));
                var frames = random.Next(3, 30);
                yield return Step(Pointer("move", from));
                yield return Step(Pointer("down", from));
                for (var i = 1; i <= frames; i++) yield return Step(Pointer("move", from + by * (i / (float)frames)));
                yield return Step(Pointer("up", from + by));
            }
            else if (roll < 0.93)
            {
                yield return Step("key " + Keys[random.Next(Keys.Length)]);
            }
            else
            {
                // Long enough now and then for a fade, a voice line or a loading screen to finish.
                yield return Step("wait " + (random.Next(1, 40) * 0.1f).ToString("0.0", CultureInfo.InvariantCulture));
            }
        }
    }

    private static IEnumerable<string> Tap(Vector2 at)
    {
        yield return Pointer("move", at);
        yield return Pointer("down", at);
        yield return Pointer("up", at);
    }

    private static string Pointer(string what, Vector2 at) =>
        string.Create(CultureInfo.InvariantCulture, $"pointer {what} {MathF.Round(at.X):0} {MathF.Round(at.Y):0}");

    private static Vector2 RandomPoint(Engine engine, Random random) =>
        new(random.Next(0, Math.Max(1, engine.Screen.Width)), random.Next(0, Math.Max(1, engine.Screen.Height)));

    // The screen point of a random button that is showing, or null when none is.
    private static Vector2? ItemPoint(Engine engine, Random random, List<UIItem> items)
    {
        items.Clear();
        foreach (var scene in engine.SearchOrder())
            foreach (var root in scene.Roots)
                root.CollectComponents(items, includeInactive: false);
        var ui = engine.GetOrAddUISystem();
        for (var tries = 0; tries < 4 && items.Count > 0; tries++)
        {
            var item = items[random.Next(items.Count)];
            if (!item.IsActiveAndEnabled || ui.ScreenPointOf(item.GameObject) is not { } p) continue;
            if (p.X < 0 || p.Y < 0 || p.X >= engine.Screen.Width || p.Y >= engine.Screen.Height) continue;
            return p;
        }
        return null;
    }
}
