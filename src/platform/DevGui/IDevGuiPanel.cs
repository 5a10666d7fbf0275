namespace ShapeQuest.Platform.DevGui;

// A component (or anything) that draws a developer panel each frame.
public interface IDevGuiPanel
{
    void OnGui(DevGui gui);
}
