namespace ShapeQuest.Game.Road.Core;

// The level's score: each mended gap pays its share of the first target once.
public sealed class LevelScore
{
    public int GapBaseValue = 500;
    public int TotalScore;

    private readonly Level _level;

    public LevelScore(Level level) => _level = level;

    public void AddScore(int score)
    {
        TotalScore += score;
        _level.GameUI?.UpdateScore(TotalScore);
    }

    public void AddScoreWithIndicator(int score)
    {
        AddScore(score);
        _level.Sound.PlaySound("score_counting", true, false, 0f);
        _level.GameUI?.ShowScoreIndicator(score);
    }
}
