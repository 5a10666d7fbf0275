/*
 * Raises ClipCompleted when a test calls Complete; without subscribers nothing happens.
 */
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Tests.Shell;

public sealed class FakeSpriteAnimator : Component, ISpriteAnimationEvents
{
    public event Action? ClipCompleted;

    public void Complete() => ClipCompleted?.Invoke();
}
