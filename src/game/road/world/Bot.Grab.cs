using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Platform.Input;

namespace ShapeQuest.Game.Road.World;

// The bot's grab, as a patient child does it: hold the tablet so that the crosshair rests on the
// thing (following it while it walks), wait for the grab button to light up, press it, and when
// nothing was taken look again, a little farther off and to the side, and press again.
public static partial class Bot
{
    // Where the bot holds the tablet to aim at a critter or the crate: 30 cm over the sheet,
    // near enough to aim, far enough that a target by the rim leaves the marker in view.
    public const float AimDistance = 12f;
    private const int GrabTries = 5;
    // The crosshair must have lit on the target this many frames in a row before the press.
    private const int RestFrames = 8;
    private const int RestWaitFrames = 150;

    // What to grab: where to aim, whether the crosshair lights on it, whether the level lets the
    // child grab it yet (the tutorial's steps), whether the level holds it now, whether it walks
    // about (then the bot follows it every frame), and how far a new try moves the aim.
    private sealed record GrabTarget(string Name, Func<Vector3> Aim, Func<bool> Lit, Func<bool> Allowed, Func<bool> Taken, bool Moves, float Spread);

    private static IEnumerator<object?> Grab(Engine engine, AutoplayRun run, IArDevice device, Level level, GrabTarget target, float distance)
    {
        var rested = false;
        for (var attempt = 0; attempt < GrabTries && !target.Taken() && !level.LevelComplete; attempt++)
        {
            run.Doing = "aiming at " + target.Name + (attempt > 0 ? " (try " + (attempt + 1) + ")" : "");
            if (attempt > 0) engine.Log.Info("Autoplay: " + target.Name + " not taken yet; aiming again (try " + (attempt + 1) + ").");
            yield return KeepMarker(engine, run, device, level);
            if (run.Failure != null) yield break;
            var offset = Nudge(attempt) * target.Spread;
            var from = distance + 1.5f * (attempt % 2);
            yield return LookFrom(engine, device, target.Aim() + offset, from);
            var lit = 0;
            for (var i = 0; i < RestWaitFrames && lit < RestFrames; i++)
            {
                if (target.Moves) Follow(device, target, offset, from);
                lit = target.Lit() ? lit + 1 : 0;
                yield return null;
            }
            if (lit < RestFrames) continue;
            rested = true;
            // The button rests for a moment after each grab and drop.
            run.Doing = "grabbing " + target.Name;
            for (var i = 0; i < 600 && !(target.Allowed() && GrabButtonReady(level)); i++)
            {
                if (target.Moves) Follow(device, target, offset, from);
                yield return null;
            }
            if (!target.Lit()) continue;
            engine.Input.QueueKey(Key.Space, true);
            if (target.Moves) Follow(device, target, offset, from);
            yield return null;
            engine.Input.QueueKey(Key.Space, false);
            if (target.Moves) Follow(device, target, offset, from);
            yield return null;
        }
        if (target.Taken() || level.LevelComplete) yield break;
        run.Failure = rested
            ? "pressing grab did not take " + target.Name + " in " + GrabTries + " tries"
            : "the crosshair would not rest on " + target.Name + " at " + target.Aim() + " (" + Lit(level) + ")";
    }

    // What the crosshair lights on now, for a failure's reason.
    private static string Lit(Level level) =>
        !level.Marker.Tracking ? "marker lost"
        : level.Hand.CurrentHighlightedBlock is { } b ? "it lights on " + b.GameObject.Name
        : level.Critters.CurrentHighlightedCritter is { } c ? "it lights on " + c.Name
        : level.Crate.CurrentHighlightedCrate != null ? "it lights on the crate" : "it lights on nothing";

    private static void Follow(IArDevice device, GrabTarget target, Vector3 offset, float distance) =>
        device.MoveTo(Looking(target.Aim() + offset, distance), 0.05f);

    // Each further try aims a little higher and to one side or the other (in spreads).
    private static Vector3 Nudge(int attempt) =>
        attempt == 0 ? Vector3.Zero : new Vector3((attempt % 3) - 1, 0.6f * attempt, ((attempt + 1) % 3) - 1);

    private static bool GrabButtonReady(Level level) => level.GameUI?.GrabButton is not { } b || b.IsActiveAndEnabled;

    // A marker lost while aiming: the tablet goes back to where it was first found; after a
    // long loss the marker must fill the frame again.
    private static IEnumerator<object?> KeepMarker(Engine engine, AutoplayRun run, IArDevice device, Level level)
    {
        if (level.Marker.Tracking && !level.Marker.TrackingTimedOut) yield break;
        run.Doing = "finding the marker again";
        if (!level.Marker.TrackingTimedOut)
        {
            device.Home();
            yield return Until(() => level.Marker.Tracking, 5f, engine);
        }
        if (level.Marker.TrackingTimedOut) yield return FrameTheMarker(engine, run, device, level);
        if (run.Failure == null && !level.Marker.Tracking) run.Failure = "the marker was lost and not found again from the device's home pose";
    }
}
