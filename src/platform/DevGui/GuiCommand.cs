namespace ShapeQuest.Platform.DevGui;

// One recorded element of a frame's developer GUI, in window pixels from the top-left.
public readonly record struct GuiCommand(GuiCommandKind Kind, Rect Pixels, string Text, bool On, bool Hot, bool Pressed);
