/*
 * Lays out world 2's five levels as plain data that Build adds to the catalog; none passes a
 * solution, so each gets its throw from StoredSolution by scene name.
 */
namespace ShapeQuest.Game.Treats;

// World 2, the park: acorns for the baby squirrel. Rocks beside the way, then a low wall.
public static partial class LevelCatalog
{
    /// <summary>
    /// Food order matters, because a stored Throw picks its food by index. In 2-1, index 0 at (300,
    /// -240) flies at 142 degrees straight towards the goal, through the item near (0, -8).
    /// </summary>
    private static LevelDesign[] World2() =>
    [
        L(2, 1, V(-320, 240), [V(300, -240), V(0, -8)],
            rocks: [new RockPlacement(250, 150, 45, 1), new RockPlacement(-250, -180, 45, 2)]),
        L(2, 2, V(0, 260), [V(0, -250), V(0, -120), V(0, 10)],
            rocks: [new RockPlacement(-220, 0, 50, 3), new RockPlacement(220, 0, 50, 1)]),
        L(2, 3, V(350, 240), [V(-350, -240), V(-100, -68), V(120, 82)],
            rocks: [new RockPlacement(-300, 150, 50, 2), new RockPlacement(300, -150, 50, 3)]),
        L(2, 4, V(330, 250), [V(-320, -230), V(-170, -60)],
            walls: [new WallPlacement(0, -160, 40, 360)],
            rocks: [new RockPlacement(-360, 220, 45, 1)]),
        L(2, 5, V(0, 260), [V(-300, -250), V(-225, -122), V(-150, 5), V(-75, 132)],
            rocks: [new RockPlacement(0, 0, 50, 2), new RockPlacement(250, -150, 45, 1)]),
    ];
}
