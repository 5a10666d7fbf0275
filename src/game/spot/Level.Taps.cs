using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Spot;

// Taps on the shapes: right and wrong answers, the reveal and cover of the critter, the
// wrong-tap hints and the tap-spam cool-down.
public sealed partial class Level
{
    private const string TapSpamRoutine = "TapSpamCooldown";
    private const float SlideSeconds = 0.5f;
    private const float CoverDelay = 1.5f;

    private static readonly Rect FullClip = new(0, 0, 1, 1);

    // The picture slides out of its frame to one of the four sides.
    private static readonly Rect[] RevealClips =
    {
        new(1, 0, 1, 1), new(0, 1, 1, 1), new(-1, 0, 1, 1), new(0, -1, 1, 1),
    };

    private static readonly string[] Encouragement = { "zorbo_line_100_a", "kwip_line_100_b" };

    // A touch or click began anywhere: five accepted taps each within 3 s of the last bring a
    // gentle "slow down" at the next touch.
    public void BeganPhase(Vector3 position)
    {
        if (IsPaused || IsHelp || GameEnding) return;
        if (TapSpam > 4)
        {
            TapSpam = 0;
            Sound.PlaySound("game_show_lose_03", true, true, 0f);
        }
        StopRoutine(TapSpamRoutine);
        StartRoutine(TapSpamCooldown(), TapSpamRoutine);
    }

    public void MovedPhase(Vector3 position) { }

    public void EndedPhase(Vector3 position) { }

    public IEnumerator<object?> TapSpamCooldown()
    {
        yield return new WaitForSeconds(3f);
        TapSpam = 0;
    }

    public bool CheckQuestion(object? obj)
    {
        if (obj == null || ChosenQuestion >= RandomQuestion.Count) return false;
        foreach (var o in RandomQuestion[ChosenQuestion])
            if (o != null && ReferenceEquals(o, obj)) return true;
        return false;
    }

    public void HandleShapeButtonClick(UIItem obj)
    {
        if (PreventTap || IsPaused || IsHelp) return;
        var shape = obj.GameObject;
        var click = shape.GetComponent<ShapeClick>();
        if (click == null)
        {
            Log.Error("STS: shape \"" + shape.Name + "\" has no STS_ShapeClick; the tap is ignored.");
            return;
        }
        TapSpam++;

        if (click.WasClicked)
        {
            Log.Info("Already Tapped Object!");
            if (click.WasCorrect && !click.Clicked)
            {
                click.Clicked = true;
                ShowCritter(shape);
                Reveal(shape, () => EnableClick(click));
            }
            Sound.PlaySound("hollow_wood", true, true, 0f);
            return;
        }

        if (CheckQuestion(shape))
        {
            Log.Info("Correct Object!");
            PreventTap = false;
            TapSpam = 0;
            LevelScore++;
            ShowScore();
            PulseScore();
            var critter = ShowCritter(shape);
            if (OpenParticle != null && critter != null)
            {
                var p = critter.Transform.Position;
                var burst = Engine.Instantiate(OpenParticle, new Vector3(p.X, p.Y + 32f, -256f), Quaternion.Identity);
                burst.SetActive(true);
                // Gone once its sparkles have faded.
                burst.Destroy(2f);
            }
            Sound.StopVoiceOver(false);
            Sound.PlaySound("correct_tap", true, true, 0f);
            click.Clicked = click.WasCorrect = click.WasClicked = true;
            var foundAll = FoundAll();
            var local = shape.Transform.LocalPosition;
            shape.Transform.LocalPosition = new Vector3(local.X, local.Y, -1f);
            if (foundAll)
            {
                RemoveButtonHandlers();
                if (PauseButton?.GetComponent<UIButtonVisual>() is { } visual) visual.Enabled = false;
                GameEnding = true;
                PreventTap = true;
                DisableShapes();
            }
            var item = obj;
            Reveal(shape, foundAll ? () => EnableVictory(item) : () => BlackOutShape(item));
            return;
        }

        PassCounters.Of(Engine).Mistakes++;
        Taps++;
        if (Taps == 2) Sound.PlayRandomVoiceOver(Encouragement, 0.5f, true);
        else if (Taps >= 3)
        {
            Taps = 0;
            PlayQuestionAndHint();
        }
        Log.Info("Incorrect Object!");
        Sound.PlaySound("wrong_tap", true, true, 0f);
        click.WasClicked = true;
        if (ShapeSprite(shape) is { } sprite) Tweens.Color(sprite, BlackColor, 0.25f).SetEase(Ease.OutSine);
    }

    // Says the question, then its hint lines, 0.25 s apart.
    public void PlayQuestionAndHint()
    {
        Sound.StopVoiceOver(false);
        var row = CurrentRow;
        var lines = new List<string> { row[QuestionTables.LineColumn] };
        var hint = row[QuestionTables.HintColumn];
        if (!string.IsNullOrEmpty(hint)) lines.AddRange(hint.Split('+'));
        Sound.PlayVoiceOverChain(lines.ToArray(), 0f, 0.25f);
    }

    public void HandleHelpClick(UIItem obj)
    {
        PlayQuestionAndHint();
        Sound.PlaySound("btn_click", true, true, 0f);
    }

    public void FoundCritter() => Sound.PlaySeqSound(WorldTable.FoundSounds(CritterType), 0f);

    public void BlackOutShape(UIItem obj)
    {
        if (ShapeSprite(obj.GameObject) is { } sprite) Tweens.Color(sprite, BlackColor, 0.25f).SetEase(Ease.OutSine);
        if (obj.GetComponent<ShapeClick>() is { } click) click.Clicked = false;
        HideCritter(obj.GameObject);
    }

    // A right shape shown again keeps its dark tint.
    public void EnableClick(ShapeClick click)
    {
        click.Clicked = false;
        HideCritter(click.GameObject);
    }

    public void EnableVictory(UIItem obj)
    {
        if (ShapeSprite(obj.GameObject) is { } sprite) Tweens.Color(sprite, BlackColor, 0.25f).SetEase(Ease.OutSine);
        HideCritter(obj.GameObject);
        RemoveButtonHandlers();
        StartRoutine(Victory(), nameof(Victory));
    }

    public void DisableShapes()
    {
        foreach (var shape in AllShapes)
            if (shape.IsAlive && shape.GetComponent<UIItem>() is { } item) item.Enabled = false;
    }

    private bool FoundAll()
    {
        foreach (var o in RandomQuestion[ChosenQuestion])
            if (o != null && o.GetComponent<ShapeClick>() is not { WasClicked: true }) return false;
        return true;
    }

    // Slides the picture out to a random side in 0.5 s, and back 1.5 s later; the critter is
    // in full view from 0.5 s to 1.5 s after the tap.
    private void Reveal(GameObject shape, Action covered)
    {
        var sprite = ShapeSprite(shape);
        if (sprite == null)
        {
            Log.Error("STS: shape \"" + shape.Name + "\" has no clipped \"sprite\"; it cannot slide.");
            Tweens.DelayedCall(CoverDelay + SlideSeconds, covered, GameObject);
            return;
        }
        var side = RevealClips[Engine.Random.Next(RevealClips.Length)];
        // No slide of this shape is running (a right shape is tapped again only once covered),
        // and its darkening tween must go on.
        sprite.ClipRect = FullClip;
        Tweens.ClipRect(sprite, side, SlideSeconds).SetEase(Ease.OutSine).OnComplete(FoundCritter);
        // Started with the reveal: it waits 1.5 s and closes by 2 s after the tap.
        Tweens.ClipRect(sprite, FullClip, SlideSeconds).SetDelay(CoverDelay).SetEase(Ease.InSine).OnComplete(covered);
    }

    private GameObject? ShowCritter(GameObject shape)
    {
        var name = WorldTable.CritterName(CritterType);
        var critter = shape.Find(name);
        critter?.SetActive(true);
        return critter;
    }

    private void HideCritter(GameObject shape) => shape.Find(WorldTable.CritterName(CritterType))?.SetActive(false);

    private void PulseScore()
    {
        if (ScoreValue == null) return;
        var t = ScoreValue.Transform;
        Tweens.KillTarget(t);
        t.LocalScale = Vector3.One;
        Tweens.Scale(t, new Vector3(1.25f, 1.25f, 1f), 0.25f).OnComplete(() => Tweens.Scale(t, Vector3.One, 0.25f));
    }
}
