using System.Numerics;

namespace ShapeQuest.Platform.Input;

// Mouse, touch and keys as the game reads them: held, went down this frame, went up this frame.
// Hosts and the automation both feed it through the same events, queued and applied at the
// start of the next frame, so a press and release in one frame still counts as both.
public sealed class InputState
{
    /// <summary>
    /// The arrays are indexed by the enum's number, so RightAlt must stay the highest Key. Events
    /// for a key above it would be dropped in Apply, and GetKey would throw for it.
    /// </summary>
    private const int KeyCount = (int)Key.RightAlt + 1;
    private const int ButtonCount = 3;

    private readonly bool[] _keyHeld = new bool[KeyCount];
    private readonly bool[] _keyDown = new bool[KeyCount];
    private readonly bool[] _keyUp = new bool[KeyCount];
    private readonly bool[] _buttonHeld = new bool[ButtonCount];
    private readonly bool[] _buttonDown = new bool[ButtonCount];
    private readonly bool[] _buttonUp = new bool[ButtonCount];
    private readonly Queue<InputEvent> _queue = new();
    private readonly List<Touch> _touches = new();
    private Vector2 _pendingPointer;
    /// <summary>
    /// Summed rather than queued: two wheel events of 1 before a frame give a WheelDelta of 2.
    /// </summary>
    private float _pendingWheel;
    private readonly List<char> _typed = new();

    // Pixels from the window's top-left corner.
    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float WheelDelta { get; private set; }
    public IReadOnlyList<Touch> Touches => _touches;
    public int TouchCount => _touches.Count;
    public IReadOnlyList<char> TypedThisFrame => _typed;

    public bool GetKey(Key k) => _keyHeld[(int)k];
    public bool GetKeyDown(Key k) => _keyDown[(int)k];
    public bool GetKeyUp(Key k) => _keyUp[(int)k];
    public bool GetMouseButton(MouseButton b) => _buttonHeld[(int)b];
    public bool GetMouseButtonDown(MouseButton b) => _buttonDown[(int)b];
    public bool GetMouseButtonUp(MouseButton b) => _buttonUp[(int)b];

    // The device back key of a phone is Escape here.
    public bool BackKeyDown => GetKeyDown(Key.Escape);

    /// <summary>
    /// Looks at presses of this frame only, so a key that stays held does not keep it true.
    /// </summary>
    public bool AnyKeyOrButtonDown
    {
        get
        {
            foreach (var b in _keyDown) if (b) return true;
            foreach (var b in _buttonDown) if (b) return true;
            return false;
        }
    }

    // A key or button kept down (a held arrow key, a right-drag standing still) is input too.
    public bool AnyKeyOrButtonHeld
    {
        get
        {
            foreach (var b in _keyHeld) if (b) return true;
            foreach (var b in _buttonHeld) if (b) return true;
            return false;
        }
    }

    public void QueueKey(Key key, bool down) => _queue.Enqueue(new InputEvent(InputEventKind.Key, (int)key, down, default));
    public void QueueButton(MouseButton button, bool down, Vector2 at) => _queue.Enqueue(new InputEvent(InputEventKind.Button, (int)button, down, at));
    public void QueuePointer(Vector2 at) => _queue.Enqueue(new InputEvent(InputEventKind.Move, 0, false, at));
    public void QueueWheel(float delta) => _pendingWheel += delta;
    /// <summary>
    /// The character travels as its number in Code and is cast back in BeginFrame.
    /// </summary>
    public void QueueChar(char c) => _queue.Enqueue(new InputEvent(InputEventKind.Char, c, false, default));

    // Touches that the OS reports this frame (hosts set them; the desktop normally has none).
    public void SetTouches(ReadOnlySpan<Touch> touches)
    {
        _touches.Clear();
        foreach (var t in touches) _touches.Add(t);
    }

    /// <summary>
    /// Last frame's presses, releases and characters must be cleared before the queue is replayed,
    /// or they would be reported twice.
    /// </summary>
    internal void BeginFrame()
    {
        Array.Clear(_keyDown);
        Array.Clear(_keyUp);
        Array.Clear(_buttonDown);
        Array.Clear(_buttonUp);
        _typed.Clear();
        var before = MousePosition;
        // Starting from the present position means a frame without pointer events keeps it and
        // gives a MouseDelta of zero.
        _pendingPointer = MousePosition;
        while (_queue.Count > 0)
        {
            var e = _queue.Dequeue();
            switch (e.Kind)
            {
                case InputEventKind.Key:
                    Apply(_keyHeld, _keyDown, _keyUp, e.Code, e.Down);
                    break;
                case InputEventKind.Button:
                    // A button event also moves the pointer, but the last event wins: a click at
                    // (10, 10) followed by a move to (50, 10) leaves MousePosition at (50, 10) for
                    // the whole frame.
                    _pendingPointer = e.At;
                    Apply(_buttonHeld, _buttonDown, _buttonUp, e.Code, e.Down);
                    break;
                case InputEventKind.Move:
                    _pendingPointer = e.At;
                    break;
                case InputEventKind.Char:
                    _typed.Add((char)e.Code);
                    break;
            }
        }
        MousePosition = _pendingPointer;
        MouseDelta = MousePosition - before;
        WheelDelta = _pendingWheel;
        _pendingWheel = 0;
    }

    /// <summary>
    /// Down and up are set only on a real change, so a repeated press or a release without a press
    /// sets neither. From a released key, press then release ends with down and up true and held
    /// false.
    /// </summary>
    private static void Apply(bool[] held, bool[] down, bool[] up, int code, bool isDown)
    {
        // A code outside the array is ignored instead of throwing in the middle of the replay.
        if (code < 0 || code >= held.Length) return;
        if (isDown && !held[code]) down[code] = true;
        if (!isDown && held[code]) up[code] = true;
        held[code] = isDown;
    }

    private enum InputEventKind { Key, Button, Move, Char }

    /// <summary>
    /// Kind decides what Code holds: a key, a button or a character. Down matters only for keys and
    /// buttons, At only for buttons and moves.
    /// </summary>
    private readonly record struct InputEvent(InputEventKind Kind, int Code, bool Down, Vector2 At);
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase);
