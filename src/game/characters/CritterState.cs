namespace ShapeQuest.Game.Characters;

// The critters' states; each name is also the name of the animation clip on the critter's model.
public enum CritterState
{
    Idle = 0,
    Chewing = 1,
    HangInAir = 2,
    Jump = 3,
    Walk = 4,
}
