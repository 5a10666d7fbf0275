/*
 * Supplies the five layouts of world 3, which Build appends after world 2's and completes with the
 * throws stored under names such as LTT_3-1. The match is by name only, so moving a goal, food or
 * obstacle here can leave a stored throw that no longer wins.
 */
namespace ShapeQuest.Game.Treats;

// World 3, the meadow: eggs for the baby snake. The first blocks that slide and turn.
public static partial class LevelCatalog
{
    /// <summary>
    /// In 3-5 the stored throw sends index 0 from (-330, 220) at 231 degrees, down and left, while
    /// the goal lies down and right, so that win relies on rebounds.
    /// </summary>
    private static LevelDesign[] World3() =>
    [
        L(3, 1, V(0, 260), [V(0, -240), V(0, -80)],
            blocks: [new BlockPlacement(-200, 80, 120, 30, 400, 0, 2f, false)]),
        L(3, 2, V(-330, 240), [V(330, -240), V(100, -60), V(-120, 110)],
            rocks: [new RockPlacement(-250, -200, 50, 1)],
            blocks: [new BlockPlacement(260, 170, 160, 30, 0, 0, 1f, true)]),
        L(3, 3, V(330, 240), [V(-330, -240), V(-200, -110), V(-70, 20)],
            rocks: [new RockPlacement(300, -200, 50, 2)],
            blocks: [new BlockPlacement(150, -20, 30, 120, 0, 200, 1.5f, false)]),
        L(3, 4, V(0, 260), [V(-240, -220), V(-180, -100), V(-120, 20)],
            walls: [new WallPlacement(-330, 60, 240, 30, -15), new WallPlacement(330, 60, 240, 30, 15)],
            blocks: [new BlockPlacement(250, 170, 100, 30, 150, 0, 1.5f, false)]),
        L(3, 5, V(350, -250), [V(-330, 220), V(-150, 80), V(50, -90), V(-300, -200)],
            rocks: [new RockPlacement(0, 200, 50, 3)],
            blocks: [new BlockPlacement(200, 100, 180, 30, 0, 0, 1f, true)]),
    ];
}
