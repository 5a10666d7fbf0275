using ShapeQuest.Platform;

namespace ShapeQuest.Game.Audio;

// Game pieces the subtitle strip must not cover that are not 2D objects: 3D pieces seen through
// a moving camera (the road game's loose blocks move on the screen whenever the device does).
// The strip asks for their rectangles each time it checks its place; while disabled it does not.
public abstract class SubtitleKeepClearArea : Component
{
    // Adds the rectangles to keep clear now, in window pixels from the top-left corner.
    public abstract void AddScreenRects(List<Rect> screenRects);
}
