namespace ShapeQuest.Game.Treats;

// The treat game's world table, by world number 1 to 5.
public static class Worlds
{
    public static readonly string[] Food = ["bone", "acorn", "egg", "berry", "carrot"];
    public static readonly string[] CritterTypes = ["didadi_baby", "squirrel_baby", "snake_baby", "bear_baby", "bunny_baby"];
    public static readonly string[] CritterNames = ["Didadi", "Squirrel", "Snake", "Bear", "Bunny"];

    // Prefixes of the critters' effect files (<prefix>_chew, <prefix>_jump).
    public static readonly string[] SoundPrefixes = ["dog", "squirrel", "snake", "bear", "bunny"];

    public static readonly string[] Backgrounds = ["_0010_City-BG", "_0011_Park-BG", "_0012_MeadowBG", "_0013_Forest-BG", "_0014_SnowBG"];

    // The treat of a world by index; outside the table, the first world's.
    public static string FoodOf(int worldIndex) => worldIndex >= 0 && worldIndex < Food.Length ? Food[worldIndex] : Food[0];

    // "none" for a critter type that matches no row.
    public static string CritterNameOf(string? critterType)
    {
        var i = Array.IndexOf(CritterTypes, critterType);
        return i < 0 ? "none" : CritterNames[i];
    }

    public static string SoundPrefixOf(string? critterType)
    {
        var i = Array.IndexOf(CritterTypes, critterType);
        return i < 0 ? "critter" : SoundPrefixes[i];
    }
}
