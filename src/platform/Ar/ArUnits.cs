namespace ShapeQuest.Platform.Ar;

// How the marker's real size maps onto world units. Trackers report metres; the AR camera and
// the image target work in world units. At 40 units a metre the 0.28 m x 0.198 m marker is
// 11.2 x 7.92 units, so a road level of 10 x 7.7 units fits on it.
public static class ArUnits
{
    public const float UnitsPerMetre = 40f;

    public static float ToUnits(float metres) => metres * UnitsPerMetre;

    public static float ToMetres(float units) => units / UnitsPerMetre;
}
