using ShapeQuest.Game.Progress;

namespace ShapeQuest.Game.Road.Core;

// The held block turns by steps: a press of the rotate button (or R) or a notch of the wheel
// queues one; a hold past a click turns it freely in the CONSTANT and THUMB_SPIN methods.
public sealed class HeldTurning
{
    private readonly Level _level;
    private int _turnedFrame = -1;
    private float _wheel;

    public HeldTurning(Level level) => _level = level;

    public StepTurn Steps { get; } = new();

    // At a grab: presses and notches from before it turn nothing.
    internal void Reset()
    {
        Steps.Clear();
        _level.GameUI?.RotateButton?.TakePresses();
        _wheel = 0f;
        _turnedFrame = _level.Time.FrameCount;
    }

    // The degrees the held block turns this frame; once a frame, however often the block is
    // carried in it (the drop carries it once more).
    internal float TurnThisFrame()
    {
        var frame = _level.Time.FrameCount;
        if (frame == _turnedFrame) return 0f;
        _turnedFrame = frame;
        var method = GameData.Of(_level.Engine).RotationMethod;
        Steps.Size = method == GameData.RotateMethod.Tap45 ? StepTurn.HalfStepDegrees : StepTurn.StepDegrees;
        var rotate = _level.GameUI?.RotateButton;
        Steps.Queue((rotate?.TakePresses() ?? 0) + WheelSteps());
        var increment = Steps.Advance(_level.Time.DeltaTime);
        if (rotate != null && method is GameData.RotateMethod.Constant or GameData.RotateMethod.ThumbSpin) increment += rotate.AngleChange;
        return increment;
    }

    // Whole notches of the wheel, kept until they add up to one (a touchpad sends small parts).
    private int WheelSteps()
    {
        _wheel += _level.Engine.Input.WheelDelta;
        var notches = (int)MathF.Truncate(_wheel);
        _wheel -= notches;
        return notches;
    }
}
