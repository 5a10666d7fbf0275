using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Game.Voiceover;

namespace ShapeQuest.Game.MiniGames;

// A one-line star comment: after startDelay the line is said through the sound manager. It
// stands in for a full voice-over sequence with lip-sync until the presenters are on the panel.
public sealed class StarLineSequence : Component, IStarSequence
{
    private const string PlayRoutine = "PlayRoutine";

    public string Line { get; set; } = "";
    public float StartDelay { get; set; } = 2f;

    public void PlayVO() => StartRoutine(Play(), PlayRoutine);

    public void StopVO() => StopRoutine(PlayRoutine);

    private IEnumerator<object?> Play()
    {
        yield return new WaitForSeconds(StartDelay);
        if (Line.Length > 0) GameSound.Of(Engine).PlayVoiceOver(Line, 0f, false);
    }
}
