namespace ShapeQuest.Game.Road.Core;

// Turns the held piece by whole steps: each one eases out over StepSeconds, and presses made
// while a step plays wait their turn, so a child's three quick clicks are three steps. The wheel
// may queue steps the other way; a step under way always finishes at its exact size, so a
// piece turned by steps lands on its seat's heading exactly.
public sealed class StepTurn
{
    // 90 degrees fits every kit shape: the levels lay pieces at 0, 90 or 180 degrees and every
    // seat is a whole number of quarter turns (the level check proves it for each piece).
    public const float StepDegrees = 90f;
    public const float HalfStepDegrees = 45f;
    public const float StepSeconds = 0.25f;

    private int _queued;
    private float _size;
    private float _elapsed;
    private float _done;
    private bool _running;

    // The size of the next steps in degrees (positive turns +z toward +x).
    public float Size { get; set; } = StepDegrees;

    // A step plays or waits.
    public bool Turning => _running || _queued != 0;

    // Whole steps to add; negative ones turn the other way.
    public void Queue(int steps) => _queued += steps;

    public void Clear()
    {
        _queued = 0;
        _running = false;
        _done = 0f;
    }

    // The degrees the piece turns this frame.
    public float Advance(float dt)
    {
        if (!_running)
        {
            if (_queued == 0) return 0f;
            var sign = Math.Sign(_queued);
            _queued -= sign;
            _size = sign * Size;
            _elapsed = 0f;
            _done = 0f;
            _running = true;
        }
        _elapsed += float.IsFinite(dt) && dt > 0f ? dt : 0f;
        var t = Math.Min(1f, _elapsed / StepSeconds);
        // Ease out: quick at first, settling gently on the new heading.
        var eased = 1f - (1f - t) * (1f - t);
        var reached = t >= 1f ? _size : _size * eased;
        var delta = reached - _done;
        _done = reached;
        if (t >= 1f) _running = false;
        return delta;
    }
}
