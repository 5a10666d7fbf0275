using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Spot;

// The end of a question and of a world's pass, the first-time help, pause and the back key.
public sealed partial class Level
{
    // The number of answered questions at which a world's pass is over.
    public const int StsQuestionFinalIndex = 4;

    private static readonly string[] Praise = { "zorbo_line_100_c", "zorbo_line_100_d", "kwip_line_100_e", "kwip_line_100_f" };

    // Wrong taps of the whole pass: up to 9 earn three stars, up to 19 two, more one.
    public static int StarsForMistakes(int mistakes) => mistakes switch
    {
        <= 9 => 3,
        <= 19 => 2,
        _ => 1,
    };

    public IEnumerator<object?> Victory()
    {
        Log.Info("You win!");
        var data = GameData.Of(Engine);
        if (ChosenQuestion < StsQuestionFinalIndex)
        {
            Sound.PlayRandomVoiceOver(Praise, 0f, false);
            yield return new WaitForSeconds(2f);
            var w = data.WorldIndex;
            var counters = PassCounters.Of(Engine);
            counters.SetQuestion(w, counters.Question(w) + 1);
            Shell.FadeOutToScene(data.CurrentGameID + "_" + (w + 1) + "-" + (data.LevelIndex + 1), 0f, false);
            yield break;
        }

        var critter = WorldTable.CritterName(CritterType);
        var stars = StarsForMistakes(PassCounters.Of(Engine).Mistakes);
        if (stars == 3)
        {
            Sound.PlayRandomVoiceOver(Praise, 0f, false);
            yield return new WaitForSeconds(2f);
        }
        else
        {
            Sound.PlayVoiceOver("zorbo_line_125_c", 0f, false);
        }
        Shell.MinigameVictory = data.WorldIndex;
        var level = data.CurrentLevel;
        level.HasBeenPlayed = true;
        // Marks it played, raises a best score of 0 to 1 (keeping a higher one) and saves.
        level.CompleteLevel(1, true);
        _endShown = true;
        Shell.ShowEndOverlay(SpotGame.GameId, critter, stars, 0, 0, 1);
    }

    public void HandleFadeIn()
    {
        Shell.RemoveFadeInListener(HandleFadeIn);
        var data = GameData.Of(Engine);
        if (data.StsHasSeenHelp) return;
        data.StsHasSeenHelp = true;
        data.SaveToStore();
        IsHelp = true;
        Shell.ShowHelpOverlay();
    }

    // After any help shown over this scene the question is asked again.
    public void HandleHelpHideComplete()
    {
        TapSpam = 0;
        IsHelp = false;
        Sound.StopVoiceOver(false);
        Sound.PlayVoiceOver(CurrentRow[QuestionTables.LineColumn], 0f, false);
        Log.Info("HandleHelpHideComplete");
    }

    public void HandlePauseHideComplete()
    {
        TapSpam = 0;
        IsPaused = IsHelp = false;
    }

    public void HandlePauseButtonOnClickUIItem(UIItem obj)
    {
        IsPaused = IsHelp = true;
        ShowPauseMenu();
        Sound.PlaySound("btn_click", true, true, 0f);
    }

    public void ShowPauseMenu()
    {
        Sound.PauseVoiceOver();
        RemovePauseOverlayHandlers();
        Shell.AddPauseHomeClick(HandlePauseHomeButton);
        Shell.AddPauseRestartClick(HandlePauseRestartButton);
        _pauseHandlers = true;
        Shell.ShowPauseOverlay();
    }

    // The overlay itself changes the scene and clicks; these only tidy up.
    public void HandlePauseHomeButton(UIItem obj) => RemovePauseOverlayHandlers();

    public void HandlePauseRestartButton(UIItem obj) => RemovePauseOverlayHandlers();

    public void HandleDeviceBackButton()
    {
        StopAllRoutines();
        Sound.StopVoiceOver(false);
        RemoveButtonHandlers();
        Shell.FadeOutToScene("STS_WorldSelect", 0f, false);
    }

    private void RemovePauseOverlayHandlers()
    {
        if (!_pauseHandlers) return;
        _pauseHandlers = false;
        Shell.RemovePauseHomeClick(HandlePauseHomeButton);
        Shell.RemovePauseRestartClick(HandlePauseRestartButton);
    }
}
