/*
 * Forwards panel drawing calls unchanged to the engine's GUI, through the IDevGui service that
 * DevPanel.LateUpdate looks up.
 */
using ShapeQuest.Platform;

namespace ShapeQuest.Game.DevTools;

// The engine's immediate-mode GUI as the developer panels use it.
public sealed class DevGuiAdapter(Platform.DevGui.DevGui gui) : IDevGui
{
    /// <summary>
    /// Until this has run, DevPanel finds no IDevGui service and skips OnGUI without an error.
    /// </summary>
    public static void Install(Engine engine) =>
        engine.SetService<IDevGui>(new DevGuiAdapter(Platform.DevGui.DevGuiExtensions.GetOrAddDevGui(engine)));

    public void BeginGroup(Rect area) => gui.BeginGroup(area);
    public void EndGroup() => gui.EndGroup();
    public void Box(Rect area, string text) => gui.Box(area, text);
    public bool Button(Rect area, string label) => gui.Button(area, label);
}
