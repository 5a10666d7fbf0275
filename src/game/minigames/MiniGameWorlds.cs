namespace ShapeQuest.Game.MiniGames;

// What every game's select and end screens show of a world, by world index 0 to 4: its critter
// and its setting's backdrop.
public static class MiniGameWorlds
{
    public static readonly string[] Critters = ["Didadi", "Squirrel", "Snake", "Bear", "Bunny"];
    public static readonly string[] Backdrops = ["_0010_City-BG", "_0011_Park-BG", "_0012_MeadowBG", "_0013_Forest-BG", "_0014_SnowBG"];

    // A world outside the table gets the first world's.
    public static string CritterOf(int worldIndex) => Critters[Clamp(worldIndex)];

    public static string BackdropOf(int worldIndex) => Backdrops[Clamp(worldIndex)];

    private static int Clamp(int worldIndex) => worldIndex >= 0 && worldIndex < Critters.Length ? worldIndex : 0;
}
