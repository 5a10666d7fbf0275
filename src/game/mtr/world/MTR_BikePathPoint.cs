using ShapeQuest.Platform;

namespace ShapeQuest.Game.Mtr.World;

// One stop of the hover bike's ride; with a gap, the bike waits here until the gap is mended.
public sealed class MTR_BikePathPoint : Component
{
    public MTR_PathGap? gap;
}
