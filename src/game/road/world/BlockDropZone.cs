using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World;

// A place on the ground where one loose block rests. The level marks it taken and free.
public sealed class BlockDropZone : Component
{
    public bool Empty { get; set; } = true;
}
