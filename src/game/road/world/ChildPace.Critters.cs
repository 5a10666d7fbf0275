using System.Numerics;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World;

// The child-pace player's critters and crate: it points at a walking critter (following it)
// until it lights, clicks, carries it over the trailer's free seat until it sits there, and
// clicks again; a crate that has landed is clicked for what it gives.
public sealed partial class ChildPace
{
    private readonly HashSet<BonusCrate> _crateLeft = new();

    private IEnumerator<object?> FetchCritter(PathCritter critter)
    {
        var name = critter.Name;
        _run.Doing = "waiting to be allowed to point at " + name;
        yield return Until(() => _level.Critters.AllowCritterHighlight || _level.LevelComplete, 60f);
        Vector2? Body() => Screen(critter.Transform.Position + new Vector3(0, Bot.CritterAimHeight, 0));
        for (var round = 0; round < 3 && !critter.Collected && !_level.LevelComplete; round++)
        {
            for (var attempt = 0; attempt < Tries * 2 && _level.Critters.CurrentCritter != critter && !_level.LevelComplete; attempt++)
            {
                yield return PickUp(name, Body, () => _level.Critters.CurrentHighlightedCritter == critter,
                    () => _level.Critters.AllowCritterGrab, () => _level.Critters.CurrentCritter == critter, attempt, walks: true);
                if (_run.Failure != null) yield break;
            }
            if (_level.LevelComplete) yield break;
            if (_level.Critters.CurrentCritter != critter)
            {
                _run.Failure = "a click did not pick up " + name + " (" + LitText() + ")";
                yield break;
            }
            yield return CarryToSeat(critter);
            if (_run.Failure != null) yield break;
            // It hops into its seat; one that slipped back onto the ground is fetched again.
            yield return Until(() => critter.Collected || critter.AllowPickup, 3f);
        }
        if (!critter.Collected && !_level.LevelComplete) _run.Failure = name + " did not go back into the trailer";
    }

    private IEnumerator<object?> CarryToSeat(PathCritter critter)
    {
        var name = critter.Name;
        if (_level.Ride.Bike?.GetNextEmptySpot() is not { } seat)
        {
            _run.Failure = "the trailer has no free seat for " + name;
            yield break;
        }
        _run.Doing = "carrying " + name + " to the trailer";
        Vector2? Seat() => CarryScreen(seat.Transform.Position);
        yield return _hand.MoveTo(Seat);
        yield return _hand.Follow(Seat, () => _level.Critters.CritterWasSnapped, 60);
        if (!_level.Critters.CritterWasSnapped)
        {
            _run.Failure = name + " would not sit over the trailer's seat under the pointer";
            yield break;
        }
        _run.Doing = "letting " + name + " hop in";
        yield return _hand.Look();
        yield return PressOnScene(name);
        if (_run.Failure != null) yield break;
        yield return Until(() => _level.Critters.CurrentCritter != critter, 1f);
        if (_level.Critters.CurrentCritter == critter) _run.Failure = "a click did not let " + name + " go";
    }

    // The crate only helps: one that will not light or be taken is left where it lies.
    private IEnumerator<object?> FetchCrate(BonusCrate crate)
    {
        if (_crateLeft.Contains(crate)) yield break;
        Vector2? Box() => Screen(crate.Transform.Position + new Vector3(0, 0.25f, 0));
        for (var attempt = 0; attempt < Tries && !crate.Collected; attempt++)
        {
            yield return PickUp("the bonus crate", Box, () => _level.Crate.CurrentHighlightedCrate == crate,
                () => _level.Crate.AllowBonusCrateGrab, () => crate.Collected, attempt);
            if (_run.Failure != null) yield break;
        }
        if (crate.Collected) yield break;
        _crateLeft.Add(crate);
        _engine.Log.Info("Child-pace: left the bonus crate (" + LitText() + ").");
    }
}
