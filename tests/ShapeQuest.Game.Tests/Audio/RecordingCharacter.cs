/*
 * Logs animation names, pauses and resumes in one list in call order, so a test can compare the
 * whole sequence; Add makes the tagged object that carries it.
 */
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Tests.Audio;

// A presenter stand-in that writes down what the sound manager asks of it.
public sealed class RecordingCharacter : Component, IVoiceLineListener
{
    public List<string> Calls { get; } = new();
    /// <summary>
    /// Makes only AttemptAnimation throw, before it records; pauses and resumes are still written
    /// down.
    /// </summary>
    public bool Throw { get; set; }

    public void AttemptAnimation(string animationName)
    {
        if (Throw) throw new InvalidOperationException("broken character");
        Calls.Add(animationName);
    }

    public void PauseAnimation() => Calls.Add("pause");

    public void ResumeAnimation() => Calls.Add("resume");

    public static RecordingCharacter Add(Engine engine, string name = "Zorbo")
    {
        var o = engine.CreateObject(name);
        o.Tag = IVoiceLineListener.Tag;
        return o.AddComponent<RecordingCharacter>();
    }
}
