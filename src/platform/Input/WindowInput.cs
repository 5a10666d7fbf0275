/*
 * Compares Raylib's present mouse and key state with what the previous Poll saw, and queues an
 * event in InputState for each difference. The remembered state lives in this object, so one
 * instance should serve a window for its whole life, polled before each engine frame. Typed
 * characters and wheel movement are passed on as they come, and touches go over as a list with
 * phases worked out by PollTouches.
 */
using System.Numerics;
using Raylib_cs;
using RKey = Raylib_cs.KeyboardKey;
using RMouse = Raylib_cs.MouseButton;

namespace ShapeQuest.Platform.Input;

// Reads the window's mouse and keyboard once a frame and feeds the changes into the engine's
// input as events, the same way the automation does.
public sealed class WindowInput
{
    private static readonly (Key key, RKey raylib)[] Map = BuildMap();
    /// <summary>
    /// Runs parallel to Map: an entry belongs to the pair at the same index, not to the Key's
    /// number.
    /// </summary>
    private readonly bool[] _held = new bool[Map.Length];
    private readonly bool[] _buttons = new bool[3];
    /// <summary>
    /// A position outside the window, so that a first reading of (0, 0) still counts as a change.
    /// </summary>
    private Vector2 _lastPointer = new(-1, -1);
    private readonly Touch[] _touches = new Touch[10];
    private readonly Vector2[] _lastTouch = new Vector2[10];
    private int _lastTouchCount;

    public void Poll(InputState input)
    {
        var pointer = Raylib.GetMousePosition();
        if (pointer != _lastPointer)
        {
            _lastPointer = pointer;
            input.QueuePointer(pointer);
        }
        // The casts rely on buttons 0 to 2 having the same meaning in both enums.
        for (var b = 0; b < 3; b++)
        {
            var down = Raylib.IsMouseButtonDown((RMouse)b);
            if (down == _buttons[b]) continue;
            _buttons[b] = down;
            input.QueueButton((MouseButton)b, down, pointer);
        }
        // Already a movement and not a state, so there is no earlier value to compare with.
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.QueueWheel(wheel);
        for (var i = 0; i < Map.Length; i++)
        {
            var down = Raylib.IsKeyDown(Map[i].raylib);
            if (down == _held[i]) continue;
            _held[i] = down;
            input.QueueKey(Map[i].key, down);
        }
        // Raylib hands out one queued character per call and 0 when none is left, so the loop
        // empties its queue. Code points from 0x10000 up do not fit in one char and are dropped.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c < 0x10000) input.QueueChar((char)c);
        PollTouches(input);
    }

    // Touch screens report their points; the phase follows from the last frame's points.
    private void PollTouches(InputState input)
    {
        // Points beyond the ten slots of the buffers are ignored.
        var count = Math.Min(Raylib.GetTouchPointCount(), _touches.Length);
        if (count == 0 && _lastTouchCount == 0) return;
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var p = Raylib.GetTouchPosition(i);
            // Phases go by slot: with one point last time and two now, slot 0 is Stationary or
            // Moved by comparison with its stored position, and slot 1 is Began.
            var phase = i >= _lastTouchCount ? TouchPhase.Began : p == _lastTouch[i] ? TouchPhase.Stationary : TouchPhase.Moved;
            _touches[n++] = new Touch(Raylib.GetTouchPointId(i), p, phase);
            _lastTouch[i] = p;
        }
        for (var i = count; i < _lastTouchCount && n < _touches.Length; i++)
            _touches[n++] = new Touch(i, _lastTouch[i], TouchPhase.Ended);
        _lastTouchCount = count;
        // Only the first n entries are current. The buffer is reused on the next call, which works
        // because SetTouches copies the entries into its own list.
        input.SetTouches(_touches.AsSpan(0, n));
    }

    private static (Key, RKey)[] BuildMap()
    {
        var list = new List<(Key, RKey)>
        {
            (Key.Escape, RKey.Escape), (Key.Space, RKey.Space), (Key.Enter, RKey.Enter), (Key.Backspace, RKey.Backspace),
            (Key.Tab, RKey.Tab), (Key.Left, RKey.Left), (Key.Right, RKey.Right), (Key.Up, RKey.Up), (Key.Down, RKey.Down),
            (Key.Home, RKey.Home), (Key.End, RKey.End), (Key.PageUp, RKey.PageUp), (Key.PageDown, RKey.PageDown),
            (Key.LeftShift, RKey.LeftShift), (Key.RightShift, RKey.RightShift), (Key.LeftControl, RKey.LeftControl),
            (Key.RightControl, RKey.RightControl), (Key.LeftAlt, RKey.LeftAlt), (Key.RightAlt, RKey.RightAlt),
        };
        // These loops need letters, digits and function keys to be numbered consecutively in both
        // enums: i = 2 pairs Key.A + 2 with RKey.A + 2.
        for (var i = 0; i < 26; i++) list.Add((Key.A + i, RKey.A + i));
        for (var i = 0; i < 10; i++) list.Add((Key.Digit0 + i, RKey.Zero + i));
        for (var i = 0; i < 12; i++) list.Add((Key.F1 + i, RKey.F1 + i));
        return list.ToArray();
    }
}
