namespace ShapeQuest.Game.Treats;

// The critter states the treat game asks for, with the values of the shared critter states.
public enum GoalCritterState
{
    Idle = 0,
    Chewing = 1,
    HangInAir = 2,
    Jump = 3,
    Walk = 4,
}
