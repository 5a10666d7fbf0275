namespace ShapeQuest.Game.Shell;

// What SelfDestructAnim needs from a sprite animator: word that a clip has played to its end.
public interface ISpriteAnimationEvents
{
    event Action? ClipCompleted;
}
