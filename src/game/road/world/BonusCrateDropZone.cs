using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World;

// A place on the ground where a bonus crate lands; its position is the landing place.
public sealed class BonusCrateDropZone : Component
{
}
