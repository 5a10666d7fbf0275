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
        if (isPaused || isHelp || gameEnding) return;
        if (tapSpam > 4)
        {
            tapSpam = 0;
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
        tapSpam = 0;
    }

    public bool checkQuestion(object? obj)
    {
        if (obj == null || chosenQuestion >= randomQuestion.Count) return false;
        foreach (var o in randomQuestion[chosenQuestion])
            if (o != null && ReferenceEquals(o, obj)) return true;
        return false;
    }

    public void HandleShapeButtonClick(UIItem obj)
    {
        if (preventTap || isPaused || isHelp) return;
        var shape = obj.GameObject;
        var click = shape.GetComponent<ShapeClick>();
        if (click == null)
        {
            Log.Error("STS: shape \"" + shape.Name + "\" has no STS_ShapeClick; the tap is ignored.");
            return;
        }
        tapSpam++;

        if (click.wasClicked)
        {
            Log.Info("Already Tapped Object!");
            if (click.wasCorrect && !click.clicked)
            {
                click.clicked = true;
                ShowCritter(shape);
                Reveal(shape, () => enableClick(click));
            }
            Sound.PlaySound("hollow_wood", true, true, 0f);
            return;
        }

        if (checkQuestion(shape))
        {
            Log.Info("Correct Object!");
            preventTap = false;
            tapSpam = 0;
            levelScore++;
            ShowScore();
            PulseScore();
            var critter = ShowCritter(shape);
            if (openParticle != null && critter != null)
            {
                var p = critter.Transform.Position;
                var burst = Engine.Instantiate(openParticle, new Vector3(p.X, p.Y + 32f, -256f), Quaternion.Identity);
                burst.SetActive(true);
                // Gone once its sparkles have faded.
                burst.Destroy(2f);
            }
            Sound.StopVoiceOver(false);
            Sound.PlaySound("correct_tap", true, true, 0f);
            click.clicked = click.wasCorrect = click.wasClicked = true;
            var foundAll = FoundAll();
            var local = shape.Transform.LocalPosition;
            shape.Transform.LocalPosition = new Vector3(local.X, local.Y, -1f);
            if (foundAll)
            {
                RemoveButtonHandlers();
                if (pauseButton?.GetComponent<UIButtonVisual>() is { } visual) visual.Enabled = false;
                gameEnding = true;
                preventTap = true;
                DisableShapes();
            }
            var item = obj;
            Reveal(shape, foundAll ? () => EnableVictory(item) : () => BlackOutShape(item));
            return;
        }

        PassCounters.Of(Engine).Mistakes++;
        taps++;
        if (taps == 2) Sound.PlayRandomVoiceOver(Encouragement, 0.5f, true);
        else if (taps >= 3)
        {
            taps = 0;
            PlayQuestionAndHint();
        }
        Log.Info("Incorrect Object!");
        Sound.PlaySound("wrong_tap", true, true, 0f);
        click.wasClicked = true;
        if (ShapeSprite(shape) is { } sprite) Tweens.Color(sprite, blackColor, 0.25f).SetEase(Ease.OutSine);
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

    public void FoundCritter() => Sound.PlaySeqSound(WorldTable.FoundSounds(critterType), 0f);

    public void BlackOutShape(UIItem obj)
    {
        if (ShapeSprite(obj.GameObject) is { } sprite) Tweens.Color(sprite, blackColor, 0.25f).SetEase(Ease.OutSine);
        if (obj.GetComponent<ShapeClick>() is { } click) click.clicked = false;
        HideCritter(obj.GameObject);
    }

    // A right shape shown again keeps its dark tint.
    public void enableClick(ShapeClick click)
    {
        click.clicked = false;
        HideCritter(click.GameObject);
    }

    public void EnableVictory(UIItem obj)
    {
        if (ShapeSprite(obj.GameObject) is { } sprite) Tweens.Color(sprite, blackColor, 0.25f).SetEase(Ease.OutSine);
        HideCritter(obj.GameObject);
        RemoveButtonHandlers();
        StartRoutine(Victory(), nameof(Victory));
    }

    public void DisableShapes()
    {
        foreach (var shape in allShapes)
            if (shape.IsAlive && shape.GetComponent<UIItem>() is { } item) item.Enabled = false;
    }

    private bool FoundAll()
    {
        foreach (var o in randomQuestion[chosenQuestion])
            if (o != null && o.GetComponent<ShapeClick>() is not { wasClicked: true }) return false;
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
        var name = WorldTable.CritterName(critterType);
        var critter = shape.Find(name);
        critter?.SetActive(true);
        return critter;
    }

    private void HideCritter(GameObject shape) => shape.Find(WorldTable.CritterName(critterType))?.SetActive(false);

    private void PulseScore()
    {
        if (scoreValue == null) return;
        var t = scoreValue.Transform;
        Tweens.KillTarget(t);
        t.LocalScale = Vector3.One;
        Tweens.Scale(t, new Vector3(1.25f, 1.25f, 1f), 0.25f).OnComplete(() => Tweens.Scale(t, Vector3.One, 0.25f));
    }
}
