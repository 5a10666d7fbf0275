using ShapeQuest.Game.Shell.Title;
using ShapeQuest.Platform;
using ShapeQuest.Game.DevTools;

namespace ShapeQuest.Game.Road.World;

// A developer-mode button of the road game's screens ("Unlock All Episodes", "Unlock Episode",
// "Complete Tutorial"), drawn in the 1024-wide developer GUI while developer mode is on.
public sealed class DevShortcut : DevPanel
{
    public Rect Area = new(412, 20, 200, 50);
    public string Label = "";
    public Action? OnClick;

    public override void OnGUI(IDevGui gui)
    {
        if (gui.Button(Area, Label)) OnClick?.Invoke();
    }
}
