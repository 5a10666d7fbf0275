using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Spot;

// The end of a question: praise and the reload for the next one, or, after the last, the
// stars for the pass and the end overlay. Its routine runs on the level.
public sealed class QuestionEnd
{
    public const string VictoryRoutine = "Victory";

    private static readonly string[] Praise = { "zorbo_line_100_c", "zorbo_line_100_d", "kwip_line_100_e", "kwip_line_100_f" };

    private readonly Level _level;

    public QuestionEnd(Level level) => _level = level;

    // Set once the end overlay is asked for; the back key is then the overlay's.
    public bool EndShown { get; private set; }

    // Wrong taps of the whole pass: up to 9 earn three stars, up to 19 two, more one.
    public static int StarsForMistakes(int mistakes) => mistakes switch
    {
        <= 9 => 3,
        <= 19 => 2,
        _ => 1,
    };

    public IEnumerator<object?> Victory()
    {
        _level.Log.Info("You win!");
        var engine = _level.Engine;
        var sound = _level.Sound;
        var shell = _level.Shell;
        var data = GameData.Of(engine);
        var question = _level.Question;
        if (question.ChosenQuestion < Level.QuestionFinalIndex)
        {
            sound.PlayRandomVoiceOver(Praise, 0f, false);
            yield return new WaitForSeconds(2f);
            var w = data.WorldIndex;
            var counters = PassCounters.Of(engine);
            counters.SetQuestion(w, counters.Question(w) + 1);
            shell.FadeOutToScene(data.CurrentGameID + "_" + (w + 1) + "-" + (data.LevelIndex + 1), 0f, false);
            yield break;
        }

        var critter = WorldTable.CritterName(question.CritterType);
        var stars = StarsForMistakes(PassCounters.Of(engine).Mistakes);
        if (stars == 3)
        {
            sound.PlayRandomVoiceOver(Praise, 0f, false);
            yield return new WaitForSeconds(2f);
        }
        else
        {
            sound.PlayVoiceOver("zorbo_line_125_c", 0f, false);
        }
        shell.MinigameVictory = data.WorldIndex;
        var level = data.CurrentLevel;
        level.HasBeenPlayed = true;
        // Marks it played, raises a best score of 0 to 1 (keeping a higher one) and saves.
        level.CompleteLevel(1, true);
        EndShown = true;
        shell.ShowEndOverlay(SpotGame.GameId, critter, stars, 0, 0, 1);
    }
}
