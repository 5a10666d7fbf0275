using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.DevTools;

// A developer panel: drawn once a frame, after the frame's updates, while developer mode is on
// (or always, for panels that live only in test scenes).
public abstract class DevPanel : Component
{
    public bool OnlyInDevMode = true;

    protected override void LateUpdate()
    {
        if (OnlyInDevMode && !GameData.Of(Engine).DevMode) return;
        if (Engine.GetService<IDevGui>() is { } gui) OnGUI(gui);
    }

    public abstract void OnGUI(IDevGui gui);
}
