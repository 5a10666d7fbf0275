namespace ShapeQuest.Game.Characters;

// The ears a critter model carries.
public enum EarKind
{
    None,
    Floppy,
    Pointed,
    Round,
    Long,
}
