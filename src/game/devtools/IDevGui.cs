using ShapeQuest.Platform;

namespace ShapeQuest.Game.DevTools;

// The immediate-mode developer GUI as the panels of the title, critter and voice-over screens
// use it: rectangles in 1024-wide design pixels (the GUI scales them by screen width / 1024),
// groups that offset what is inside them, and buttons that answer true on the frame they are
// clicked. The renderer's GUI provides it as an engine service; without one panels draw nothing.
public interface IDevGui
{
    void BeginGroup(Rect area);
    void EndGroup();
    void Box(Rect area, string text);
    bool Button(Rect area, string label);
}
