using System.Globalization;
using System.Numerics;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Automation;

// click, down, up and drag press what a child would press: the pointer moves to the item's
// screen point and the left button goes down and up there, through the same hit test as the
// mouse. A step fails when the item is switched off, off-screen, or covered by another item
// (naming it), since no child could press it then either.
public sealed partial class ScenarioRunner
{
    private IEnumerator<object?> Click(string path)
    {
        var (item, at) = PressPoint(path, "click");
        var clicks = item.ClickCount;
        foreach (var frame in PressAt(item, at, path, "click")) yield return frame;
        _engine.Input.QueueButton(MouseButton.Left, false, at);
        yield return null;
        // A button that went away or switched itself off on the press has done its work; one
        // still there that got no click was covered by the time the button came up.
        if (item.GameObjectOrNull is { IsAlive: true } && item.IsActiveAndEnabled && item.ClickCount == clicks)
            throw new StepFailed("click " + path + ": released over " + Describe(_engine.GetOrAddUISystem().HitTest(at)) + At(at) + ", so no click");
    }

    private IEnumerator<object?> Down(string path)
    {
        var (item, at) = PressPoint(path, "down");
        foreach (var frame in PressAt(item, at, path, "down")) yield return frame;
    }

    // The release goes to whatever the press went to; over the item it is a click.
    private IEnumerator<object?> Up(string path)
    {
        var item = ItemOf(path);
        var at = _engine.GetOrAddUISystem().PressPointOf(item) ?? throw new StepFailed("up " + path + ": no 2D camera shows it");
        _engine.Input.QueueButton(MouseButton.Left, false, at);
        yield return null;
    }

    // Through the real pointer: press on the item, move by (dx, dy) pixels over the time, release.
    private IEnumerator<object?> Drag(string path, float dx, float dy, float seconds)
    {
        var (item, start) = PressPoint(path, "drag");
        foreach (var frame in PressAt(item, start, path, "drag")) yield return frame;
        var input = _engine.Input;
        var frames = Math.Max(1, (int)MathF.Round(seconds * 60f));
        for (var i = 1; i <= frames; i++)
        {
            input.QueuePointer(start + new Vector2(dx, dy) * (i / (float)frames));
            yield return null;
        }
        input.QueueButton(MouseButton.Left, false, start + new Vector2(dx, dy));
        yield return null;
    }

    // The pointer moves there, then the button goes down a frame later, as a hand does; the
    // step fails if the press did not reach the item after all. (Its frames are run inside the
    // step's own iterator, so that a failure is the step's.)
    private IEnumerable<object?> PressAt(UIItem item, Vector2 at, string path, string verb)
    {
        _engine.Input.QueuePointer(at);
        yield return null;
        var downs = item.DownCount;
        _engine.Input.QueueButton(MouseButton.Left, true, at);
        yield return null;
        if (item.DownCount == downs && item.GameObjectOrNull is { IsAlive: true })
            throw new StepFailed(verb + " " + path + ": the press went to " + Describe(_engine.GetOrAddUISystem().Pressed) + At(at));
    }

    // Until a click on the item would reach it (a button that grows in after a voice line, a
    // panel that slides in); the failure gives the last reason it could not.
    private IEnumerator<object?> WaitPressable(string path, float timeout)
    {
        var end = _engine.Time.UnscaledTime + timeout;
        while (true)
        {
            string reason;
            try
            {
                PressPoint(path, "press");
                yield break;
            }
            catch (StepFailed f)
            {
                reason = f.Message;
            }
            if (_engine.Time.UnscaledTime >= end)
                throw new StepFailed(reason + " for " + timeout.ToString(CultureInfo.InvariantCulture) + " s");
            yield return null;
        }
    }

    // The item and its screen point, when a press there would reach it.
    private (UIItem item, Vector2 at) PressPoint(string path, string verb)
    {
        var item = ItemOf(path);
        var what = verb + " " + path + ": ";
        if (!item.IsActiveAndEnabled) throw new StepFailed(what + "the UI item is switched off");
        var ui = _engine.GetOrAddUISystem();
        var at = ui.PressPointOf(item) ?? throw new StepFailed(what + "no 2D camera shows it");
        if (!ScreenPoints.InWindow(_engine, at)) throw new StepFailed(what + "off-screen" + At(at));
        if (_engine.GetService<DevGui.DevGui>() is { } gui && gui.Covers(at)) throw new StepFailed(what + "covered by the developer panel" + At(at));
        var hit = ui.HitTest(at);
        if (hit == item) return (item, at);
        // Another item of the same object (a button's own hit area below it) is the same press.
        if (hit != null && IsWithin(hit.GameObject, item.GameObject)) return (hit, at);
        throw new StepFailed(what + (hit == null ? "nothing takes a press" : "covered by " + Describe(hit)) + At(at));
    }

    private static bool IsWithin(GameObject o, GameObject root)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    // The item's slash path from its root, which a scenario can name.
    private static string Describe(UIItem? item)
    {
        if (item?.GameObjectOrNull is not { } o) return "nothing";
        var path = o.Name;
        for (var p = o.Parent; p != null; p = p.Parent) path = p.Name + "/" + path;
        return path;
    }

    private static string At(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $" at ({p.X:0}, {p.Y:0})");
}
