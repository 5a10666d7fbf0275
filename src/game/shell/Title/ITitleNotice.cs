namespace ShapeQuest.Game.Shell.Title;

// A notice the title shows over itself (the camera-permission and safety notices).
public interface ITitleNotice
{
    void Show(bool animated);
}
