using System.Globalization;
using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Road.World;

// The child-pace player's reach: where things show through the pretend camera, picking up by
// pointing and clicking, and pressing only what the pointer is over.
public sealed partial class ChildPace
{
    // Frames the pointer may rest on a thing before it lights (a walking critter, a roadblock in front).
    private const int LightFrames = 45;
    // The longest a child waits for a walking critter to stay lit for a whole look.
    private const float LookLimitSeconds = 8f;

    // Little moves of the pointer when the thing does not light where its middle shows.
    private static Vector2 Nudge(int attempt) => (attempt % 5) switch
    {
        1 => new Vector2(0, -10),
        2 => new Vector2(10, 0),
        3 => new Vector2(-10, 0),
        4 => new Vector2(0, 10),
        _ => Vector2.Zero,
    };

    // A world point through the pretend camera, or null behind it.
    private Vector2? Screen(Vector3 world)
    {
        if (_level.ArCamera is not { } camera) return null;
        var p = camera.WorldToScreenPoint(world);
        return p.Z > camera.Camera.NearClip ? new Vector2(p.X, p.Y) : null;
    }

    // Where the pointer must be for a carried item's middle to hang over the point (the item is
    // carried at a fixed height over the ground, under the pointer).
    private Vector2? CarryScreen(Vector3 over) =>
        Screen(over with { Y = _level.Transform.Position.Y + PointerAiming.CarryHeight });

    // Points at the thing (following it if it walks) until it lights, and clicks once it may be
    // taken and has stayed lit while the child looked. The caller checks whether it was taken.
    private IEnumerator<object?> PickUp(string name, Func<Vector2?> where, Func<bool> thisLit, Func<bool> allowed, Func<bool> taken, int attempt, bool walks = false)
    {
        // A piece half hidden behind another is pointed at a little to one side on a new try;
        // a walking critter is always pointed at the middle of its body.
        var nudge = walks ? Vector2.Zero : Nudge(attempt);
        Vector2? Target() => where() is { } p ? p + nudge : null;
        // Only it lights: with a piece lit in front of a critter a click would take the piece.
        bool lit() => thisLit() && LitCount() == 1;
        _run.Doing = "reaching for " + name + (attempt > 0 ? " (try " + (attempt + 1) + ")" : "");
        if (attempt > 0) _engine.Log.Info("Child-pace: " + name + " not taken yet; pointing again (try " + (attempt + 1) + ").");
        yield return _hand.MoveTo(Target);
        yield return _hand.Follow(Target, lit, LightFrames * (attempt + 1));
        if (!lit()) yield break;
        _run.Doing = "waiting to be allowed to take " + name;
        yield return _hand.Follow(Target, () => allowed() || taken(), 60 * 60);
        _run.Doing = "looking at " + name;
        yield return _hand.LookWhile(Target, lit, LookLimitSeconds);
        if (!_hand.Looked || !allowed()) yield break;
        yield return PressOnScene(name);
        yield return Frames(2);
    }

    // A click on the scene: the press must reach the level (no HUD item but the scene's own
    // press area under the pointer), as it would for a child.
    private IEnumerator<object?> PressOnScene(string what)
    {
        var under = _hand.Under();
        if (under != null && under != _level.GameUI?.NoTouchButton)
        {
            _run.Failure = "a click on " + what + " would land on " + PathOf(under) + At(_hand.At);
            yield break;
        }
        yield return _hand.Click();
    }

    // Glides to a HUD button, looks, and clicks it, once nothing covers it.
    private IEnumerator<object?> PressItem(UIItem item, string label)
    {
        var ui = _engine.GetOrAddUISystem();
        yield return _hand.MoveTo(() => ui.PressPointOf(item));
        yield return _hand.Look();
        for (var i = 0; i < 120 && _hand.Under() != item; i++) yield return null;
        if (_hand.Under() != item)
        {
            _run.Failure = "a click on " + label + " would land on " + PathOf(_hand.Under()) + At(_hand.At);
            yield break;
        }
        yield return _hand.Click();
    }

    private int LitCount() =>
        (_level.Hand.CurrentHighlightedBlock != null ? 1 : 0) + (_level.Critters.CurrentHighlightedCritter != null ? 1 : 0)
        + (_level.Crate.CurrentHighlightedCrate != null ? 1 : 0);

    // What lights under the pointer now, and what of the HUD would take a press there, for a
    // failure's reason.
    private string LitText()
    {
        var lit = !_level.Marker.Tracking ? "marker lost"
            : _level.Hand.CurrentHighlightedBlock is { } b ? "it lights on " + b.GameObject.Name
            : _level.Critters.CurrentHighlightedCritter is { } c ? "it lights on " + c.Name
            : _level.Crate.CurrentHighlightedCrate != null ? "it lights on the crate" : "it lights on nothing";
        var under = _hand.Under();
        return under == null || under == _level.GameUI?.NoTouchButton ? lit : lit + "; a click would land on " + PathOf(under) + At(_hand.At);
    }

    private static string PathOf(UIItem? item)
    {
        if (item == null || item.IsDestroyed) return "nothing";
        var o = item.GameObject;
        var path = o.Name;
        for (var p = o.Parent; p != null; p = p.Parent) path = p.Name + "/" + path;
        return path;
    }

    private static string At(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $" at ({p.X:0}, {p.Y:0})");
}
