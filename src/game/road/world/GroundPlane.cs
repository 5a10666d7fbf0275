using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World;

// Marks the level's ground; the bounds of its renderer are where critters may walk.
public sealed class GroundPlane : Component
{
    // The road world lays the ground this far inside the marker's rim on every side (half a
    // unit is 1.25 cm of the printed sheet), and critters and crates wait for the child on it.
    // A child who aims at a critter holds the tablet over it, so the nearer the critter stands
    // to the rim, the more of the sheet falls out of the picture; the tracker needs 40 % of it.
    // Held 30 cm over the sheet, tilted anywhere from 55 degrees to straight down, the far
    // corners of the rim leave 47 % in view with the tablet held square, and the marker is lost
    // once the tablet is turned by 30 degrees (35 %) or brought to 26 cm (34 %); at the corners
    // of this ground the same holds leave 52 %, 42 % and 44 %. (The levels' critters and crates
    // stand up to 0.56 units from the rim, so a wider margin would need new places for them.)
    public const float WalkMargin = 0.5f;
}
