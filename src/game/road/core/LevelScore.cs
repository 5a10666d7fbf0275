using System.Numerics;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.DevGui;
using ShapeQuest.Platform.Particles;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Road.Core;

// The level's score: each mended gap pays its share of the first target once.
public sealed class LevelScore
{
    private readonly Level _level;

    public LevelScore(Level level) => _level = level;

    public int gapBaseValue = 500;
    public int totalScore;

    public void AddScore(int score)
    {
        totalScore += score;
        _level.gameUI?.UpdateScore(totalScore);
    }

    public void AddScoreWithIndicator(int score)
    {
        AddScore(score);
        _level.Sound.PlaySound("score_counting", true, false, 0f);
        _level.gameUI?.ShowScoreIndicator(score);
    }

}
