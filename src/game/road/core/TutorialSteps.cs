using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Core;

// The first level's steps: bring the critter back to the trailer (aim, grab, carry over the
// seat, drop), then mend the gap (aim, grab, turn and snap, drop). Each step says its line,
// shows its tip and allows the next thing to do; what the child does moves it on (the hooks
// sit where the events happen), and a step still waiting is dropped when the child is quicker.
public sealed class TutorialSteps
{
    public int tutorialIndex = -1;
    public float tutorialTimer = -1f;

    public const string ShowStepRoutine = "ShowStep";
    private static readonly string[] LastStepChain = { "zorbo_line_34", "kwip_line_35" };

    private readonly Level _level;

    public TutorialSteps(Level level) => _level = level;

    // The tutorial level starts with nothing allowed; its steps allow one thing after another.
    public void GrantTutorialPermissions()
    {
        _level.Hand.allowBlockHighlight = _level.Hand.allowBlockGrab = _level.Snap.allowBlockSnap = false;
        _level.Critters.allowCritterHighlight = _level.Critters.allowCritterGrab = _level.Critters.allowCritterSnap = false;
        _level.Crate.allowBonusCrateHighlight = _level.Crate.allowBonusCrateGrab = false;
    }

    public void AdjustTutorialTip() => _level.gameUI?.ShowTip(tutorialIndex);

    public void ShowStepIndex(int index, float delay)
    {
        _level.StopRoutine(ShowStepRoutine);
        if (index < 0) return;
        _level.StartRoutine(ShowStepRoutine, ShowStep(index, delay));
    }

    public void ShowNextStep()
    {
        if (!_level.isTutorialLevel) return;
        tutorialIndex++;
        ShowStepIndex(tutorialIndex, 0f);
    }

    private IEnumerator<object?> ShowStep(int index, float delay)
    {
        if (!_level.isTutorialLevel || index < 0) yield break;
        _level.idleTime = 0f;
        _level.Sound.StopVoiceOver(false);
        if (delay > 0f) yield return _level.PlayingTime(delay);
        tutorialIndex = index;
        var length = 0f;
        _level.Sound.StopVoiceOver(false);
        _level.Log.Info("MTR tutorial step " + index);
        var grab = _level.gameUI?.grabButton?.Transform;
        var rotate = _level.gameUI?.rotateButton?.Transform;
        switch (index)
        {
            case 0:
                Say("zorbo_line_16_c");
                _level.Critters.allowCritterHighlight = true;
                AdjustTutorialTip();
                _level.currentGap?.StartPulsingCritters();
                break;
            case 1:
                Say("zorbo_line_17");
                _level.Critters.allowCritterGrab = true;
                AdjustTutorialTip();
                _level.gameUI?.PulseButton(grab);
                break;
            case 2:
                _level.gameUI?.StopPulseButton(grab);
                length = Say("zorbo_line_18");
                _level.Critters.allowCritterSnap = true;
                AdjustTutorialTip();
                tutorialTimer = length + 0.25f;
                while (tutorialTimer > 0f) yield return null;
                _level.idleTime = -length;
                ShowNextStep();
                yield break;
            case 3:
            case 12:
            case 14:
                AdjustTutorialTip();
                if (index == 12) _level.gameUI?.PulseButton(rotate);
                break;
            case 4:
                _level.gameUI?.PulseButton(grab);
                Say("zorbo_line_19");
                AdjustTutorialTip();
                break;
            case 5:
            case 6:
                _level.gameUI?.StopPulseButton(grab);
                Say(index == 5 ? "zorbo_line_20" : "zorbo_line_21");
                AdjustTutorialTip();
                break;
            case 7:
                AdjustTutorialTip();
                _level.Hand.allowBlockHighlight = _level.Crate.allowBonusCrateHighlight = true;
                _level.idleTime = 0f;
                ShowNextStep();
                yield break;
            case 8:
                _level.Ride.StartBike();
                _level.GotoNextGap();
                length = Say("kwip_line_26");
                AdjustTutorialTip();
                tutorialTimer = length;
                while (tutorialTimer > 0f) yield return null;
                _level.idleTime = -length;
                ShowNextStep();
                yield break;
            case 9:
            case 10:
                _level.Ride.StartBike();
                _level.GotoNextGap();
                Say(index == 9 ? "zorbo_line_27" : "zorbo_line_28");
                AdjustTutorialTip();
                if (index == 10)
                {
                    _level.Hand.allowBlockGrab = _level.Crate.allowBonusCrateGrab = true;
                    _level.gameUI?.PulseButton(grab);
                }
                break;
            case 11:
                _level.gameUI?.StopPulseButton(grab);
                length = Say("zorbo_line_29_a");
                AdjustTutorialTip();
                _level.Snap.allowBlockSnap = true;
                tutorialTimer = 9f;
                while (tutorialTimer > 0f) yield return null;
                _level.gameUI?.PulseButton(rotate);
                tutorialTimer = length - 9f;
                while (tutorialTimer > 0f) yield return null;
                _level.idleTime = -length;
                ShowNextStep();
                yield break;
            case 13:
                Say("zorbo_line_31");
                AdjustTutorialTip();
                _level.gameUI?.StopPulseButton(rotate);
                _level.gameUI?.PulseButton(grab);
                break;
            case 15:
                AdjustTutorialTip();
                _level.gameUI?.StopPulseButton(grab);
                _level.idleTime = 0f;
                ShowNextStep();
                yield break;
            case 16:
                _level.Sound.PlayVoiceOverChain(LastStepChain, 0.5f, 0.25f);
                AdjustTutorialTip();
                break;
        }
        _level.idleTime = -length;
    }

    private float Say(string line)
    {
        _level.Sound.PlayVoiceOver(line, 0f, false);
        return _level.Sound.ClipLength(line);
    }
}
