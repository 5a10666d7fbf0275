namespace ShapeQuest.Game.Audio;

// A presenter character that mouths the voice lines. The sound manager calls every object tagged
// "AnimatedCharacter" that carries a component with this interface: AttemptAnimation with the
// voice line's name when a line starts (or "gotoIdle" when voice-over is stopped with an
// animation reset), PauseAnimation and ResumeAnimation when voice-over pauses and resumes.
public interface IVoiceLineListener
{
    const string Tag = "AnimatedCharacter";
    const string GotoIdle = "gotoIdle";

    void AttemptAnimation(string animationName);
    void PauseAnimation();
    void ResumeAnimation();
}
