/*
 * Holds the five layouts of world 5, which Build places last in the catalog and pairs with stored
 * throws by scene name. Food is mostly strung along a line to the goal, so one throw can sweep it
 * up, and the obstacles have to leave that line passable.
 */
namespace ShapeQuest.Game.Treats;

// World 5, the snow: carrots for the baby bunny. Up to five carrots, walls, rocks and blocks.
public static partial class LevelCatalog
{
    /// <summary>
    /// In 5-4 the walls span x -450 to -310 and 150 to 350. The stored throw from (-330, 250) at
    /// 302 degrees crosses their height, y -60, near x -136 and so passes through the gap. Widening
    /// either wall or shifting index 0 calls for checking that crossing again.
    /// </summary>
    private static LevelDesign[] World5() =>
    [
        L(5, 1, V(0, 260), [V(300, -250), V(225, -122), V(150, 5), V(75, 132)],
            rocks: [new RockPlacement(-300, 150, 50, 1), new RockPlacement(300, 150, 50, 2)],
            blocks: [new BlockPlacement(-150, -60, 120, 30, 0, 0, 1f, true)]),
        L(5, 2, V(350, 250), [V(-350, -250), V(-210, -150), V(-70, -50), V(70, 50), V(210, 150)],
            walls: [new WallPlacement(-100, 200, 30, 200)],
            blocks: [new BlockPlacement(200, -150, 140, 30, 0, 0, 1f, true)]),
        L(5, 3, V(-320, 220), [V(350, -250), V(182, -133), V(15, -15), V(-152, 102)],
            walls: [new WallPlacement(150, 200, 260, 30, 45)],
            rocks: [new RockPlacement(300, 100, 45, 3)],
            blocks: [new BlockPlacement(-250, -150, 120, 30, 0, 0, 1f, true)]),
        L(5, 4, V(0, -270), [V(-330, 250), V(-247, 120), V(-165, -10), V(-82, -140)],
            walls: [new WallPlacement(-380, -60, 140, 30), new WallPlacement(250, -60, 200, 30)],
            rocks: [new RockPlacement(80, -20, 45, 1)],
            blocks: [new BlockPlacement(150, -180, 100, 30, 200, 0, 1.5f, false)]),
        L(5, 5, V(0, 0), [V(380, 260), V(253, 173), V(127, 87)],
            walls: [new WallPlacement(-170, -80, 30, 160), new WallPlacement(170, -80, 30, 160)],
            rocks: [new RockPlacement(0, -200, 50, 2)],
            blocks: [new BlockPlacement(0, 175, 130, 30, 0, 0, 1f, true), new BlockPlacement(-250, -150, 30, 120, 500, 0, 2f, false)]),
    ];
}
