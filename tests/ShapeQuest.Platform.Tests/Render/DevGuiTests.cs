/*
 * Checks that developer panels respond to queued pointer input and keep it from the game's UI
 * beneath them. The nested Panel registers with the engine's DevGui when enabled, and its OnGui
 * describes the widgets again whenever the gui runs it. Tests queue pointer and button events,
 * then step the engine so that they are processed. Press and release go into separate steps,
 * because a click counts on release.
 */
using System.Numerics;
using ShapeQuest.Platform.DevGui;
using ShapeQuest.Platform.Input;

namespace ShapeQuest.Platform.Tests.Render;

public sealed class DevGuiTests
{
    private sealed class Panel : Component, IDevGuiPanel
    {
        public int Clicks;
        public bool Flag;

        protected override void OnEnable() => Engine.GetOrAddDevGui().AddPanel(this);

        /// <summary>
        /// Widget rectangles are relative to the group, so the toggle at (10, 80) covers 110..210
        /// by 180..210 units. Toggle returns the new state, which must be stored and passed in
        /// again next time.
        /// </summary>
        public void OnGui(DevGui.DevGui gui)
        {
            gui.BeginGroup(new Rect(100, 100, 300, 200), "Panel");
            if (gui.Button(new Rect(10, 40, 100, 30), "Go")) Clicks++;
            Flag = gui.Toggle(new Rect(10, 80, 100, 30), Flag, "Flag");
            gui.EndGroup();
        }
    }

    [Theory]
    // Window width 1024 draws at 1 pixel a unit, 2048 at 2; the button is at (110..210, 140..170) units.
    [InlineData(1024, 150f, 150f, 1)]
    [InlineData(2048, 300f, 300f, 1)]
    [InlineData(2048, 150f, 150f, 0)]
    public void ButtonsAnswerInjectedPointerInputAtAnyScale(int width, float x, float y, int clicks)
    {
        using var e = new Engine(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-gui-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });
        e.Screen.SetSize(width, width * 3 / 4);
        var panel = e.CreateObject("P").AddComponent<Panel>();
        var gui = e.GetOrAddDevGui();
        // Runs the panel once before any input; its group, button and toggle make up the three
        // commands.
        e.Step(1f / 60f);
        Assert.Equal(3, gui.Commands.Count);
        // Input is in window pixels. At width 2048 pixel 300 is unit 150, inside the button, while
        // pixel 150 is unit 75, outside the whole group.
        var at = new Vector2(x, y);
        e.Input.QueuePointer(at);
        e.Input.QueueButton(MouseButton.Left, true, at);
        e.Step(1f / 60f);
        Assert.Equal(0, panel.Clicks);
        e.Input.QueueButton(MouseButton.Left, false, at);
        e.Step(1f / 60f);
        Assert.Equal(clicks, panel.Clicks);
        // A press that started elsewhere does not click when released over the button.
        var off = new Vector2(5, 5);
        e.Input.QueuePointer(off);
        e.Input.QueueButton(MouseButton.Left, true, off);
        e.Step(1f / 60f);
        e.Input.QueuePointer(at);
        e.Input.QueueButton(MouseButton.Left, false, at);
        e.Step(1f / 60f);
        Assert.Equal(clicks, panel.Clicks);
    }

    [Fact]
    public void TogglesFlipOnClick()
    {
        using var e = new Engine(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-gui-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });
        e.Screen.SetSize(1024, 768);
        var panel = e.CreateObject("P").AddComponent<Panel>();
        e.Step(1f / 60f);
        var at = new Vector2(150, 195);
        e.Input.QueuePointer(at);
        e.Input.QueueButton(MouseButton.Left, true, at);
        e.Step(1f / 60f);
        e.Input.QueueButton(MouseButton.Left, false, at);
        e.Step(1f / 60f);
        Assert.True(panel.Flag);
        // Index 2 is the toggle, after the group and the button; its command must already show the
        // new state in the frame of the release.
        Assert.True(e.GetOrAddDevGui().Commands[2].On);
    }

    [Fact]
    public void APressOnAPanelDoesNotReachTheGameItemBelowIt()
    {
        using var t = new UI.UiTestEngine(1024, 768);
        var e = t.Engine;
        var panel = e.CreateObject("P").AddComponent<Panel>();
        var below = e.CreateObject("Below");
        // Puts the game item exactly under the "Go" button, so one click could hit both.
        below.Transform.Position = t.Camera.ScreenToWorld(new Vector2(150, 155));
        below.AddComponent<Platform.UI.Sprite>().SpriteName = "panel";
        var item = below.AddComponent<Platform.UI.UIItem>();
        t.Step();
        t.Click(new Vector2(150, 155));
        Assert.Equal(1, panel.Clicks);
        Assert.Equal(0, item.DownCount);
        t.Click(new Vector2(150, 400));
        Assert.Equal(1, panel.Clicks);
        Assert.Equal(0, item.DownCount);
        // Clear of the panel, which ends at (400, 300), the same item does take a click. This
        // shows that the panel blocked it before, not a faulty setup.
        below.Transform.Position = t.Camera.ScreenToWorld(new Vector2(600, 500));
        t.Click(new Vector2(600, 500));
        Assert.Equal(1, item.ClickCount);
    }
}
