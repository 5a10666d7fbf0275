/*
 * Values a routine yields to name its wait: Routine recognises the plain classes by type and
 * copies their numbers, while the IYieldInstruction ones are polled.
 */
namespace ShapeQuest.Platform;

// Anything a routine can wait on until KeepWaiting turns false.
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}

public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>
/// Counts below 1 still wait one frame.
/// </summary>
public sealed class WaitForFrames(int frames)
{
    public int Frames { get; } = frames;
}

public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>
/// The condition is tested at the yield, where true goes straight on, and then once per frame.
/// </summary>
public sealed class WaitUntil(Func<bool> condition) : IYieldInstruction
{
    public bool KeepWaiting => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : IYieldInstruction
{
    public bool KeepWaiting => condition();
}
