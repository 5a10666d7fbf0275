using ShapeQuest.Game.Road.World.Levels;

namespace ShapeQuest.Game.Road.World;

// The level select shows the place the world's levels are drawn in (its first level's setting),
// so the picture behind the buttons and the levels agree. The treat and shape games keep their
// own world pictures.
public static class PlaceBackdrop
{
    public const string Meadow = "_0012_MeadowBG";

    public static string OfSetting(string? setting) => setting switch
    {
        "forest" => "_0013_Forest-BG",
        "beach" => "mtr_bg_beach",
        "snow" => "_0014_SnowBG",
        "night" => "mtr_bg_night",
        _ => Meadow,
    };

    // `world` counts from 1; a world without levels gets the meadow.
    public static string OfWorld(int world)
    {
        foreach (var record in LevelCatalog.All)
            if (record.World == world) return OfSetting(record.Setting);
        return Meadow;
    }
}
