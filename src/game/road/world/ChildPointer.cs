using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Road.World;

// A careful five-year-old's hand on the mouse: the pointer glides at a steady 300 pixels a
// second toward what the child looks at (following it while it walks), rests 0.5 to 1 s to look
// before each press, and presses and lets go through the same input queue as the real mouse.
// Everything it knows of the game is where things show on the screen.
public sealed class ChildPointer
{
    public const float PixelsPerSecond = 300f;
    public const float LookSeconds = 0.5f;
    public const float LookSpread = 0.5f;
    // Close enough to count as there (a hand stops within a pixel or two).
    private const float ArrivedPixels = 1.5f;
    // A move that has not arrived after this long gives up (the target left the screen).
    private const float MoveLimitSeconds = 20f;

    private readonly Engine _engine;
    private readonly Random _random;

    public ChildPointer(Engine engine, int seed)
    {
        _engine = engine;
        _random = new Random(seed);
        At = new Vector2(engine.Screen.Width / 2f, engine.Screen.Height / 2f);
    }

    public Vector2 At { get; private set; }

    // Pixels the pointer has travelled and presses it has made, for the report.
    public float Travelled { get; private set; }
    public int Presses { get; private set; }

    // Puts the pointer where the hand rests before it starts.
    public IEnumerator<object?> Rest()
    {
        _engine.Input.QueuePointer(At);
        yield return null;
    }

    // Glides toward the target's screen point, re-read every frame; done when there (Arrived
    // true) or when the target is gone or left the screen, or after the time limit.
    public IEnumerator<object?> MoveTo(Func<Vector2?> target)
    {
        Arrived = false;
        var end = _engine.Time.UnscaledTime + MoveLimitSeconds;
        while (_engine.Time.UnscaledTime < end)
        {
            if (target() is not { } goal || !OnScreen(goal)) yield break;
            if (Vector2.Distance(At, goal) <= ArrivedPixels)
            {
                Arrived = true;
                yield break;
            }
            Step(goal);
            yield return null;
        }
    }

    // The last move reached its target.
    public bool Arrived { get; private set; }

    // Rests to look for 0.5 to 1 s (following the target, when given, as the eyes and the hand do).
    public IEnumerator<object?> Look(Func<Vector2?>? follow = null)
    {
        var end = _engine.Time.UnscaledTime + LookSeconds + (float)_random.NextDouble() * LookSpread;
        while (_engine.Time.UnscaledTime < end)
        {
            if (follow?.Invoke() is { } goal && OnScreen(goal)) Step(goal);
            yield return null;
        }
    }

    // Rests to look for 0.5 to 1 s while the thing stays lit under the pointer, following it;
    // when it stops lighting the look starts again. Looked is false when it never stayed lit
    // for a whole look within the time limit.
    public IEnumerator<object?> LookWhile(Func<Vector2?> follow, Func<bool> lit, float limitSeconds)
    {
        Looked = false;
        var look = LookSeconds + (float)_random.NextDouble() * LookSpread;
        var end = _engine.Time.UnscaledTime + limitSeconds;
        var litSince = lit() ? _engine.Time.UnscaledTime : float.NaN;
        while (_engine.Time.UnscaledTime < end)
        {
            var now = _engine.Time.UnscaledTime;
            if (!lit()) litSince = float.NaN;
            else if (float.IsNaN(litSince)) litSince = now;
            else if (now - litSince >= look)
            {
                Looked = true;
                yield break;
            }
            if (follow() is { } goal && OnScreen(goal)) Step(goal);
            yield return null;
        }
    }

    public bool Looked { get; private set; }

    // Keeps following the target for a number of frames (waiting for something to light up).
    public IEnumerator<object?> Follow(Func<Vector2?> target, Func<bool> until, int frames)
    {
        for (var i = 0; i < frames && !until(); i++)
        {
            if (target() is { } goal && OnScreen(goal)) Step(goal);
            yield return null;
        }
    }

    // One left click where the pointer is: down, and up a frame later.
    public IEnumerator<object?> Click()
    {
        Presses++;
        _engine.Input.QueueButton(MouseButton.Left, true, At);
        yield return null;
        _engine.Input.QueueButton(MouseButton.Left, false, At);
        yield return null;
    }

    // What a press where the pointer is would land on in the HUD (null: the scene itself).
    public UIItem? Under() => _engine.GetOrAddUISystem().HitTest(At);

    public bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < _engine.Screen.Width && p.Y < _engine.Screen.Height;

    private void Step(Vector2 goal)
    {
        var dt = _engine.Time.UnscaledDeltaTime;
        var d = goal - At;
        var length = d.Length();
        var reach = PixelsPerSecond * (dt > 0f ? dt : 1f / 60f);
        var next = length <= reach ? goal : At + d / length * reach;
        Travelled += Vector2.Distance(At, next);
        At = next;
        _engine.Input.QueuePointer(At);
    }
}
