namespace ShapeQuest.Game.Treats;

// World 1, the city: bones for the baby didadi. Straight throws, the food in a row.
public static partial class LevelCatalog
{
    private static LevelDesign[] World1() =>
    [
        L(1, 1, V(0, 250), [V(0, -180)]),
        L(1, 2, V(0, 250), [V(0, -230), V(0, -40)]),
        L(1, 3, V(300, 240), [V(-320, -240), V(-10, 0)]),
        L(1, 4, V(-300, 240), [V(330, -250), V(110, -79), V(-100, 85)]),
        L(1, 5, V(0, 250), [V(-250, -200), V(250, -200)], rocks: [new RockPlacement(0, 40, 50)]),
    ];
}
