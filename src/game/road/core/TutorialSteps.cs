using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Core;

// The first level's steps: bring the critter back to the trailer (aim, grab, carry over the
// seat, drop), then mend the gap (aim, grab, turn and snap, drop). Each step says its line,
// shows its tip and allows the next thing to do; what the child does moves it on (the hooks
// sit where the events happen), and a step still waiting is dropped when the child is quicker.
public sealed class TutorialSteps
{
    public int TutorialIndex = -1;
    public float TutorialTimer = -1f;

    public const string ShowStepRoutine = "ShowStep";
    private static readonly string[] LastStepChain = { "zorbo_line_34", "kwip_line_35" };

    // How long before the end of the carrying line its words about the turn button begin.
    private const float TurnWordsFromEnd = 4.85f;

    private readonly Level _level;

    public TutorialSteps(Level level) => _level = level;

    // The tutorial level starts with nothing allowed; its steps allow one thing after another.
    public void GrantTutorialPermissions()
    {
        _level.Hand.AllowBlockHighlight = _level.Hand.AllowBlockGrab = _level.Snap.AllowBlockSnap = false;
        _level.Critters.AllowCritterHighlight = _level.Critters.AllowCritterGrab = _level.Critters.AllowCritterSnap = false;
        _level.Crate.AllowBonusCrateHighlight = _level.Crate.AllowBonusCrateGrab = false;
    }

    public void AdjustTutorialTip() => _level.GameUI?.ShowTip(TutorialIndex);

    public void ShowStepIndex(int index, float delay)
    {
        _level.StopRoutine(ShowStepRoutine);
        if (index < 0) return;
        _level.StartRoutine(ShowStepRoutine, ShowStep(index, delay));
    }

    public void ShowNextStep()
    {
        if (!_level.IsTutorialLevel) return;
        TutorialIndex++;
        ShowStepIndex(TutorialIndex, 0f);
    }

    private IEnumerator<object?> ShowStep(int index, float delay)
    {
        if (!_level.IsTutorialLevel || index < 0) yield break;
        _level.IdleTime = 0f;
        _level.Sound.StopVoiceOver(false);
        if (delay > 0f) yield return _level.PlayingTime(delay);
        TutorialIndex = index;
        var length = 0f;
        _level.Sound.StopVoiceOver(false);
        _level.Log.Info("MTR tutorial step " + index);
        var grab = _level.GameUI?.GrabButton?.Transform;
        var rotate = _level.GameUI?.RotateButton?.Transform;
        switch (index)
        {
            case 0:
                Say("zorbo_line_16_c");
                _level.Critters.AllowCritterHighlight = true;
                AdjustTutorialTip();
                _level.CurrentGap?.StartPulsingCritters();
                break;
            case 1:
                Say("zorbo_line_17");
                _level.Critters.AllowCritterGrab = true;
                AdjustTutorialTip();
                _level.GameUI?.PulseButton(grab);
                break;
            case 2:
                _level.GameUI?.StopPulseButton(grab);
                length = Say("zorbo_line_18");
                _level.Critters.AllowCritterSnap = true;
                AdjustTutorialTip();
                TutorialTimer = length + 0.25f;
                while (TutorialTimer > 0f) yield return null;
                _level.IdleTime = -length;
                ShowNextStep();
                yield break;
            case 3:
            case 12:
            case 14:
                AdjustTutorialTip();
                if (index == 12) _level.GameUI?.PulseButton(rotate);
                break;
            case 4:
                _level.GameUI?.PulseButton(grab);
                Say("zorbo_line_19");
                AdjustTutorialTip();
                break;
            case 5:
            case 6:
                _level.GameUI?.StopPulseButton(grab);
                Say(index == 5 ? "zorbo_line_20" : "zorbo_line_21");
                AdjustTutorialTip();
                break;
            case 7:
                AdjustTutorialTip();
                _level.Hand.AllowBlockHighlight = _level.Crate.AllowBonusCrateHighlight = true;
                _level.IdleTime = 0f;
                ShowNextStep();
                yield break;
            case 8:
                _level.Ride.StartBike();
                _level.GotoNextGap();
                length = Say("kwip_line_26");
                AdjustTutorialTip();
                TutorialTimer = length;
                while (TutorialTimer > 0f) yield return null;
                _level.IdleTime = -length;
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
                    _level.Hand.AllowBlockGrab = _level.Crate.AllowBonusCrateGrab = true;
                    _level.GameUI?.PulseButton(grab);
                }
                break;
            case 11:
                _level.GameUI?.StopPulseButton(grab);
                length = Say("zorbo_line_29_a");
                AdjustTutorialTip();
                _level.Snap.AllowBlockSnap = true;
                // The turn button pulses when the line comes to it, its last few seconds.
                var turnAt = Math.Max(0f, length - TurnWordsFromEnd);
                TutorialTimer = turnAt;
                while (TutorialTimer > 0f) yield return null;
                _level.GameUI?.PulseButton(rotate);
                TutorialTimer = length - turnAt;
                while (TutorialTimer > 0f) yield return null;
                _level.IdleTime = -length;
                ShowNextStep();
                yield break;
            case 13:
                Say("zorbo_line_31");
                AdjustTutorialTip();
                _level.GameUI?.StopPulseButton(rotate);
                _level.GameUI?.PulseButton(grab);
                break;
            case 15:
                AdjustTutorialTip();
                _level.GameUI?.StopPulseButton(grab);
                _level.IdleTime = 0f;
                ShowNextStep();
                yield break;
            case 16:
                _level.Sound.PlayVoiceOverChain(LastStepChain, 0.5f, 0.25f);
                AdjustTutorialTip();
                break;
        }
        _level.IdleTime = -length;
    }

    // The step's line in the words of the camera in use.
    private float Say(string line)
    {
        line = PointerWords.For(_level.Engine, line);
        _level.Sound.PlayVoiceOver(line, 0f, false);
        return _level.Sound.ClipLength(line);
    }
}
