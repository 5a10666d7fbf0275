using ShapeQuest.Platform;

namespace ShapeQuest.Game.Mtr.World;

// A place on the ground where one loose block rests. The level marks it taken and free.
public sealed class MTR_BlockDropZone : Component
{
    public bool empty { get; set; } = true;
}
