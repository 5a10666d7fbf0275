namespace ShapeQuest.Platform.Ar;

// The trackables the active data set produced (one image target for the printed marker), as
// the game's set-up step migrates them into its scene.
public sealed class ArStateManager
{
    private readonly ImageTargetTracker _tracker;

    internal ArStateManager(ImageTargetTracker tracker) => _tracker = tracker;

    public IReadOnlyList<ImageTarget> GetTargets()
    {
        _tracker.DropDestroyed();
        return _tracker.Trackables;
    }
}
