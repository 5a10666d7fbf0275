/*
 * Lays out the five levels of world 5 as literal data, built anew on each call. Positions stay
 * inside the field of 480 to each side and 340 up or down. StoredSolution holds throws for these
 * layouts under "LTT_5-1" to "LTT_5-5", so a moved piece means checking that entry too.
 */
namespace ShapeQuest.Game.Ltt;

// World 5, the snow: carrots for the baby bunny. Up to five carrots, walls, rocks and blocks.
public static partial class LttLevelCatalog
{
    /// <summary>
    /// A level leaves out the argument for a kind it lacks, as level 1 does with walls. A rock's
    /// third number is its radius: the one at x -300 spans -350 to -250.
    /// </summary>
    private static LttLevelDesign[] World5() =>
    [
        L(5, 1, V(0, 260), [V(-300, -250), V(-150, -125), V(0, 0), V(300, -250)],
            rocks: [new LttRock(-300, 150, 50, 1), new LttRock(300, 150, 50, 2)],
            blocks: [new LttBlock(150, -60, 120, 30, 0, 0, 1f, true)]),
        L(5, 2, V(350, 250), [V(-350, -250), V(-175, -125), V(0, 0), V(175, 125), V(-350, 200)],
            walls: [new LttWall(-100, 200, 30, 200)],
            blocks: [new LttBlock(200, -150, 140, 30, 0, 0, 1f, true)]),
        L(5, 3, V(-320, 220), [V(350, -250), V(350, 0), V(100, 250), V(-100, -250), V(-300, -100)],
            walls: [new LttWall(0, 0, 260, 30, 45)],
            rocks: [new LttRock(200, -120, 45, 3)],
            blocks: [new LttBlock(-200, 100, 120, 30, 0, 0, 1f, true)]),
        L(5, 4, V(0, -270), [V(-330, 230), V(-120, 250), V(120, 250), V(350, 250), V(0, 100)],
            walls: [new LttWall(-250, -60, 200, 30), new LttWall(250, -60, 200, 30)],
            rocks: [new LttRock(0, -60, 45, 1)],
            blocks: [new LttBlock(-100, -160, 100, 30, 200, 0, 1.5f, false)]),
        L(5, 5, V(0, 0), [V(-370, 200), V(380, 260), V(-380, -260), V(380, -260), V(0, 270)],
            walls: [new LttWall(-160, 0, 30, 200), new LttWall(160, 0, 30, 200)],
            rocks: [new LttRock(0, -200, 50, 2)],
            blocks: [new LttBlock(0, 175, 130, 30, 0, 0, 1f, true), new LttBlock(-250, -150, 30, 120, 500, 0, 2f, false)]),
    ];
}
