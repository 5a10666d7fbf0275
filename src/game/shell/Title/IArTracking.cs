namespace ShapeQuest.Game.Shell.Title;

// The AR tracking package as the title starts it before the road game.
public interface IArTracking
{
    void EnsureStarted();
}
