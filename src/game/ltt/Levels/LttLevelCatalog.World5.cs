namespace ShapeQuest.Game.Ltt;

public static partial class LttLevelCatalog
{
    private static LttLevelDesign[] World5() => [];
}
