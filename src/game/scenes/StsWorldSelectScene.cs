/*
 * Builds the shape game's world select by letting WorldSelectScreen lay out the screen, then
 * handing its buttons and sparkle template to an STS_WorldSelectManager. The root is switched on
 * last, once the manager's fields are set.
 */
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Sts;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Scenes;

// "STS_WorldSelect" in the world-select design the treat game shares, with the shape game's
// manager.
public static class StsWorldSelectScene
{
    public const string Name = "STS_WorldSelect";
    public const string Heading = "Spot the Shape";

    private static readonly string[] Critters = { "Didadi", "Squirrel", "Snake", "Bear", "Bunny" };

    public static void Build(Engine engine)
    {
        // Worlds count from 1 but the index from 0, so index 0 asks for world 1's critter.
        var parts = WorldSelectScreen.Build(engine, Name, Heading, Critters, i => StsWorldTable.CritterType(i + 1)!);
        var manager = parts.Root.CreateChild("WorldSelect").AddComponent<STS_WorldSelectManager>();
        manager.backButton = parts.BackButton;
        manager.worldButtons = parts.Buttons;
        manager.unlockParticlesTemplate = parts.UnlockSparkle;
        parts.Root.SetActive(true);
    }
}
