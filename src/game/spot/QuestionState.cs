/*
 * Holds one question's data and score, which ShapeTaps reads and advances as shapes are tapped.
 * SetWorld picks the world's table and takes the row from PassCounters, so the place in a pass
 * outlives the scene. The same index picks the table row and the level's array of answer shapes,
 * so the two must stay in step. SetWorld has to run before FoundAll, which indexes those arrays
 * unchecked, and FindScoreLabel before SetWorld, or the opening score has no label to go to.
 */
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Spot;

// The question being asked: which world's table, which row, which shapes answer it, the
// critter of the world, the found-of-needed score and the spoken question with its hints.
public sealed class QuestionState
{
    private readonly Level _level;

    public QuestionState(Level level) => _level = level;

    public string[][] Questions1 { get; } = QuestionTables.World(1);
    public string[][] Questions2 { get; } = QuestionTables.World(2);
    public string[][] Questions3 { get; } = QuestionTables.World(3);
    public string[][] Questions4 { get; } = QuestionTables.World(4);
    public string[][] Questions5 { get; } = QuestionTables.World(5);
    public List<string[][]> QuestionInfo { get; } = new();
    /// <summary>
    /// Zero-based, so world 3 is index 2 here and in QuestionInfo.
    /// </summary>
    public int QuestionInfoNum { get; private set; }
    public int ChosenQuestion { get; private set; }
    public List<GameObject?[]> RandomQuestion { get; } = new();
    public string? CritterType { get; private set; }
    public int LevelScore { get; private set; }
    public int LevelScoreReq { get; private set; }
    public TextLabel? ScoreValue { get; private set; }

    /// <summary>
    /// Before SetWorld fills QuestionInfo this gives a blank row, with three entries so that each
    /// column index still works.
    /// </summary>
    public string[] CurrentRow => QuestionInfo.Count > QuestionInfoNum && ChosenQuestion < 5
        ? QuestionInfo[QuestionInfoNum][ChosenQuestion]
        : new[] { "", "", "" };

    internal void FindScoreLabel()
    {
        ScoreValue = _level.Camera()?.GameObject.Find("UpperRight/score/scoreValue")?.GetComponent<TextLabel>();
        if (ScoreValue == null) _level.Log.Error("STS: no score label at UpperRight/score/scoreValue; the score is not shown.");
    }

    public void SetWorld(int num)
    {
        // A world number outside the range falls to the nearest end: 0 loads world 1 and 9 loads
        // world 5.
        num = Math.Clamp(num, 1, 5);
        RandomQuestion.Clear();
        RandomQuestion.AddRange(new[] { _level.Question1, _level.Question2, _level.Question3, _level.Question4, _level.Question5 });
        QuestionInfo.Clear();
        QuestionInfo.AddRange(new[] { Questions1, Questions2, Questions3, Questions4, Questions5 });
        QuestionInfoNum = num - 1;

        CritterType = WorldTable.CritterType(num);
        if (_level.Camera()?.GameObject.Find("MiddleCenter/BG")?.GetComponent<Sprite>() is { } bg)
            bg.SpriteName = Worlds.WorldPictures.Background(num);
        var counter = PassCounters.Of(_level.Engine).Question(num - 1);
        if (counter is < 0 or > 4)
        {
            _level.Log.Error("STS: question counter " + counter + " of world " + num + " is out of range; it is kept within 0 to 4.");
            counter = Math.Clamp(counter, 0, 4);
        }
        ChosenQuestion = counter;
        var text = QuestionInfo[QuestionInfoNum][ChosenQuestion][QuestionTables.TextColumn];
        if (_level.Questiontxt is { } label)
        {
            label.Text = text;
            // The limit is exclusive: "Green with 3 Corners" has exactly 20 characters and keeps
            // its size, while "At Least 2 Right Angles" has 23 and shrinks to three quarters.
            if (text.Length > 20) label.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        }

        LevelScore = 0;
        LevelScoreReq = 0;
        // Null slots in the level's array are not shapes to find, so they must not raise the
        // needed score.
        foreach (var o in RandomQuestion[ChosenQuestion])
            if (o != null) LevelScoreReq++;
        ShowScore();
    }

    public bool CheckQuestion(object? obj)
    {
        // Matching is by object identity, so another shape of the same kind counts only if the
        // level lists it too.
        if (obj == null || ChosenQuestion >= RandomQuestion.Count) return false;
        foreach (var o in RandomQuestion[ChosenQuestion])
            if (o != null && ReferenceEquals(o, obj)) return true;
        return false;
    }

    internal bool FoundAll()
    {
        // Relies on the caller setting WasClicked on the newest shape first. A listed shape
        // without a ShapeClick keeps this false.
        foreach (var o in RandomQuestion[ChosenQuestion])
            if (o != null && o.GetComponent<ShapeClick>() is not { WasClicked: true }) return false;
        return true;
    }

    // One more right shape found: the score shows it and swells once.
    internal void ScorePoint()
    {
        LevelScore++;
        ShowScore();
        PulseScore();
    }

    internal void AskAtOnce()
    {
        // The two questions whose text alone is hard to follow come with their hint straight away.
        if ((QuestionInfoNum == 1 && ChosenQuestion == 2) || (QuestionInfoNum == 3 && ChosenQuestion == 3))
            PlayQuestionAndHint();
        else
            _level.Sound.PlayVoiceOver(CurrentRow[QuestionTables.LineColumn], 0f, false);
    }

    // Says the question, then its hint lines, 0.25 s apart.
    public void PlayQuestionAndHint()
    {
        var sound = _level.Sound;
        sound.StopVoiceOver(false);
        var row = CurrentRow;
        // A hint of "kwip_line_135+kwip_line_141" makes a chain of three lines. The empty check
        // matters because splitting "" would still add one blank line.
        var lines = new List<string> { row[QuestionTables.LineColumn] };
        var hint = row[QuestionTables.HintColumn];
        if (!string.IsNullOrEmpty(hint)) lines.AddRange(hint.Split('+'));
        sound.PlayVoiceOverChain(lines.ToArray(), 0f, 0.25f);
    }

    private void ShowScore()
    {
        if (ScoreValue != null) ScoreValue.Text = LevelScore + "/" + LevelScoreReq;
    }

    private void PulseScore()
    {
        if (ScoreValue == null) return;
        var t = ScoreValue.Transform;
        var tweens = _level.Tweens;
        // A second point may come during the swell, so the running tween is dropped and the scale
        // set back to one before growing again.
        tweens.KillTarget(t);
        t.LocalScale = Vector3.One;
        tweens.Scale(t, new Vector3(1.25f, 1.25f, 1f), 0.25f).OnComplete(() => tweens.Scale(t, Vector3.One, 0.25f));
    }
}
