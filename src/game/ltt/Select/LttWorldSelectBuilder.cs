/*
 * Lays the treat game's manager over the shared world-select screen: Build passes in the critter
 * names and types, hands the resulting buttons and particle template to the manager, and only then
 * activates the root, so whatever activation starts finds them set.
 */
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Ltt;

// Builds "LTT_WorldSelect" in the world-select design the shape game shares, with the treat
// game's manager.
public static class LttWorldSelectBuilder
{
    public const string Heading = "Lob the Treats";

    public static LTT_WorldSelectManager Build(Engine engine)
    {
        var parts = WorldSelectScreen.Build(engine, "LTT_WorldSelect", Heading, LttWorlds.CritterNames, i => LttWorlds.CritterTypes[i]);
        var manager = parts.Root.CreateChild("WorldSelectManager").AddComponent<LTT_WorldSelectManager>();
        manager.backButton = parts.BackButton;
        manager.worldButtons = parts.Buttons;
        manager.unlockParticlesTemplate = parts.UnlockSparkle;
        parts.Root.SetActive(true);
        return manager;
    }
}
