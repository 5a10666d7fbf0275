/*
 * Runs the first level's lesson as one named routine, a step at a time. ShowStepIndex replaces
 * whatever step is waiting, and ShowNextStep raises tutorialIndex and starts the step for it. Some
 * steps end after their line and leave the next move to the play hooks; others wait on
 * tutorialTimer or pass straight on. The routine only sets and polls that timer: the level's
 * per-frame update counts it down during play, so a pause or a lost marker holds the lesson too.
 */
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Core;

// The first level's steps: bring the critter back to the trailer (aim, grab, carry over the
// seat, drop), then mend the gap (aim, grab, turn and snap, drop). Each step says its line,
// shows its tip and allows the next thing to do; what the child does moves it on (the hooks
// sit where the events happen), and a step still waiting is dropped when the child is quicker.
public sealed partial class Level
{
    /// <summary>
    /// Steps are started and stopped by this one name, which keeps two of them from running at
    /// once.
    /// </summary>
    public const string ShowStepRoutine = "ShowStep";
    private static readonly string[] LastStepChain = { "zorbo_line_34", "kwip_line_35" };

    // The tutorial level starts with nothing allowed; its steps allow one thing after another.
    private void GrantTutorialPermissions()
    {
        // The steps give these back in order: critter highlight at 0, grab at 1 and snap at 2,
        // block and crate highlight at 7, their grab at 10, block snap at 11.
        allowBlockHighlight = allowBlockGrab = allowBlockSnap = false;
        allowCritterHighlight = allowCritterGrab = allowCritterSnap = false;
        allowBonusCrateHighlight = allowBonusCrateGrab = false;
    }

    private void ShowTutorialTip() => AdjustTutorialTip();

    /// <summary>
    /// Reads tutorialIndex, so the index has to be set before the tip is refreshed.
    /// </summary>
    public void AdjustTutorialTip() => gameUI?.ShowTip(tutorialIndex);

    public void ShowStepIndex(int index, float delay)
    {
        // Stopping comes before the index check, so a negative index simply cancels the waiting
        // step.
        StopRoutine(ShowStepRoutine);
        if (index < 0) return;
        StartRoutine(ShowStepRoutine, ShowStep(index, delay));
    }

    public void ShowNextStep()
    {
        if (!isTutorialLevel) return;
        tutorialIndex++;
        ShowStepIndex(tutorialIndex, 0f);
    }

    private IEnumerator<object?> ShowStep(int index, float delay)
    {
        // The intro asks for step 0 on the first level of each world; outside the tutorial level
        // the request ends here.
        if (!isTutorialLevel || index < 0) yield break;
        idleTime = 0f;
        _sound.StopVoiceOver(false);
        if (delay > 0f) yield return PlayingTime(delay);
        // Set only after the delay, so until then tutorialIndex still names the earlier step. The
        // second voice stop silences a line that began during the wait.
        tutorialIndex = index;
        var length = 0f;
        _sound.StopVoiceOver(false);
        Log.Info("MTR tutorial step " + index);
        var grab = gameUI?.grabButton?.Transform;
        var rotate = gameUI?.rotateButton?.Transform;
        switch (index)
        {
            case 0:
                Say("zorbo_line_16_c");
                allowCritterHighlight = true;
                AdjustTutorialTip();
                currentGap?.StartPulsingCritters();
                break;
            case 1:
                Say("zorbo_line_17");
                allowCritterGrab = true;
                AdjustTutorialTip();
                gameUI?.PulseButton(grab);
                break;
            case 2:
                gameUI?.StopPulseButton(grab);
                length = Say("zorbo_line_18");
                allowCritterSnap = true;
                AdjustTutorialTip();
                // A quarter second of quiet follows the line: a 3 second clip waits 3.25 seconds.
                tutorialTimer = length + 0.25f;
                while (tutorialTimer > 0f) yield return null;
                idleTime = -length;
                // This stops the running routine by name and starts the next, so the step must
                // leave right after it.
                ShowNextStep();
                yield break;
            // These steps have no line of their own and change only the tip, though 12 also pulses
            // the rotate button.
            case 3:
            case 12:
            case 14:
                AdjustTutorialTip();
                if (index == 12) gameUI?.PulseButton(rotate);
                break;
            case 4:
                gameUI?.PulseButton(grab);
                Say("zorbo_line_19");
                AdjustTutorialTip();
                break;
            case 5:
            case 6:
                gameUI?.StopPulseButton(grab);
                Say(index == 5 ? "zorbo_line_20" : "zorbo_line_21");
                AdjustTutorialTip();
                break;
            // Passes straight on: it opens highlighting for blocks and crates, then starts step 8
            // without waiting.
            case 7:
                AdjustTutorialTip();
                allowBlockHighlight = allowBonusCrateHighlight = true;
                idleTime = 0f;
                ShowNextStep();
                yield break;
            case 8:
                StartBike();
                GotoNextGap();
                length = Say("kwip_line_26");
                AdjustTutorialTip();
                tutorialTimer = length;
                while (tutorialTimer > 0f) yield return null;
                idleTime = -length;
                ShowNextStep();
                yield break;
            case 9:
            case 10:
                StartBike();
                GotoNextGap();
                Say(index == 9 ? "zorbo_line_27" : "zorbo_line_28");
                AdjustTutorialTip();
                if (index == 10)
                {
                    allowBlockGrab = allowBonusCrateGrab = true;
                    gameUI?.PulseButton(grab);
                }
                break;
            case 11:
                gameUI?.StopPulseButton(grab);
                length = Say("zorbo_line_29_a");
                AdjustTutorialTip();
                // Allowed while the line still plays, so a quick child can snap early; the next
                // ShowStepIndex then drops this wait.
                allowBlockSnap = true;
                tutorialTimer = 9f;
                while (tutorialTimer > 0f) yield return null;
                gameUI?.PulseButton(rotate);
                // The rest of the line after the first 9 seconds: a 12 second clip waits 3 more,
                // while one of 9 or less gives zero or below and the loop ends at once.
                tutorialTimer = length - 9f;
                while (tutorialTimer > 0f) yield return null;
                idleTime = -length;
                ShowNextStep();
                yield break;
            case 13:
                Say("zorbo_line_31");
                AdjustTutorialTip();
                gameUI?.StopPulseButton(rotate);
                gameUI?.PulseButton(grab);
                break;
            case 15:
                AdjustTutorialTip();
                gameUI?.StopPulseButton(grab);
                idleTime = 0f;
                ShowNextStep();
                yield break;
            // The last step with a case; a higher index would still stop the voice and set
            // tutorialIndex, but do nothing else.
            case 16:
                _sound.PlayVoiceOverChain(LastStepChain, 0.5f, 0.25f);
                AdjustTutorialTip();
                break;
        }
        idleTime = -length;
    }

    /// <summary>
    /// Starts the line at once and returns its clip length, which the timed steps use as their
    /// wait.
    /// </summary>
    private float Say(string line)
    {
        _sound.PlayVoiceOver(line, 0f, false);
        return _sound.ClipLength(line);
    }
}
