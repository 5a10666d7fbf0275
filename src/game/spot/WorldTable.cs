namespace ShapeQuest.Game.Spot;

// The baby critter of each shape world: its id, the name of its child behind the shapes (and
// on the end overlay), and the three sounds it makes when found.
public static class WorldTable
{
    public const string NoCritter = "none";

    public static string? CritterType(int worldNumber) => worldNumber switch
    {
        1 => "didadi_baby",
        2 => "squirrel_baby",
        3 => "snake_baby",
        4 => "bear_baby",
        5 => "bunny_baby",
        _ => null,
    };

    public static string CritterName(string? critterType) => critterType switch
    {
        "didadi_baby" => "Didadi",
        "squirrel_baby" => "Squirrel",
        "snake_baby" => "Snake",
        "bear_baby" => "Bear",
        "bunny_baby" => "Bunny",
        _ => NoCritter,
    };

    public static string[] FoundSounds(string? critterType) => critterType switch
    {
        "didadi_baby" => new[] { "dog_happy", "dog_celebrate", "dog_greet" },
        "squirrel_baby" => new[] { "squirrel_happy", "squirrel_celebrate", "squirrel_greet" },
        "snake_baby" => new[] { "snake_celebrate", "snake_greet", "snake_snicker" },
        "bear_baby" => new[] { "bear_happy", "bear_celebrate", "bear_more_celebrate" },
        "bunny_baby" => new[] { "bunny_happy", "bunny_grab", "bunny_greet" },
        _ => Array.Empty<string>(),
    };
}
