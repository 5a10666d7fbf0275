/*
 * Supplies the argument readers and step bodies that Execute hands to Run. A body is an iterator:
 * nothing in it happens until Run calls MoveNext, and each null it yields lets a frame pass before
 * the next call. It ends normally when the step has passed and throws StepFailed, with a readable
 * reason, when it has not.
 */
using System.Globalization;
using System.Numerics;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Automation;

public sealed partial class ScenarioRunner
{
    private static float Num(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static Key Key(string s) => KeyNames.TryParse(s, out var k) ? k : throw new StepFailed("unknown key \"" + s + "\"");

    /// <summary>
    /// A pending load means not arrived, even if the named scene is active. Without a readiness
    /// service the scene counts as settled.
    /// </summary>
    private bool SceneArrived(string name)
    {
        if (_engine.Scenes.ActiveName != name || _engine.Scenes.PendingName != null) return false;
        return _engine.GetService<ISceneReadiness>() is not { } r || r.IsSceneSettled;
    }

    /// <summary>
    /// The second lookup runs only on failure, to tell an inactive object from a missing one.
    /// </summary>
    private GameObject Object(string path) =>
        _engine.Find(path) ?? throw new StepFailed("\"" + path + "\" matches no active object" +
                                                   (_engine.Find(path, false) != null ? " (it exists but is inactive)" : ""));

    private UIItem ItemOf(string path)
    {
        var o = Object(path);
        return o.GetComponent<UIItem>() ?? o.GetComponentInChildren<UIItem>() ?? throw new StepFailed("\"" + path + "\" has no UI item");
    }

    private IAutomationDevice Device() =>
        _engine.GetService<IAutomationDevice>() ?? throw new StepFailed("the AR device is not available yet");

    private static IEnumerator<object?> Once(Action action)
    {
        action();
        yield return null;
    }

    private IEnumerator<object?> WaitSeconds(float seconds)
    {
        // The margin in the loop absorbs float rounding: a 0.5 s wait begun at 2.0 ends at
        // 2.499995, not a frame later. Zero seconds yields no frame.
        var end = _engine.Time.UnscaledTime + seconds;
        while (_engine.Time.UnscaledTime + 1e-5f < end) yield return null;
    }

    private IEnumerator<object?> WaitFor(Func<bool> condition, float timeout, Func<string> why)
    {
        var end = _engine.Time.UnscaledTime + timeout;
        // Tested before the deadline, so a timeout of 0 still gets one test and success on the
        // deadline frame counts.
        while (!condition())
        {
            if (_engine.Time.UnscaledTime >= end) throw new StepFailed(why() + " within " + timeout.ToString(CultureInfo.InvariantCulture) + " s");
            yield return null;
        }
    }

    private static IEnumerator<object?> Check(Func<bool> ok, Func<string> why)
    {
        if (!ok()) throw new StepFailed(why());
        // Makes this an iterator, so the test waits for MoveNext; a passing check uses no frame.
        yield break;
    }

    private IEnumerator<object?> ExpectText(string path, string expected)
    {
        var o = Object(path);
        var label = o.GetComponent<TextLabel>() ?? o.GetComponentInChildren<TextLabel>() ?? throw new StepFailed("\"" + path + "\" has no text label");
        if (label.Text != expected) throw new StepFailed("text is \"" + label.Text + "\"");
        yield break;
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
        // Keeps press and release a frame apart, so the game can see the key held.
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
        // Run passes the request on to the engine's routines; Error is read only once this body is
        // resumed.
        yield return request;
        if (request.Error != null) throw new StepFailed("screenshot failed: " + request.Error);
        _engine.Log.Info("Screenshot saved: " + file);
    }
}
