using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Platform.Input;

namespace ShapeQuest.Game.Road.World;

// The bot's critters and crate: it follows a wandering critter with the crosshair until it
// lights, grabs it, holds it over the trailer's free seat until it sits there, and lets go.
public static partial class Bot
{
    // The middle of a road critter's body above its feet (its collider's centre).
    internal const float CritterAimHeight = 0.16f;

    internal static PathCritter? LooseCritter(Level level)
    {
        foreach (var gap in level.PathGaps)
            foreach (var c in gap.Critters)
                if (c is PathCritter { Collected: false, AllowPickup: true } critter && critter.GameObject.ActiveInHierarchy) return critter;
        return null;
    }

    // Grabs the critter and puts it on the trailer's free seat; one that slipped back onto the
    // ground is fetched again.
    private static IEnumerator<object?> FetchCritter(Engine engine, AutoplayRun run, IArDevice device, Level level, PathCritter critter)
    {
        var name = critter.Name;
        // The tutorial lets the child aim at a critter only once its step is up.
        run.Doing = "waiting to be allowed to aim at " + name;
        yield return Until(() => level.Critters.AllowCritterHighlight || level.LevelComplete, 60f, engine);
        for (var round = 0; round < 3 && !critter.Collected && !level.LevelComplete; round++)
        {
            // Aimed at the middle of its body, and followed while it walks.
            yield return Grab(engine, run, device, level, new GrabTarget(name, () => critter.Transform.Position + new Vector3(0, CritterAimHeight, 0),
                () => level.Critters.CurrentHighlightedCritter == critter, () => level.Critters.AllowCritterGrab, () => level.Critters.CurrentCritter == critter, true, 0.06f), AimDistance);
            if (run.Failure != null || level.LevelComplete) yield break;
            yield return CarryToSeat(engine, run, device, level, critter);
            if (run.Failure != null) yield break;
            for (var i = 0; i < 180 && !critter.Collected && !critter.AllowPickup; i++) yield return null;
        }
        if (!critter.Collected && !level.LevelComplete) run.Failure = name + " did not go back into the trailer";
    }

    // Holds the critter over the trailer's next free seat until it sits there, and lets go.
    private static IEnumerator<object?> CarryToSeat(Engine engine, AutoplayRun run, IArDevice device, Level level, PathCritter critter)
    {
        var name = critter.Name;
        if (level.Ride.Bike?.GetNextEmptySpot() is not { } seat)
        {
            run.Failure = "the trailer has no free seat for " + name;
            yield break;
        }
        run.Doing = "carrying " + name + " to the trailer";
        for (var tries = 0; !level.Critters.CritterWasSnapped && tries < 20; tries++)
        {
            yield return LookFrom(engine, device, seat.Transform.Position, level.Hand.GrabPosition.Z);
            for (var i = 0; i < 30 && !level.Critters.CritterWasSnapped; i++) yield return null;
        }
        if (!level.Critters.CritterWasSnapped)
        {
            run.Failure = name + " would not sit over the trailer's seat";
            yield break;
        }
        // Let go once the grab button is back from the grab; a child presses again if nothing happened.
        run.Doing = "dropping " + name + " on the trailer";
        for (var press = 0; press < 5 && level.Critters.CurrentCritter == critter; press++)
        {
            for (var i = 0; i < 120 && !GrabButtonReady(level); i++) yield return null;
            yield return BotInput.Frames(4);
            yield return BotInput.Press(engine, Key.Space);
        }
    }

    // Up to a minute for the crate to fall and land; then it is aimed at and grabbed.
    private static IEnumerator<object?> WaitForCrate(Engine engine, AutoplayRun run, IArDevice device, Level level)
    {
        run.Doing = "waiting for the bonus crate";
        var end = engine.Time.UnscaledTime + 60f;
        while (engine.Time.UnscaledTime < end && !level.LevelComplete && (level.Crate.DroppedCrate is not { } c || c.Falling))
        {
            if (level.Crate.BonusCrateDropped && level.Crate.DroppedCrate == null) yield break;
            yield return null;
        }
        if (level.Crate.DroppedCrate is not { Collected: false, Falling: false } crate) yield break;
        // The crate only helps: one that cannot be taken is left where it lies.
        yield return Grab(engine, run, device, level, new GrabTarget("the bonus crate", () => crate.Transform.Position + new Vector3(0, 0.25f, 0),
            () => level.Crate.CurrentHighlightedCrate == crate, () => level.Crate.AllowBonusCrateGrab, () => crate.Collected, false, 0.1f), AimDistance);
        if (run.Failure == null) yield break;
        engine.Log.Info("Autoplay: left the bonus crate (" + run.Failure + ").");
        run.Failure = null;
    }
}
