namespace ShapeQuest.Game.Road.World;

// What a gap needs of the hover bike when it lets critters out: one seat critter at a time.
public interface IGapBike
{
    // Takes one critter off the trailer, or none when it is empty.
    object? RemoveCritter();
}
