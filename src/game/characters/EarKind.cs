namespace ShapeQuest.Game.Characters;

// The ears a critter model carries.
public enum EarKind
{
    None,
    Antennae,
    Pointed,
    Round,
    Long,
}
