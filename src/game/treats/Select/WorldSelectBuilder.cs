using ShapeQuest.Game.MiniGames;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Treats;

// Builds "LTT_WorldSelect" in the world-select design the shape game shares, with the treat
// game's manager.
public static class WorldSelectBuilder
{
    public const string Heading = "Lob the Treats";

    public static WorldSelectManager Build(Engine engine)
    {
        var parts = WorldSelectScreen.Build(engine, "LTT_WorldSelect", Heading, Worlds.CritterNames, i => Worlds.CritterTypes[i]);
        var manager = parts.Root.CreateChild("WorldSelectManager").AddComponent<WorldSelectManager>();
        manager.BackButton = parts.BackButton;
        manager.WorldButtons = parts.Buttons;
        manager.UnlockParticlesTemplate = parts.UnlockSparkle;
        parts.Root.SetActive(true);
        return manager;
    }
}
