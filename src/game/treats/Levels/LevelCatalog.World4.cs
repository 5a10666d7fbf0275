/*
 * Describes world 4's five levels as data for Build, which gives each one its stored throw by
 * scene name. Walls are given by centre and full size, so the one in 4-3 at y -220 with height 240
 * spans -340 to -100 and stands on the field's lower edge.
 */
namespace ShapeQuest.Game.Treats;

// World 4, the forest: berries for the baby bear. Walls to bank off, blocks on the way.
public static partial class LevelCatalog
{
    /// <summary>
    /// The food order in 4-4 needs care: its stored throw uses index 1, the item at (120, 200),
    /// which the bot looks up as Food2. It leaves at 51 degrees, up and right, away from the goal
    /// at (-350, -250), so it too needs rebounds to win.
    /// </summary>
    private static LevelDesign[] World4() =>
    [
        L(4, 1, V(-340, 240), [V(340, -240), V(120, -70), V(-100, 100)],
            rocks: [new RockPlacement(-100, -220, 50, 1), new RockPlacement(150, 200, 50, 2)],
            blocks: [new BlockPlacement(0, -120, 30, 100, 0, 0, 1f, true)]),
        L(4, 2, V(340, 250), [V(-340, -230), V(-113, -70), V(113, 90)],
            walls: [new WallPlacement(-200, 150, 240, 30)],
            blocks: [new BlockPlacement(300, -250, 120, 30, 0, 150, 2.5f, false)]),
        L(4, 3, V(-350, 250), [V(350, -250), V(117, -83), V(-117, 83)],
            walls: [new WallPlacement(-120, -220, 30, 240)],
            rocks: [new RockPlacement(100, 250, 45, 3)],
            blocks: [new BlockPlacement(-250, -150, 120, 30, 0, 0, 1f, true)]),
        L(4, 4, V(-350, -250), [V(350, 250), V(120, 200), V(-50, -50), V(300, -200)],
            walls: [new WallPlacement(-200, 150, 260, 30, 0)],
            rocks: [new RockPlacement(0, 220, 50, 1)],
            blocks: [new BlockPlacement(-150, -200, 30, 120, 0, 0, 1f, true), new BlockPlacement(200, -60, 100, 30, 0, 200, 1.5f, false)]),
        L(4, 5, V(0, 0), [V(-380, -250), V(-253, -167), V(-127, -83)],
            walls: [new WallPlacement(0, 120, 300, 30), new WallPlacement(150, -120, 300, 30)],
            blocks: [new BlockPlacement(-220, 80, 30, 120, 0, 0, 1f, true), new BlockPlacement(200, 0, 30, 120, 0, 0, 1f, true)]),
    ];
}
