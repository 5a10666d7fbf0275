using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Game.Road.Core;

// Seconds since the child last did anything at all: moved the pointer, clicked, rolled the
// wheel, pressed or held a key, or moved the pretend device. "Are you still there?" waits for it.
public sealed class QuietTime
{
    private readonly Engine _engine;

    public QuietTime(Engine engine) => _engine = engine;

    public float Seconds { get; private set; }

    public void Update(float dt)
    {
        if (AnyInput()) Seconds = 0f;
        else Seconds += dt;
    }

    private bool AnyInput()
    {
        var input = _engine.Input;
        if (input.MouseDelta != System.Numerics.Vector2.Zero || input.WheelDelta != 0f) return true;
        if (input.AnyKeyOrButtonDown || input.AnyKeyOrButtonHeld || input.TouchCount > 0) return true;
        return _engine.GetService<ArSession>()?.Device is { IsMoving: true };
    }
}
