using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Scenes;

// The bots' hands: every press goes through the same input queue as the mouse and keyboard, so
// a bot meets disabled buttons, panels in front and blocked screens exactly as a child would.
public static class BotInput
{
    // Moves the pointer onto the object, presses, and releases a frame later.
    public static IEnumerator<object?> Click(Engine engine, GameObject target)
    {
        if (engine.GetOrAddUISystem().ScreenPointOf(target) is not { } at) yield break;
        engine.Input.QueuePointer(at);
        yield return null;
        engine.Input.QueueButton(MouseButton.Left, true, at);
        yield return null;
        engine.Input.QueueButton(MouseButton.Left, false, at);
        yield return null;
    }

    public static IEnumerator<object?> Press(Engine engine, Key key)
    {
        engine.Input.QueueKey(key, true);
        yield return null;
        engine.Input.QueueKey(key, false);
        yield return null;
    }

    // Presses, moves to the end point over the frames and lets go, as a pull on a treat.
    public static IEnumerator<object?> Drag(Engine engine, Vector2 from, Vector2 to, int frames)
    {
        engine.Input.QueuePointer(from);
        yield return null;
        engine.Input.QueueButton(MouseButton.Left, true, from);
        yield return null;
        for (var k = 1; k <= frames; k++)
        {
            engine.Input.QueuePointer(Vector2.Lerp(from, to, k / (float)frames));
            yield return null;
        }
        engine.Input.QueueButton(MouseButton.Left, false, to);
        yield return null;
    }

    public static IEnumerator<object?> Frames(int n)
    {
        for (var i = 0; i < n; i++) yield return null;
    }

    // The first active object at the path, or null.
    public static GameObject? Active(Engine engine, string path) => engine.Find(path);
}
