namespace ShapeQuest.Platform.DevGui;

public enum GuiCommandKind
{
    Box,
    Label,
    Button,
    Toggle,
}

// One recorded element of a frame's developer GUI, in window pixels from the top-left.
public readonly record struct GuiCommand(GuiCommandKind Kind, Rect Pixels, string Text, bool On, bool Hot, bool Pressed);

// A component (or anything) that draws a developer panel each frame.
public interface IDevGuiPanel
{
    void OnGui(DevGui gui);
}
