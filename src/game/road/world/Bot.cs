using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.Render;
using ShapeQuest.Game.Road.Scenes;

namespace ShapeQuest.Game.Road.World;

// Plays a road level as a child with the tablet would: it holds the simulated device over the
// marker, and for every gap in riding order takes the blocks that the level record says belong
// there: it moves the device (smoothly) until the crosshair rests on the block, presses Space,
// turns the block by pressing R once a step, carries it over its place in the gap and presses Space again once it
// has snapped. It knows only the record; what it sees is the crosshair and the snap.
public static partial class Bot
{
    // How the bot holds the device: this far from what it looks at, tilted this much.
    public const float ViewDistance = 9f;
    public const float ViewPitch = 55f;
    private const float HeadingTolerance = 3f;

    public static IEnumerator<object?> Play(Engine engine, AutoplayRun run)
    {
        var record = LevelScenes.RecordFor(engine.Scenes.ActiveName);
        var level = engine.FindComponents<Level>().FirstOrDefault();
        var device = engine.GetOrAddAr().Device;
        if (record == null || level == null)
        {
            run.Failure = "\"" + engine.Scenes.ActiveName + "\" is not a road level built from a record";
            yield break;
        }
        if (device == null)
        {
            run.Failure = "the bot needs the simulated device (not a webcam)";
            yield break;
        }
        run.Doing = "looking for the marker";
        device.Home();
        yield return Until(() => level.Marker.Tracking, 10f, engine);
        if (!level.Marker.Tracking)
        {
            run.Failure = "the marker was not found from the device's home pose";
            yield break;
        }
        if (level.Marker.TrackingTimedOut) yield return FrameTheMarker(engine, run, device, level);
        if (run.Failure != null) yield break;
        // In riding order: the critters that are out are brought back first, then the next
        // gap's blocks go in; a crate that has landed is picked up on the way. The tutorial's
        // steps allow one thing after another, so the bot waits for what is not allowed yet.
        var idleSince = engine.Time.UnscaledTime;
        var waitedForCrate = false;
        while (!level.LevelComplete)
        {
            if (LooseCritter(level) is { } critter)
            {
                yield return FetchCritter(engine, run, device, level, critter);
                if (run.Failure != null) yield break;
                idleSince = engine.Time.UnscaledTime;
                continue;
            }
            if (NextBlock(record, level) is { } next)
            {
                if (!level.Hand.AllowBlockHighlight || next.block.Dropping)
                {
                    run.Doing = "waiting to be allowed to take " + next.block.GameObject.Name;
                    yield return null;
                    if (engine.Time.UnscaledTime - idleSince > 60f) break;
                    continue;
                }
                // Before the later gaps a child sees the crate that falls once nothing has happened for a while.
                if (!waitedForCrate && !level.IsTutorialLevel && record.CrateZones.Length > 0 && next.gap != record.Gaps[0].Name)
                {
                    waitedForCrate = true;
                    yield return WaitForCrate(engine, run, device, level);
                    if (run.Failure != null) yield break;
                    continue;
                }
                for (var attempt = 1; attempt <= 3 && !next.block.Powered && next.block.PathGap == null; attempt++)
                {
                    yield return Place(engine, run, device, level, next.block, next.target, next.gap);
                    if (run.Failure != null) yield break;
                }
                if (next.block.PathGap == null && !next.block.Powered)
                {
                    run.Failure = next.block.GameObject.Name + " would not stay in " + next.gap;
                    yield break;
                }
                idleSince = engine.Time.UnscaledTime;
                continue;
            }
            run.Doing = "waiting for the level to end (" + string.Join(", ", level.PathGaps.Select(g =>
                g.GameObject.Name + (g.Scored ? " paid" : g.Complete ? " complete" : " open, " + g.NumBlocksInGap + " blocks in it"))) +
                "; bike at point " + level.Ride.BikePath?.CurrentPointIndex + ", " + level.Ride.Bike?.NumCritters + " critters riding)";
            if (engine.Time.UnscaledTime - idleSince > 60f) break;
            yield return null;
        }
        if (!level.LevelComplete) run.Failure = "nothing to do for a minute while " + run.Doing;
    }

    // The next correct block, in riding order, that is not yet in its gap.
    internal static (PathBlock block, Pose target, string gap)? NextBlock(LevelRecord record, Level level)
    {
        foreach (var gap in record.Gaps)
            foreach (var id in gap.Correct)
            {
                var blockRecord = Array.Find(record.Missing, b => b.Id == id);
                var block = FindBlock(level, id);
                if (blockRecord?.Target is not { } target || block == null) continue;
                if (block.Powered || block.PathGap != null) continue;
                return (block, target, gap.Name);
            }
        return null;
    }

    private static PathBlock? FindBlock(Level level, string id)
    {
        foreach (var b in level.MissingBlocks)
            if (b.GameObject.Name.StartsWith("missing_" + id + "_", StringComparison.Ordinal)) return b;
        return null;
    }

    private static IEnumerator<object?> Place(Engine engine, AutoplayRun run, IArDevice device, Level level, PathBlock block,
        Pose target, string gapName)
    {
        var name = block.GameObject.Name;
        while (block.Dropping) yield return null;
        yield return Grab(engine, run, device, level, new GrabTarget(name, () => AimPoint(block),
            () => level.Hand.CurrentHighlightedBlock == block, () => level.Hand.AllowBlockGrab, () => level.Snap.CurrentBlock == block, false, 0.15f), ViewDistance);
        if (run.Failure != null) yield break;

        // Turn it to the heading it has in the gap, one press of R a step.
        run.Doing = "turning " + name;
        var world = level.Transform;
        var goalHeading = Euler.FromQuaternion(world.Rotation).Y + target.Heading;
        yield return Turn(engine, level, block, goalHeading);

        // Carry it over its place: the device looks at the spot from the grab distance.
        run.Doing = "carrying " + name + " to " + gapName;
        var spot = world.TransformPoint(target.Position);
        yield return LookFrom(engine, device, spot, level.Hand.GrabPosition.Z);
        var frames = 0;
        while (!level.Snap.BlockWasSnapped && frames++ < 60) yield return null;
        if (!level.Snap.BlockWasSnapped)
        {
            // Close enough for a child to see where it goes: a last small correction.
            yield return Turn(engine, level, block, goalHeading);
            yield return LookFrom(engine, device, spot, level.Hand.GrabPosition.Z);
            for (frames = 0; !level.Snap.BlockWasSnapped && frames < 60; frames++) yield return null;
        }
        if (!level.Snap.BlockWasSnapped)
        {
            run.Failure = name + " did not snap into " + gapName + " (" + level.Hand.CurrentBlockStatus.LogText() + ")";
            yield break;
        }
        // As a child waits to see it sit still in its place before letting go.
        for (frames = 0; frames < 10 && level.Snap.BlockWasSnapped; frames++) yield return null;
        run.Doing = "dropping " + name;
        yield return BotInput.Press(engine, Key.Space);
        yield return BotInput.Frames(30);
        if (level.Snap.CurrentBlock == block) run.Failure = "pressing grab did not drop " + name;
        while (block.Dropping) yield return null;
    }

    // After a long loss the marker must fill the on-screen frame again: the bot holds the tablet
    // straight over the marker and raises it slowly until the frame's corners sit on the marker's.
    private static IEnumerator<object?> FrameTheMarker(Engine engine, AutoplayRun run, IArDevice device, Level level)
    {
        run.Doing = "framing the marker";
        var centre = level.Transform.Position;
        for (var height = 6f; height <= 30f && level.Marker.TrackingTimedOut; height += 1f)
        {
            device.MoveTo(new DevicePose(centre + new Vector3(0, height, 0), 0f, 89f), 0.4f);
            yield return BotInput.Frames(2);
            for (var i = 0; i < 120 && device.IsMoving && level.Marker.TrackingTimedOut; i++) yield return null;
            yield return BotInput.Frames(10);
        }
        if (level.Marker.TrackingTimedOut) run.Failure = "the marker could not be framed from straight above it";
    }

    // Presses R once for each step the held block must turn, as a child clicks the turn button,
    // letting each step's turn play out before the next press.
    private static IEnumerator<object?> Turn(Engine engine, Level level, PathBlock block, float goalHeading)
    {
        for (var press = 0; press < 8 && MathF.Abs(Euler.DeltaAngle(Heading(block), goalHeading)) > HeadingTolerance; press++)
        {
            yield return BotInput.Press(engine, Key.R);
            for (var i = 0; i < 120 && level.Hand.Steps.Turning; i++) yield return null;
            yield return null;
        }
    }

    // The middle of the block's body (its origin may lie on an edge or a corner of it).
    internal static Vector3 AimPoint(PathBlock block)
    {
        if (block.GetComponent<MeshRenderer>() is not { } body) return block.Transform.Position + new Vector3(0, 0.3f, 0);
        var (min, max) = body.WorldBounds;
        return (min + max) * 0.5f;
    }

    private static float Heading(PathBlock block) => Euler.FromQuaternion(block.Transform.Rotation).Y;

    // Moves the device smoothly to look at the point from the given distance, tilted down, and
    // waits until it has settled.
    private static IEnumerator<object?> LookFrom(Engine engine, IArDevice device, Vector3 point, float distance = ViewDistance)
    {
        var goal = Looking(point, distance);
        var seconds = Math.Clamp(Vector3.Distance(device.Pose.Position, goal.Position) / 12f, 0.35f, 1.5f);
        device.MoveTo(goal, seconds);
        yield return null;
        for (var i = 0; i < 240 && device.IsMoving; i++) yield return null;
        yield return BotInput.Frames(6);
    }

    private static DevicePose Looking(Vector3 point, float distance)
    {
        var forward = new DevicePose(Vector3.Zero, 0f, ViewPitch).Forward;
        return DevicePose.Looking(point - forward * distance, point);
    }

    private static IEnumerator<object?> Until(Func<bool> condition, float seconds, Engine engine)
    {
        var end = engine.Time.UnscaledTime + seconds;
        while (!condition() && engine.Time.UnscaledTime < end) yield return null;
    }
}
