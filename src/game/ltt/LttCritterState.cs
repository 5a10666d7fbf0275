namespace ShapeQuest.Game.Ltt;

// The critter states the treat game asks for, with the values of the shared critter states.
public enum LttCritterState
{
    Idle = 0,
    Chewing = 1,
    HangInAir = 2,
    Jump = 3,
    Walk = 4,
}
