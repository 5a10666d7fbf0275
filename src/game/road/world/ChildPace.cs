using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.Scenes;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Road.World;

// Plays a road level as a careful five-year-old with a mouse does, with the pretend camera left
// at its Home view: the pointer glides to a critter or a piece, rests to look, a click picks it
// up, the pointer carries it over its seat or its place in the gap and a click puts it down; the
// turn button is clicked once for every step the piece must turn. It knows the level record
// (which piece goes where, as the bot does) and makes no mistakes, but it presses only what the
// pointer is over, through the same hit test as the mouse, and never touches the game's state
// nor moves the view (only the Home key, when the marker is lost).
public sealed partial class ChildPace
{
    // Nothing left to do for this long ends the run as a failure.
    private const float StuckSeconds = 60f;
    private const int Tries = 4;

    private readonly Engine _engine;
    private readonly AutoplayRun _run;
    private readonly Level _level;
    private readonly LevelRecord _record;
    private readonly ChildPointer _hand;
    private int _turnClicks;

    private ChildPace(Engine engine, AutoplayRun run, Level level, LevelRecord record)
    {
        _engine = engine;
        _run = run;
        _level = level;
        _record = record;
        _hand = new ChildPointer(engine, StableSeed(engine.Scenes.ActiveName));
    }

    public static IEnumerator<object?> Play(Engine engine, AutoplayRun run)
    {
        var record = LevelScenes.RecordFor(engine.Scenes.ActiveName);
        var level = engine.FindComponents<Level>().FirstOrDefault();
        if (record == null || level == null)
        {
            run.Failure = "\"" + engine.Scenes.ActiveName + "\" is not a road level built from a record";
            return Nothing();
        }
        if (engine.GetOrAddAr().Device == null)
        {
            run.Failure = "the child-pace player needs the pretend camera (not a webcam)";
            return Nothing();
        }
        return new ChildPace(engine, run, level, record).PlayLevel();
    }

    private static IEnumerator<object?> Nothing()
    {
        yield break;
    }

    private IEnumerator<object?> PlayLevel()
    {
        _run.Doing = "looking for the marker";
        yield return _hand.Rest();
        yield return Until(() => _level.Marker.Tracking, 5f);
        yield return KeepMarker();
        if (_run.Failure != null) yield break;
        var idleSince = _engine.Time.UnscaledTime;
        while (!_level.LevelComplete)
        {
            yield return KeepMarker();
            if (_run.Failure != null) yield break;
            if (Bot.LooseCritter(_level) is { } critter)
            {
                yield return FetchCritter(critter);
                if (_run.Failure != null) yield break;
                idleSince = _engine.Time.UnscaledTime;
                continue;
            }
            // A crate that has landed is picked up on the way, for what it gives.
            if (_level.Crate.DroppedCrate is { Collected: false, Falling: false } crate && _level.Crate.AllowBonusCrateGrab && crate.GameObject.ActiveInHierarchy && !_crateLeft.Contains(crate))
            {
                yield return FetchCrate(crate);
                if (_run.Failure != null) yield break;
                idleSince = _engine.Time.UnscaledTime;
                continue;
            }
            if (Bot.NextBlock(_record, _level) is { } next && _level.Hand.AllowBlockHighlight && !next.block.Dropping)
            {
                yield return Place(next.block, next.target, next.gap);
                if (_run.Failure != null) yield break;
                idleSince = _engine.Time.UnscaledTime;
                continue;
            }
            _run.Doing = "watching the bike (" + string.Join(", ", _level.PathGaps.Select(g =>
                g.GameObject.Name + (g.Scored ? " paid" : g.Complete ? " complete" : " open"))) + ")";
            if (_engine.Time.UnscaledTime - idleSince > StuckSeconds)
            {
                _run.Failure = "nothing to do for a minute while " + _run.Doing;
                yield break;
            }
            yield return null;
        }
        _engine.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Child-pace: {_engine.Scenes.ActiveName}: {_hand.Presses} clicks ({_turnClicks} on the turn button), the pointer moved {_hand.Travelled:0} px."));
    }

    // The marker lost: the Home key brings the view back over the sheet.
    private IEnumerator<object?> KeepMarker()
    {
        if (_level.Marker.Tracking && !_level.Marker.TrackingTimedOut) yield break;
        _run.Doing = "bringing the view home";
        _engine.Log.Info("Child-pace: the marker is out of view; pressing Home.");
        _engine.Input.QueueKey(Key.Home, true);
        yield return null;
        _engine.Input.QueueKey(Key.Home, false);
        yield return Until(() => _level.Marker.Tracking && !_level.Marker.TrackingTimedOut, 8f);
        if (!_level.Marker.Tracking || _level.Marker.TrackingTimedOut) _run.Failure = "the marker was not found again from the Home view";
    }

    private IEnumerator<object?> Place(PathBlock block, Pose target, string gapName)
    {
        var name = block.GameObject.Name;
        for (var attempt = 0; attempt < Tries && _level.Snap.CurrentBlock != block; attempt++)
        {
            yield return PickUp(name, () => Screen(Bot.AimPoint(block)), () => _level.Hand.CurrentHighlightedBlock == block,
                () => _level.Hand.AllowBlockGrab, () => _level.Snap.CurrentBlock == block, attempt);
            if (_run.Failure != null) yield break;
        }
        if (_level.Snap.CurrentBlock != block)
        {
            _run.Failure = "a click did not pick up " + name + " (" + LitText() + ")";
            yield break;
        }

        var world = _level.Transform;
        var goal = Euler.FromQuaternion(world.Rotation).Y + target.Heading;
        yield return TurnTo(name, goal);
        if (_run.Failure != null) yield break;

        // The piece's middle goes under the pointer: aim where its middle will be over its place.
        _run.Doing = "carrying " + name + " to " + gapName;
        var spot = world.TransformPoint(target.Position);
        Vector2? Over()
        {
            var middle = spot + (Bot.AimPoint(block) - block.Transform.Position);
            return CarryScreen(middle);
        }
        yield return _hand.MoveTo(Over);
        yield return _hand.Follow(Over, () => _level.Snap.BlockWasSnapped, 60);
        if (!_level.Snap.BlockWasSnapped)
        {
            _run.Failure = name + " did not snap into " + gapName + " under the pointer (" + _level.Hand.CurrentBlockStatus.LogText() + ")";
            yield break;
        }
        _run.Doing = "putting " + name + " down";
        yield return _hand.Look();
        yield return PressOnScene(name);
        if (_run.Failure != null) yield break;
        yield return Until(() => _level.Snap.CurrentBlock != block, 1f);
        if (_level.Snap.CurrentBlock == block) _run.Failure = "a click did not put " + name + " down";
        while (block.Dropping) yield return null;
        if (_run.Failure == null && block.PathGap == null && !block.Powered) _run.Failure = name + " did not stay in " + gapName;
    }

    // One click on the turn button for each quarter step between the piece's heading and the goal.
    private IEnumerator<object?> TurnTo(string name, float goal)
    {
        for (var click = 0; click < 8; click++)
        {
            var left = Euler.DeltaAngle(_level.Hand.HeldHeading, goal);
            if (MathF.Abs(left) < 1f) yield break;
            _run.Doing = "turning " + name;
            if (_level.GameUI?.RotateButton?.UiItem is not { } button)
            {
                _run.Failure = "there is no turn button to click";
                yield break;
            }
            yield return PressItem(button, "the turn button");
            if (_run.Failure != null) yield break;
            _turnClicks++;
            // A step plays out before the child looks again.
            yield return null;
            yield return Until(() => !_level.Hand.Steps.Turning, 2f);
        }
        _run.Failure = name + " would not turn to " + goal.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " degrees with clicks";
    }

    private static IEnumerator<object?> Frames(int n)
    {
        for (var i = 0; i < n; i++) yield return null;
    }

    private IEnumerator<object?> Until(Func<bool> condition, float seconds)
    {
        var end = _engine.Time.UnscaledTime + seconds;
        while (!condition() && _engine.Time.UnscaledTime < end) yield return null;
    }

    // The same seed for a level on every run, whatever the process.
    private static int StableSeed(string text)
    {
        var h = 17;
        foreach (var c in text) h = unchecked(h * 31 + c);
        return h;
    }
}
