using ShapeQuest.Platform;

namespace ShapeQuest.Game.Characters;

// What tells one critter from another: its ears, tail, build and its three colour variants
// (body and accent, in the same order). Colours are soft and bright; variant 0 is the one the
// sprites show.
public sealed record CritterSpecies(
    string Name,
    EarKind Ears,
    TailKind Tail,
    bool Coiled,
    float Chubbiness,
    Color[] Bodies,
    Color[] Accents)
{
    // The puppy of the first worlds: tan with floppy ears, like its picture in the sprite set.
    public static readonly CritterSpecies Didadi = new("Didadi", EarKind.Floppy, TailKind.Nub, false, 1.05f,
        [new(0.86f, 0.66f, 0.45f), new(0.95f, 0.93f, 0.9f), new(0.95f, 0.6f, 0.32f)],
        [new(0.99f, 0.9f, 0.78f), new(0.99f, 0.97f, 0.93f), new(0.99f, 0.88f, 0.74f)]);

    public static readonly CritterSpecies Squirrel = new("Squirrel", EarKind.Pointed, TailKind.Bushy, false, 0.95f,
        [new(0.85f, 0.52f, 0.28f), new(0.62f, 0.45f, 0.35f), new(0.66f, 0.66f, 0.7f)],
        [new(0.99f, 0.88f, 0.72f), new(0.95f, 0.85f, 0.7f), new(0.95f, 0.95f, 0.95f)]);

    public static readonly CritterSpecies Snake = new("Snake", EarKind.None, TailKind.None, true, 1f,
        [new(0.45f, 0.78f, 0.4f), new(0.98f, 0.78f, 0.3f), new(0.4f, 0.62f, 0.92f)],
        [new(0.95f, 0.95f, 0.55f), new(0.98f, 0.6f, 0.4f), new(0.75f, 0.92f, 0.98f)]);

    public static readonly CritterSpecies Bear = new("Bear", EarKind.Round, TailKind.Nub, false, 1.15f,
        [new(0.62f, 0.42f, 0.3f), new(0.9f, 0.75f, 0.5f), new(0.98f, 0.98f, 0.97f)],
        [new(0.92f, 0.78f, 0.62f), new(0.99f, 0.92f, 0.8f), new(0.75f, 0.85f, 0.95f)]);

    public static readonly CritterSpecies Bunny = new("Bunny", EarKind.Long, TailKind.Puff, false, 0.95f,
        [new(0.96f, 0.96f, 0.94f), new(0.78f, 0.7f, 0.62f), new(0.7f, 0.72f, 0.8f)],
        [new(0.98f, 0.7f, 0.78f), new(0.98f, 0.85f, 0.88f), new(0.98f, 0.75f, 0.85f)]);

    public static readonly CritterSpecies[] All = [Didadi, Squirrel, Snake, Bear, Bunny];

    // Critters of the treat and shape games by world number 1 to 5.
    public static readonly string[] WorldCritters = ["Didadi", "Squirrel", "Snake", "Bear", "Bunny"];

    public static CritterSpecies? Find(string? name)
    {
        foreach (var s in All)
            if (string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase)) return s;
        return null;
    }
}
