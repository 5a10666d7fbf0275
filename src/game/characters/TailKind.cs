namespace ShapeQuest.Game.Characters;

// The tail a critter model carries.
public enum TailKind
{
    None,
    Nub,
    Bushy,
    Puff,
}
