using System.Globalization;
using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

using ShapeQuest.Game.Road.Tracking;

namespace ShapeQuest.Game.Road.World;

// The HUD's answers to the level: award pop-ups, the counting score, button pulses, the short
// block of the grab button after each grab or drop, the wizard's buttons and the no-touch area.
public sealed partial class LevelHud
{
    public const float GrabButtonBlockTime = 0.75f;
    private const string EnableGrabRoutine = "EnableGrabButtonAfterDelay";
    private Tween? _scoreTween;

    public void ShowScoreIndicator(int scoreValue)
    {
        if (ScoreIndicators.Length == 0) return;
        if (ScoreIndicatorIndex < 0 || ScoreIndicatorIndex >= ScoreIndicators.Length) ScoreIndicatorIndex = 0;
        var pop = ScoreIndicators[ScoreIndicatorIndex];
        Tweens.KillTarget(pop.Transform);
        pop.Transform.LocalScale = Vector3.Zero;
        pop.Color = Color.White;
        pop.Text = "+" + scoreValue.ToString(CultureInfo.InvariantCulture);
        Tweens.Sequence(pop.GameObject)
            .Append(Tweens.Scale(pop.Transform, Vector3.One, 0.33f).SetEase(Ease.OutBack))
            .AppendInterval(1f)
            .Append(Tweens.Scale(pop.Transform, Vector3.Zero, 0.33f).SetEase(Ease.InBack));
        ScoreIndicatorIndex = (ScoreIndicatorIndex + 1) % ScoreIndicators.Length;
    }

    public void UpdateScore(int newScore)
    {
        _scoreTween?.Kill();
        var from = Score;
        _scoreTween = Tweens.Value(from, newScore, 1.5f, v => Score = (int)MathF.Round(v), GameObject).SetEase(Ease.OutQuad);
    }

    public void PulseButton(Transform? button)
    {
        if (button == null) return;
        var data = GameData.Of(Engine);
        var isRotate = RotateButton != null && button == RotateButton.Transform;
        StopPulseTweens(button);
        if (isRotate && RotateButtonWhite != null && (data.WorldIndex != 0 || data.LevelIndex != 0))
        {
            Log.Info("A PulseButton: " + button.GameObject.Name);
            Tweens.Color(RotateButtonWhite, WhiteFlash, 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
            return;
        }
        Log.Info("B PulseButton: " + button.GameObject.Name);
        Tweens.Scale(button, new Vector3(1.3f), 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    public void StopPulseButton(Transform? button)
    {
        if (button == null) return;
        StopPulseTweens(button);
        Tweens.Scale(button, Vector3.One, 0.5f);
    }

    private void StopPulseTweens(Transform button)
    {
        if (RotateButtonWhite != null)
        {
            Tweens.KillTarget(RotateButtonWhite);
            RotateButtonWhite.Color = RotateButtonWhite.Color with { A = 0f };
        }
        Tweens.KillTarget(button);
    }

    public void TemporarilyDisableGrabButton()
    {
        if (GrabButton == null) return;
        StopRoutine(EnableGrabRoutine);
        GrabButton.Enabled = false;
        StartRoutine(EnableGrabRoutine, EnableGrabButtonAfterDelay(GrabButtonBlockTime));
    }

    private IEnumerator<object?> EnableGrabButtonAfterDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (GrabButton != null) GrabButton.Enabled = true;
    }

    // Shows one tutorial tip (or none for -1); the tutorial steps come with the road world.
    public void ShowTip(int index)
    {
        for (var i = 0; i < TutorialTips.Length; i++) TutorialTips[i]?.SetActive(i == index);
    }

    private void HandleRotateButtonPressed()
    {
        if (RotateButton != null) StopPulseButton(RotateButton.Transform);
    }

    private void HandleYesButtonOnClickUIItem(UIItem item) => CompleteWizard();

    private void HandleNextButtonOnClickUIItem(UIItem item) => CompleteWizard();

    // With the pretend camera the sheet lies on the room's table, so there is nothing to print:
    // "No" goes on as "Yes" does. With the webcam it asks for the printed sheet.
    private void HandleNoButtonOnClickUIItem(UIItem item)
    {
        if (PointerWords.UsesPointer(Engine))
        {
            CompleteWizard();
            return;
        }
        GameSound.Click(Engine);
        MarkerWizardStep = 1;
        AdjustUI();
    }

    private void CompleteWizard()
    {
        OnMarkerWizardComplete?.Invoke();
        MarkerWizardStep = 0;
        ShowMarkerWizard = false;
        GameSound.Click(Engine);
    }

    private void HandleNoTouchButtonOnDownUIItem(UIItem item)
    {
        // With pointer aiming a press on the scene is the level's grab or drop.
        if (ScenePress?.Invoke() == true) return;
        if (!_sound.IsVoiceOverPlaying()) _sound.PlayVoiceOver("zorbo_line_503", 0f, false);
    }
}
