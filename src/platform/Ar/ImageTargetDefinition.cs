using System.Numerics;

namespace ShapeQuest.Platform.Ar;

// One image target as a data set describes it: its name, its printed size in metres and the
// marker picture (PNG bytes, checked when the set was loaded).
public sealed record ImageTargetDefinition(string Name, Vector2 SizeMetres, byte[] Picture, int PictureWidth, int PictureHeight, string PicturePath)
{
    public Vector2 SizeUnits => SizeMetres * ArUnits.UnitsPerMetre;
}
