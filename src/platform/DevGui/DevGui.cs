using System.Numerics;
using ShapeQuest.Platform.Input;

namespace ShapeQuest.Platform.DevGui;

// A small immediate-mode GUI for developer panels. Call its methods during Update (or from an
// IDevGuiPanel added with AddPanel, called after LateUpdate); each call records one element for
// the renderer and answers from this frame's pointer. Rectangles are in units of a 1024-wide
// screen from the top-left, so panels keep their proportions at any window size. It runs
// headless: buttons answer injected pointer input the same way.
public sealed class DevGui : IEngineSystem
{
    public const float ReferenceWidth = 1024f;

    private readonly Engine _engine;
    private readonly List<GuiCommand> _commands = new(128);
    private readonly List<IDevGuiPanel> _panels = new();
    private readonly List<Rect> _lastFrame = new(128);
    private readonly Stack<Vector2> _groups = new();
    private Vector2 _offset;
    private int _callIndex;
    private int _pressedIndex = -1;
    private Vector2 _pointer;
    private bool _down;
    private bool _held;
    private bool _up;

    internal DevGui(Engine engine) => _engine = engine;

    public IReadOnlyList<GuiCommand> Commands => _commands;

    // Window pixels per unit.
    public float Scale => MathF.Max(0.1f, _engine.Screen.Width / ReferenceWidth);

    // Text height in units.
    public float FontSize { get; set; } = 16f;

    public Color BoxColor { get; set; } = new(0.1f, 0.12f, 0.2f, 0.82f);
    public Color ButtonColor { get; set; } = new(0.25f, 0.45f, 0.85f, 1f);
    public Color HotColor { get; set; } = new(0.35f, 0.6f, 1f, 1f);
    public Color TextColor { get; set; } = Color.White;

    // True when the pointer is over an element recorded this frame, so game input can ignore it.
    public bool PointerOverGui { get; private set; }

    public void AddPanel(IDevGuiPanel panel)
    {
        if (!_panels.Contains(panel)) _panels.Add(panel);
    }

    public void RemovePanel(IDevGuiPanel panel) => _panels.Remove(panel);

    public void Box(Rect rect, string text = "") => Record(GuiCommandKind.Box, rect, text, false);

    public void Label(Rect rect, string text) => Record(GuiCommandKind.Label, rect, text, false);

    // True in the frame the pointer is released over the button it was pressed on.
    public bool Button(Rect rect, string text)
    {
        var index = _callIndex;
        var px = ToPixels(rect);
        var over = px.Contains(_pointer);
        if (_down && over) _pressedIndex = index;
        var clicked = _up && over && _pressedIndex == index;
        Record(GuiCommandKind.Button, rect, text, false, over, _held && _pressedIndex == index);
        return clicked;
    }

    public bool Toggle(Rect rect, bool value, string text)
    {
        var index = _callIndex;
        var px = ToPixels(rect);
        var over = px.Contains(_pointer);
        if (_down && over) _pressedIndex = index;
        if (_up && over && _pressedIndex == index) value = !value;
        Record(GuiCommandKind.Toggle, rect, text, value, over, _held && _pressedIndex == index);
        return value;
    }

    // Later rectangles are relative to this one's corner until EndGroup; the group draws a box.
    public void BeginGroup(Rect rect, string title = "")
    {
        Box(rect, title);
        _groups.Push(_offset);
        _offset += new Vector2(rect.X, rect.Y);
    }

    public void EndGroup()
    {
        if (_groups.Count > 0) _offset = _groups.Pop();
    }

    public Rect ToPixels(Rect units)
    {
        var s = Scale;
        return new Rect((units.X + _offset.X) * s, (units.Y + _offset.Y) * s, units.Width * s, units.Height * s);
    }

    // Whether a screen point lies on an element shown last frame: presses there belong to the
    // panel, not to the game's UI items below it. Systems may ask before or after this one's
    // frame start, so both the kept and the not yet cleared elements count.
    public bool Covers(Vector2 screen)
    {
        for (var i = 0; i < _lastFrame.Count; i++)
            if (_lastFrame[i].Contains(screen)) return true;
        for (var i = 0; i < _commands.Count; i++)
            if (_commands[i].Pixels.Contains(screen)) return true;
        return false;
    }

    void IEngineSystem.OnFrameStart()
    {
        _lastFrame.Clear();
        for (var i = 0; i < _commands.Count; i++) _lastFrame.Add(_commands[i].Pixels);
        _commands.Clear();
        _groups.Clear();
        _offset = Vector2.Zero;
        _callIndex = 0;
        PointerOverGui = false;
        var input = _engine.Input;
        _pointer = input.MousePosition;
        _down = input.GetMouseButtonDown(MouseButton.Left);
        _held = input.GetMouseButton(MouseButton.Left);
        _up = input.GetMouseButtonUp(MouseButton.Left);
        if (input.TouchCount > 0)
        {
            var t = input.Touches[0];
            _pointer = t.Position;
            _down |= t.Phase == TouchPhase.Began;
            _held |= t.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
            _up |= t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        }
    }

    void IEngineSystem.OnLateFrame()
    {
        for (var i = 0; i < _panels.Count; i++)
        {
            try
            {
                _panels[i].OnGui(this);
            }
            catch (Exception e)
            {
                _engine.Log.Exception("Developer panel " + _panels[i].GetType().Name, e);
                _engine.ReportError(e);
            }
        }
        // A press that ended anywhere is over; the next press picks its element anew.
        if (_up) _pressedIndex = -1;
    }

    void IEngineSystem.OnSceneUnloaded()
    {
        _pressedIndex = -1;
        _panels.RemoveAll(static p => p is Component { IsDestroyed: true });
    }

    private void Record(GuiCommandKind kind, Rect rect, string text, bool on, bool hot = false, bool pressed = false)
    {
        _callIndex++;
        var px = ToPixels(rect);
        if (px.Contains(_pointer)) PointerOverGui = true;
        _commands.Add(new GuiCommand(kind, px, text ?? "", on, hot, pressed));
    }
}
