/*
 * Builds the world-select scene by passing the heading and critters to the shared
 * WorldSelectScreen, then wiring the returned parts into a WorldSelectManager.
 */
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Spot;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Spot.Scenes;

// "STS_WorldSelect" in the world-select design the treat game shares, with the shape game's
// manager.
public static class WorldSelectScene
{
    public const string Name = "STS_WorldSelect";
    public const string Heading = "Spot the Shape";

    /// <summary>
    /// Same order as the worlds in WorldTable.CritterType: index 0 is world 1.
    /// </summary>
    private static readonly string[] Critters = { "Didadi", "Squirrel", "Snake", "Bear", "Bunny" };

    public static void Build(Engine engine)
    {
        // Button indexes start at 0 and worlds at 1, hence i + 1; past world 5 CritterType returns
        // null.
        var parts = WorldSelectScreen.Build(engine, Name, Heading, Critters, i => WorldTable.CritterType(i + 1)!);
        var manager = parts.Root.CreateChild("WorldSelect").AddComponent<WorldSelectManager>();
        manager.BackButton = parts.BackButton;
        manager.WorldButtons = parts.Buttons;
        manager.UnlockParticlesTemplate = parts.UnlockSparkle;
        // Comes last, so the manager's fields are set before the root is switched on.
        parts.Root.SetActive(true);
    }
}
