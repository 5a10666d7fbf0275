/*
 * Tells which sort of element a recorded GuiCommand describes.
 */
namespace ShapeQuest.Platform.DevGui;

public enum GuiCommandKind
{
    Box,
    Label,
    Button,
    Toggle,
}
