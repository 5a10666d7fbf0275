/*
 * Adds itself to the engine's developer GUI when enabled, and from then on OnGui issues the same
 * fixed set of controls on each call.
 */
using ShapeQuest.Platform;
using ShapeQuest.Platform.DevGui;

namespace ShapeQuest.Bench.Render;

// A developer panel like the game's: a group, toggles, buttons and labels every frame.
internal sealed class BenchPanel : Component, IDevGuiPanel
{
    private bool _a = true;
    private bool _b;

    protected override void OnEnable() => Engine.GetOrAddDevGui().AddPanel(this);

    public void OnGui(DevGui gui)
    {
        gui.BeginGroup(new Rect(20, 20, 200, 160), "Panel");
        // Toggle returns the new state, which must be stored to be passed in on the next call.
        _a = gui.Toggle(new Rect(10, 30, 180, 24), _a, "First");
        _b = gui.Toggle(new Rect(10, 60, 180, 24), _b, "Second");
        gui.Button(new Rect(10, 95, 85, 28), "One");
        gui.Button(new Rect(105, 95, 85, 28), "Two");
        gui.Label(new Rect(10, 130, 180, 20), "A label");
        gui.EndGroup();
    }
}
