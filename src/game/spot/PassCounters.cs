using ShapeQuest.Platform;

namespace ShapeQuest.Game.Spot;

// A pass through a world's questions: the wrong taps so far and the question reached in each
// world. An engine service, so that it lasts across the scene changes between questions;
// indices outside the worlds read 0 and ignore writes.
public sealed class PassCounters
{
    private readonly int[] _questions = new int[Worlds.WorldPictures.WorldCount];

    public int Mistakes { get; set; }

    public static PassCounters Of(Engine engine)
    {
        if (engine.GetService<PassCounters>() is { } counters) return counters;
        counters = new PassCounters();
        engine.SetService(counters);
        return counters;
    }

    public int Question(int worldIndex) => worldIndex >= 0 && worldIndex < _questions.Length ? _questions[worldIndex] : 0;

    public void SetQuestion(int worldIndex, int value)
    {
        if (worldIndex >= 0 && worldIndex < _questions.Length) _questions[worldIndex] = value;
    }

    // A new pass: no mistakes, every world back at its first question.
    public void Reset()
    {
        Mistakes = 0;
        Array.Clear(_questions);
    }
}
