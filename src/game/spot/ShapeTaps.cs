using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Spot;

// Taps on the shapes: right and wrong answers, the reveal and cover of the critter, the
// wrong-tap hints and the tap-spam cool-down. Its routines run on the level.
public sealed class ShapeTaps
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

    private readonly Level _level;

    public ShapeTaps(Level level) => _level = level;

    public int TapSpam { get; private set; }
    public bool PreventTap { get; private set; }
    // Wrong taps since the last hint: the second brings encouragement, the third the hint.
    public int WrongTaps { get; private set; }
    public bool GameEnding { get; private set; }
    public List<GameObject> AllShapes { get; } = new();

    // The shapes below the hole, uncovered and untinted, each answering its click here.
    internal void HookShapes(GameObject? hole)
    {
        AllShapes.Clear();
        if (hole != null)
            foreach (var child in hole.Children)
                if (child.Name != "critter") AllShapes.Add(child);
        foreach (var shape in AllShapes)
        {
            shape.Find("correct")?.SetActive(false);
            if (Level.ShapeSprite(shape) is { } sprite) sprite.Color = _level.StartColor;
            if (shape.GetComponent<UIItem>() is { } item) item.OnClick += HandleShapeButtonClick;
        }
    }

    internal void UnhookShapes()
    {
        foreach (var shape in AllShapes)
            if (shape.IsAlive && shape.GetComponent<UIItem>() is { } item) item.OnClick -= HandleShapeButtonClick;
    }

    internal void ResetWrongTaps() => WrongTaps = 0;

    internal void ResetTapSpam() => TapSpam = 0;

    // A touch or click began anywhere: five accepted taps each within 3 s of the last bring a
    // gentle "slow down" at the next touch.
    public void BeganPhase(Vector3 position)
    {
        var panels = _level.Panels;
        if (panels.IsPaused || panels.IsHelp || GameEnding) return;
        if (TapSpam > 4)
        {
            TapSpam = 0;
            _level.Sound.PlaySound("game_show_lose_03", true, true, 0f);
        }
        _level.StopRoutine(TapSpamRoutine);
        _level.StartRoutine(TapSpamCooldown(), TapSpamRoutine);
    }

    public void MovedPhase(Vector3 position) { }

    public void EndedPhase(Vector3 position) { }

    public IEnumerator<object?> TapSpamCooldown()
    {
        yield return new WaitForSeconds(3f);
        TapSpam = 0;
    }

    public void HandleShapeButtonClick(UIItem obj)
    {
        var panels = _level.Panels;
        if (PreventTap || panels.IsPaused || panels.IsHelp) return;
        var log = _level.Log;
        var sound = _level.Sound;
        var question = _level.Question;
        var shape = obj.GameObject;
        var click = shape.GetComponent<ShapeClick>();
        if (click == null)
        {
            log.Error("STS: shape \"" + shape.Name + "\" has no STS_ShapeClick; the tap is ignored.");
            return;
        }
        TapSpam++;

        if (click.WasClicked)
        {
            log.Info("Already Tapped Object!");
            if (click.WasCorrect && !click.Clicked)
            {
                click.Clicked = true;
                ShowCritter(shape);
                Reveal(shape, () => EnableClick(click));
            }
            sound.PlaySound("hollow_wood", true, true, 0f);
            return;
        }

        if (question.CheckQuestion(shape))
        {
            log.Info("Correct Object!");
            PreventTap = false;
            TapSpam = 0;
            question.ScorePoint();
            var critter = ShowCritter(shape);
            if (_level.OpenParticle != null && critter != null)
            {
                var p = critter.Transform.Position;
                var burst = _level.Engine.Instantiate(_level.OpenParticle, new Vector3(p.X, p.Y + 32f, -256f), Quaternion.Identity);
                burst.SetActive(true);
                // Gone once its sparkles have faded.
                burst.Destroy(2f);
            }
            sound.StopVoiceOver(false);
            sound.PlaySound("correct_tap", true, true, 0f);
            click.Clicked = click.WasCorrect = click.WasClicked = true;
            var foundAll = question.FoundAll();
            var local = shape.Transform.LocalPosition;
            shape.Transform.LocalPosition = new Vector3(local.X, local.Y, -1f);
            if (foundAll)
            {
                _level.RemoveButtonHandlers();
                if (_level.PauseButton?.GetComponent<UIButtonVisual>() is { } visual) visual.Enabled = false;
                GameEnding = true;
                PreventTap = true;
                DisableShapes();
            }
            var item = obj;
            Reveal(shape, foundAll ? () => EnableVictory(item) : () => BlackOutShape(item));
            return;
        }

        PassCounters.Of(_level.Engine).Mistakes++;
        WrongTaps++;
        if (WrongTaps == 2) sound.PlayRandomVoiceOver(Encouragement, 0.5f, true);
        else if (WrongTaps >= 3)
        {
            WrongTaps = 0;
            question.PlayQuestionAndHint();
        }
        log.Info("Incorrect Object!");
        sound.PlaySound("wrong_tap", true, true, 0f);
        click.WasClicked = true;
        if (Level.ShapeSprite(shape) is { } sprite) _level.Tweens.Color(sprite, _level.BlackColor, 0.25f).SetEase(Ease.OutSine);
    }

    public void FoundCritter() => _level.Sound.PlaySeqSound(WorldTable.FoundSounds(_level.Question.CritterType), 0f);

    public void BlackOutShape(UIItem obj)
    {
        if (Level.ShapeSprite(obj.GameObject) is { } sprite) _level.Tweens.Color(sprite, _level.BlackColor, 0.25f).SetEase(Ease.OutSine);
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
        if (Level.ShapeSprite(obj.GameObject) is { } sprite) _level.Tweens.Color(sprite, _level.BlackColor, 0.25f).SetEase(Ease.OutSine);
        HideCritter(obj.GameObject);
        _level.RemoveButtonHandlers();
        _level.StartRoutine(_level.End.Victory(), QuestionEnd.VictoryRoutine);
    }

    public void DisableShapes()
    {
        foreach (var shape in AllShapes)
            if (shape.IsAlive && shape.GetComponent<UIItem>() is { } item) item.Enabled = false;
    }

    // Slides the picture out to a random side in 0.5 s, and back 1.5 s later; the critter is
    // in full view from 0.5 s to 1.5 s after the tap.
    private void Reveal(GameObject shape, Action covered)
    {
        var tweens = _level.Tweens;
        var sprite = Level.ShapeSprite(shape);
        if (sprite == null)
        {
            _level.Log.Error("STS: shape \"" + shape.Name + "\" has no clipped \"sprite\"; it cannot slide.");
            tweens.DelayedCall(CoverDelay + SlideSeconds, covered, _level.GameObject);
            return;
        }
        var side = RevealClips[_level.Engine.Random.Next(RevealClips.Length)];
        // No slide of this shape is running (a right shape is tapped again only once covered),
        // and its darkening tween must go on.
        sprite.ClipRect = FullClip;
        tweens.ClipRect(sprite, side, SlideSeconds).SetEase(Ease.OutSine).OnComplete(FoundCritter);
        // Started with the reveal: it waits 1.5 s and closes by 2 s after the tap.
        tweens.ClipRect(sprite, FullClip, SlideSeconds).SetDelay(CoverDelay).SetEase(Ease.InSine).OnComplete(covered);
    }

    private GameObject? ShowCritter(GameObject shape)
    {
        var critter = shape.Find(WorldTable.CritterName(_level.Question.CritterType));
        critter?.SetActive(true);
        return critter;
    }

    private void HideCritter(GameObject shape) => shape.Find(WorldTable.CritterName(_level.Question.CritterType))?.SetActive(false);
}
