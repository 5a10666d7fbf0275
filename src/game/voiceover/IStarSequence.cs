namespace ShapeQuest.Game.Voiceover;

// A presenter's spoken comment on the stars (the voice-over sequence of one, two or three
// stars): PlayVO starts it from the beginning, StopVO ends it at once.
public interface IStarSequence
{
    void PlayVO();
    void StopVO();
}
