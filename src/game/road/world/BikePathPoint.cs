using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World;

// One stop of the hover bike's ride; with a gap, the bike waits here until the gap is mended.
public sealed class BikePathPoint : Component
{
    public PathGap? Gap;
}
