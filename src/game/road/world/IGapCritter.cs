namespace ShapeQuest.Game.Road.World;

// What a gap needs of the critters that wait at it (the road world's critter implements it).
public interface IGapCritter
{
    bool Collected { get; }
    bool ShouldWander { get; set; }
    void StartPulsing();

    // Jumps out of the bike's trailer from the seat that `seatCritter` sat in.
    void JumpOutOfCart(object seatCritter, bool animated);
}
