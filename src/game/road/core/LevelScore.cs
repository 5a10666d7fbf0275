namespace ShapeQuest.Game.Road.Core;

// The level's score: each mended gap pays its share of the first target once.
public sealed class LevelScore
{
    public int gapBaseValue = 500;
    public int totalScore;

    private readonly Level _level;

    public LevelScore(Level level) => _level = level;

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
