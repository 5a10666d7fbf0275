namespace ShapeQuest.Game.Road.World;

// The bonus a crate gives, told apart by its colour: blue, teal and orange.
public enum BonusCrateType
{
    CritterFreeze = 0,
    TimeBonus = 1,
    FakeRemoval = 2,
}
