using System.Numerics;
using ShapeQuest.Game.Mtr.Core;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Platform.Input;

namespace ShapeQuest.Game.Mtr.World;

// The bot's critters and crate: it follows a wandering critter with the crosshair until it
// lights, grabs it, holds it over the trailer's free seat until it sits there, and lets go.
public static partial class MtrBot
{
    private static MTR_Critter? LooseCritter(MTR_Level level)
    {
        foreach (var gap in level.pathGaps)
            foreach (var c in gap.critters)
                if (c is MTR_Critter { collected: false, allowPickup: true } critter && critter.GameObject.ActiveInHierarchy) return critter;
        return null;
    }

    private static IEnumerator<object?> FetchCritter(Engine engine, AutoplayRun run, IArDevice device, MTR_Level level, MTR_Critter critter)
    {
        var name = critter.Name;
        run.Doing = "aiming at " + name;
        // A wandering critter is followed; the tutorial allows the aim only once its step is up.
        for (var tries = 0; level.currentHighlightedCritter != critter; tries++)
        {
            if (tries > 60)
            {
                run.Failure = "the crosshair would not rest on " + name + " at " + critter.Transform.Position + (critter.frozen ? " (frozen)" : "");
                yield break;
            }
            yield return LookFrom(engine, device, critter.Transform.Position + new Vector3(0, 0.1f, 0), ViewDistance);
            // Then keeps it in the crosshair for a moment, as a hand follows a walking critter.
            for (var i = 0; i < 30 && level.currentHighlightedCritter != critter; i++)
            {
                device.MoveTo(Looking(critter.Transform.Position + new Vector3(0, 0.1f, 0), ViewDistance), 0.05f);
                yield return null;
            }
            if (level.levelComplete) yield break;
        }
        run.Doing = "grabbing " + name;
        for (var i = 0; i < 600 && !level.allowCritterGrab; i++) yield return null;
        for (var press = 0; press < 5 && level.currentCritter != critter; press++)
        {
            yield return BotInput.Press(engine, Key.Space);
            if (level.currentCritter != critter) yield return BotInput.Frames(20);
        }
        if (level.currentCritter != critter)
        {
            run.Failure = "pressing grab did not take " + name;
            yield break;
        }
        if (level.bike?.GetNextEmptySpot() is not { } seat)
        {
            run.Failure = "the trailer has no free seat for " + name;
            yield break;
        }
        run.Doing = "carrying " + name + " to the trailer";
        for (var tries = 0; !level.critterWasSnapped && tries < 20; tries++)
        {
            yield return LookFrom(engine, device, seat.Transform.Position, level.grabPosition.Z);
            for (var i = 0; i < 30 && !level.critterWasSnapped; i++) yield return null;
        }
        if (!level.critterWasSnapped)
        {
            run.Failure = name + " would not sit over the trailer's seat";
            yield break;
        }
        // The grab button rests for a moment after a grab; a child presses again if nothing happened.
        yield return BotInput.Frames(10);
        run.Doing = "dropping " + name + " on the trailer";
        for (var press = 0; press < 5 && level.currentCritter == critter; press++)
        {
            yield return BotInput.Press(engine, Key.Space);
            if (level.currentCritter == critter) yield return BotInput.Frames(20);
        }
        for (var i = 0; i < 180 && !critter.collected; i++) yield return null;
        if (!critter.collected) run.Failure = name + " did not go back into the trailer";
    }

    // Up to a minute for the crate to fall and land; then it is aimed at and grabbed.
    private static IEnumerator<object?> WaitForCrate(Engine engine, AutoplayRun run, IArDevice device, MTR_Level level)
    {
        run.Doing = "waiting for the bonus crate";
        var end = engine.Time.UnscaledTime + 60f;
        while (engine.Time.UnscaledTime < end && !level.levelComplete && (level.droppedCrate is not { } c || c.falling))
        {
            if (level.bonusCrateDropped && level.droppedCrate == null) yield break;
            yield return null;
        }
        if (level.droppedCrate is not { collected: false, falling: false } crate) yield break;
        run.Doing = "aiming at the bonus crate";
        for (var tries = 0; level.currentHighlightedCrate != crate; tries++)
        {
            if (tries > 8) yield break;
            yield return LookFrom(engine, device, crate.Transform.Position + new Vector3(0, 0.25f + 0.05f * tries, 0), 6f);
        }
        run.Doing = "grabbing the bonus crate";
        yield return BotInput.Frames(50);
        yield return BotInput.Press(engine, Key.Space);
        yield return BotInput.Frames(30);
    }
}
