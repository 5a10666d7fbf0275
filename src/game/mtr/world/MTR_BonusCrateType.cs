namespace ShapeQuest.Game.Mtr.World;

// The bonus a crate gives, told apart by its colour: blue, teal and orange.
public enum MTR_BonusCrateType
{
    CritterFreeze = 0,
    TimeBonus = 1,
    FakeRemoval = 2,
}
