using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World;

// The road game's result animation on its end-panel section. It receives the continue button so
// that it can bring it in as part of its own sequence.
public interface IRoadEndAnimation
{
    void SetupAndPlay(int numStars, int baseScore, int bestScore, int scoreMultiplier, GameObject? resumeButton);
}
