namespace ShapeQuest.Game.Characters;

// A critter on the end overlay that jumps for joy: Jump once, then Idle, again every 1.5 s
// without limit. The shared critter component implements it (DoAnimation(Jump, 1, once, Idle,
// 1.5, 1.5, no pause, -1) then StartAnimation()); SpriteCritterHop does for the flat pictures.
public interface IEndCritter
{
    void JumpForJoy();
}
