using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell.Overlays;

// The road game's result animation on the "MTR" section. It receives the continue button so
// that it can bring it in as part of its own sequence.
public interface IRoadEndAnimation
{
    void SetupAndPlay(int numStars, int baseScore, int bestScore, int scoreMultiplier, GameObject? resumeButton);
}
