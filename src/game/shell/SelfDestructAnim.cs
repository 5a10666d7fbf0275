using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell;

// A one-off sprite animation (a puff, a burst) that removes its object when its clip ends.
public sealed class SelfDestructAnim : Component
{
    private ISpriteAnimationEvents? _animator;

    protected override void Start()
    {
        _animator = GetComponent<ISpriteAnimationEvents>();
        if (_animator == null)
        {
            Log.Error("SelfDestructAnim on \"" + Name + "\" has no sprite animator; the object stays.");
            return;
        }
        _animator.ClipCompleted += HandleClipCompleted;
    }

    protected override void OnDestroy()
    {
        if (_animator != null) _animator.ClipCompleted -= HandleClipCompleted;
    }

    private void HandleClipCompleted() => GameObject.Destroy();
}
