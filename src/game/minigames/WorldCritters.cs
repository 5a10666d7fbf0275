namespace ShapeQuest.Game.MiniGames;

// The critter of each world, by world index 0 to 4, as every game's select and end screens show it.
public static class WorldCritters
{
    public static readonly string[] ByWorld = ["Didadi", "Squirrel", "Snake", "Bear", "Bunny"];

    // The critter of a world index; a world outside the table gets the first one.
    public static string Of(int worldIndex) => ByWorld[worldIndex >= 0 && worldIndex < ByWorld.Length ? worldIndex : 0];
}
