/*
 * Supplies the bodies of most scenario commands, as iterators that act on the engine and yield
 * when a frame must pass. Execute chooses one for each step and Run advances it until it ends.
 * Paths are resolved when the body runs, so a step sees the scene as it is then. A lookup or check
 * that cannot be met throws StepFailed, which ends the scenario with that message. Dump stands
 * apart: it only reads the object tree and returns text.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Automation;

public sealed partial class ScenarioRunner
{
    private static float Num(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static Key Key(string s) => KeyNames.TryParse(s, out var k) ? k : throw new StepFailed("unknown key \"" + s + "\"");

    /// <summary>
    /// A name match is not enough: no other scene may be pending, and if the game offers
    /// ISceneReadiness it must report the scene settled. Without that service the first two tests
    /// decide.
    /// </summary>
    private bool SceneArrived(string name)
    {
        if (_engine.Scenes.ActiveName != name || _engine.Scenes.PendingName != null) return false;
        return _engine.GetService<ISceneReadiness>() is not { } r || r.IsSceneSettled;
    }

    /// <summary>
    /// The second lookup, which includes inactive objects, runs only on failure, to tell a hidden
    /// object from a wrong path.
    /// </summary>
    private GameObject Object(string path) =>
        _engine.Find(path) ?? throw new StepFailed("\"" + path + "\" matches no active object" +
                                                   (_engine.Find(path, false) != null ? " (it exists but is inactive)" : ""));

    /// <summary>
    /// An item on the object itself wins over one on a child, so a path may name a button's parent.
    /// </summary>
    private UIItem ItemOf(string path)
    {
        var o = Object(path);
        return o.GetComponent<UIItem>() ?? o.GetComponentInChildren<UIItem>() ?? throw new StepFailed("\"" + path + "\" has no UI item");
    }

    private IAutomationDevice Device() =>
        _engine.GetService<IAutomationDevice>() ?? throw new StepFailed("the AR device is not available yet");

    /// <summary>
    /// Drag needs a real point, so null becomes a failure here; Click carries on without one.
    /// </summary>
    private Vector2 ScreenPoint(GameObject o) =>
        _engine.GetOrAddUISystem().ScreenPointOf(o) ?? throw new StepFailed("\"" + o.Name + "\" is not seen by any 2D camera");

    /// <summary>
    /// The yield after the action lets a frame pass before the next step, so queued input or a
    /// press can take effect first.
    /// </summary>
    private static IEnumerator<object?> Once(Action action)
    {
        action();
        yield return null;
    }

    private IEnumerator<object?> WaitSeconds(float seconds)
    {
        // The end is fixed when the body first runs. The small tolerance in the loop keeps float
        // rounding from costing one more frame, and zero seconds ends without yielding.
        var end = _engine.Time.UnscaledTime + seconds;
        while (_engine.Time.UnscaledTime + 1e-5f < end) yield return null;
    }

    private IEnumerator<object?> WaitFor(Func<bool> condition, float timeout, Func<string> why)
    {
        var end = _engine.Time.UnscaledTime + timeout;
        // The condition is tested before the clock, so success on the very last frame still counts
        // and a timeout of 0 allows one test. The reason is built only on failure, from the state
        // at that moment.
        while (!condition())
        {
            if (_engine.Time.UnscaledTime >= end) throw new StepFailed(why() + " within " + timeout.ToString(CultureInfo.InvariantCulture) + " s");
            yield return null;
        }
    }

    /// <summary>
    /// Tests once and yields nothing, so the next step begins in the same frame.
    /// </summary>
    private static IEnumerator<object?> Check(Func<bool> ok, Func<string> why)
    {
        if (!ok()) throw new StepFailed(why());
        yield break;
    }

    private IEnumerator<object?> ExpectText(string path, string expected)
    {
        var o = Object(path);
        var label = o.GetComponent<TextLabel>() ?? o.GetComponentInChildren<TextLabel>() ?? throw new StepFailed("\"" + path + "\" has no text label");
        if (label.Text != expected) throw new StepFailed("text is \"" + label.Text + "\"");
        yield break;
    }

    // A press and a release over the item, one frame apart, as a child's click would be.
    private IEnumerator<object?> Click(string path)
    {
        var item = ItemOf(path);
        // As a tap on a switched-off button (a locked level, say): nothing happens, and the log says so.
        if (!item.IsActiveAndEnabled) _engine.Log.Info("click " + path + ": the UI item is switched off; the click does nothing.");
        if (_engine.GetOrAddUISystem().ScreenPointOf(item.GameObject) is { } p) _engine.Input.QueuePointer(p);
        item.SimulateDown();
        yield return null;
        // The press or the frame after it may have destroyed the item; the release is then skipped
        // and the step still passes.
        if (!item.GameObjectOrNull!.IsAlive) yield break;
        Up(item);
        yield return null;
    }

    private void Up(string path) => Up(ItemOf(path));

    private static void Up(UIItem item)
    {
        // Read before the release, so that the click depends on the state the press left; an item
        // that was not pressed gets a release but no click.
        var pressed = item.IsPressed;
        item.SimulateRelease();
        if (pressed) item.SimulateClick();
    }

    // Through the real pointer: press on the object, move by (dx, dy) pixels over the time, release.
    private IEnumerator<object?> Drag(string path, float dx, float dy, float seconds)
    {
        var start = ScreenPoint(Object(path));
        var input = _engine.Input;
        input.QueuePointer(start);
        yield return null;
        input.QueueButton(MouseButton.Left, true, start);
        yield return null;
        // Length is counted in frames, at 60 to the second: 0.5 s gives 30 moves, which take a
        // full second at 30 frames per second. Zero still gives one move.
        var frames = Math.Max(1, (int)MathF.Round(seconds * 60f));
        for (var i = 1; i <= frames; i++)
        {
            // Each point is worked out from the start, not from the last point, so rounding does
            // not build up. With dx 100 and 30 frames, move 15 is at 50 and move 30 is exactly
            // where the button is released.
            input.QueuePointer(start + new Vector2(dx, dy) * (i / (float)frames));
            yield return null;
        }
        input.QueueButton(MouseButton.Left, false, start + new Vector2(dx, dy));
        yield return null;
    }

    private IEnumerator<object?> Pointer(string what, Vector2 at)
    {
        var input = _engine.Input;
        switch (what)
        {
            case "down": input.QueueButton(MouseButton.Left, true, at); break;
            case "up": input.QueueButton(MouseButton.Left, false, at); break;
            default: input.QueuePointer(at); break;
        }
        yield return null;
    }

    private IEnumerator<object?> PressKey(Key key)
    {
        _engine.Input.QueueKey(key, true);
        yield return null;
        _engine.Input.QueueKey(key, false);
        yield return null;
    }

    private IEnumerator<object?> Screenshot(string file)
    {
        if (_engine.GetService<IScreenshotTaker>() is not { } taker)
        {
            _engine.Log.Info("screenshot " + file + ": windowed runs only; skipped.");
            yield break;
        }
        var request = taker.RequestScreenshot(file);
        // Run hands the request on to the routine scheduler; Error is read only after the body is
        // resumed.
        yield return request;
        if (request.Error != null) throw new StepFailed("screenshot failed: " + request.Error);
        _engine.Log.Info("Screenshot saved: " + file);
    }

    public string Dump(string? path)
    {
        var sb = new StringBuilder();
        if (path != null)
        {
            var o = _engine.Find(path, activeOnly: false);
            if (o == null) return "dump: \"" + path + "\" matches nothing";
            DumpTree(o, sb, 0);
            return sb.ToString();
        }
        foreach (var scene in _engine.SearchOrder())
        {
            sb.Append("scene ").Append(scene.Name.Length == 0 ? "(none)" : scene.Name).Append('\n');
            foreach (var root in scene.Roots) DumpTree(root, sb, 1);
        }
        return sb.ToString();
    }

    private static void DumpTree(GameObject o, StringBuilder sb, int depth)
    {
        var p = o.Transform.Position;
        sb.Append(' ', depth * 2).Append(o.Name)
            .Append(o.ActiveInHierarchy ? " [on]" : o.ActiveSelf ? " [on, parent off]" : " [off]")
            .Append(string.Create(CultureInfo.InvariantCulture, $" ({p.X:0.##}, {p.Y:0.##}, {p.Z:0.##})"));
        // "(off)" shows the component's own flag, so one on an inactive object can still appear
        // without it.
        foreach (var c in o.Components) sb.Append(' ').Append(c.GetType().Name).Append(c.Enabled ? "" : "(off)");
        sb.Append('\n');
        foreach (var child in o.Children) DumpTree(child, sb, depth + 1);
    }
}
