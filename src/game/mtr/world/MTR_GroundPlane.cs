using ShapeQuest.Platform;

namespace ShapeQuest.Game.Mtr.World;

// Marks the level's ground; the bounds of its renderer are where critters may walk.
public sealed class MTR_GroundPlane : Component
{
}
