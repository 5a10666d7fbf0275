/*
 * Reveals a finished level's result by scaling its parts between zero and full size in timed
 * steps. SetupAndPlay is the entry: it resets everything, fills in the texts and queues the score
 * steps on one sequence. That sequence calls PlayStarSequence, which picks the voice lines, starts
 * the continue button's entry and, on a world's last level, calls ShowCritter for a second
 * sequence. ResetObjects must be able to stop whatever an earlier result left running, so tweens
 * are tied to this GameObject or to the transforms they scale.
 */
using System.Globalization;
using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Characters;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Game.Voiceover;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Road.World;

// The road game's result on the end overlay's "MTR" section, played in order: the base score,
// the multiplier turning it into the final score, the best score and the new-best badge, the
// earned stars, the presenters' comment, and after the last level of a world the world's
// closing lines with its critter jumping for joy. The continue button comes in last.
public sealed class EndAnimation : Component, IRoadEndAnimation
{
    public const float ItemSeconds = 0.25f;
    public const int HighestMultiplierBadge = 5;

    public EndStarBase[] Stars = [];
    public TextLabel? BaseScoreTextMesh;
    public TextLabel? MultipliedScoreTextMesh;
    public TextLabel? BestScoreTextMesh;
    public GameObject? Multiplier;
    public Sprite? MultiplierIcon;
    public GameObject? NewBest;
    /// <summary>
    /// Entry n - 1 is the comment for n stars, whereas EpisodeCompleteSequences and Critters are
    /// indexed by world. Null entries are skipped.
    /// </summary>
    public IStarSequence?[] StarSequences = [];
    public VoiceoverSequence?[] EpisodeCompleteSequences = [];
    public GameObject? CritterHolder;
    public Critter?[] Critters = [];
    public int _numStars;
    public GameObject? ContinueButton;

    /// <summary>
    /// Size the continue button grows back to; it has to be remembered because ResetObjects shrinks
    /// the button to zero.
    /// </summary>
    private Vector3 _continueScale = Vector3.One;
    private Sequence? _sequence;
    private bool _played;

    public int NumStars => _numStars;

    // The continue button's entry, once PlayStarSequence has started it (for tests and the log).
    public float ContinueDelay { get; private set; }

    protected override void Start()
    {
        // If SetupAndPlay ran before Start, a reset here would kill the result already playing.
        if (!_played) ResetObjects();
    }

    public void SetupAndPlay(int numStars, int baseScore, int bestScore, int scoreMultiplier, GameObject? resumeButton)
    {
        _played = true;
        // The overlay puts the button back at its resting size before every result.
        if (resumeButton != null) _continueScale = resumeButton.Transform.LocalScale;
        // Assigned before the reset, so that ResetObjects hides this button and not the previous
        // one.
        ContinueButton = resumeButton;
        ResetObjects();
        _numStars = numStars;

        var times = scoreMultiplier < 2 ? 1 : scoreMultiplier;
        // Widened to long before multiplying, so a large score cannot overflow int.
        var final = (long)baseScore * times;
        for (var i = 0; i < numStars && i < Stars.Length; i++)
        {
            Stars[i].Reset();
            // Three stars get 2, 2.25 and 2.5, a quarter apart.
            Stars[i].Show(2f + 0.25f * i);
        }
        SetText(BaseScoreTextMesh, Thousands(baseScore));
        SetText(MultipliedScoreTextMesh, Thousands(final));
        SetText(BestScoreTextMesh, "Best " + Thousands(bestScore));

        // The badge is optional: without it the scores still swap, only its own two steps drop
        // out. Past this check and the next, times is 2 to 5 wherever the badge is used.
        var badge = times > 1 && MultiplierIcon != null && Multiplier != null;
        if (badge && times > HighestMultiplierBadge)
        {
            Log.Error("MTR end: no badge for a multiplier of " + times + "; the scores change without it.");
            badge = false;
        }
        if (badge) MultiplierIcon!.SpriteName = "multiplier_icon_" + times;

        var seq = _sequence = Tweens.Sequence(GameObject);
        seq.AppendInterval(0.75f);
        // With a multiplier of 1 the base score stays up as the final one, and PlayStarSequence
        // comes after 0.75 + 0.25 = 1 second. With a badge it comes after 2.25 seconds.
        if (times > 1)
        {
            if (badge) seq.Append(In(Multiplier));
            seq.AppendInterval(0.25f);
            seq.Append(Out(BaseScoreTextMesh?.GameObject));
            seq.Append(In(MultipliedScoreTextMesh?.GameObject));
            seq.AppendCallback(() => GameSound.Of(Engine).PlayOneShot("score_counting"));
            if (badge) seq.Append(Out(Multiplier));
        }
        seq.Append(In(BestScoreTextMesh?.GameObject));
        seq.AppendCallback(PlayStarSequence);
        // A tie counts too: a final score of 1,200 against a best of 1,200 shows the badge.
        if (final >= bestScore) seq.Append(In(NewBest));
    }

    public void PlayStarSequence()
    {
        var data = GameData.Of(Engine);
        var w = data.WorldIndex;
        var worlds = data.Worlds;
        // Indexes count from zero, so in a world of five levels this holds at LevelIndex 4.
        var lastOfWorld = w >= 0 && w < worlds.Length && data.LevelIndex == worlds[w].Levels.Length - 1;
        var delay = 0f;
        if (lastOfWorld && w < EpisodeCompleteSequences.Length && EpisodeCompleteSequences[w] is { } episode)
        {
            episode.StopVO();
            episode.PlayVO();
            // The button waits until the closing lines have run; in the other branches the delay
            // stays 0.
            delay = episode.GetDuration();
            ShowCritter();
        }
        else if (lastOfWorld)
        {
            ShowCritter();
        }
        else if (_numStars >= 1 && _numStars <= StarSequences.Length && StarSequences[_numStars - 1] is { } comment)
        {
            comment.StopVO();
            comment.PlayVO();
        }
        ContinueDelay = delay;
        if (ContinueButton != null)
            Tweens.Scale(ContinueButton.Transform, _continueScale, 0.5f).SetEase(Ease.OutBack).SetDelay(delay);
    }

    public void ShowCritter()
    {
        var w = GameData.Of(Engine).WorldIndex;
        var critter = w >= 0 && w < Critters.Length ? Critters[w] : null;
        critter?.GameObject.SetActive(true);
        var seq = Tweens.Sequence(GameObject);
        // Leaves time to read the scores. With the three exits after it, the first jump comes at
        // 2.75 seconds and the holder starts growing at 3.
        seq.AppendInterval(2f);
        seq.Append(Out(NewBest));
        seq.Append(Out(BestScoreTextMesh?.GameObject));
        seq.Append(Out(MultipliedScoreTextMesh?.GameObject));
        seq.AppendCallback(() => critter?.JumpForJoy());
        // Either score may be the one showing, depending on the multiplier, so both are shrunk.
        seq.Append(Out(BaseScoreTextMesh?.GameObject));
        seq.AppendCallback(() => critter?.JumpForJoy());
        seq.Append(In(CritterHolder));
    }

    // What every result starts from: only the base score showing.
    public void ResetObjects()
    {
        _sequence?.Kill();
        _sequence = null;
        // ShowCritter's sequence is not kept in _sequence and can only be reached through its
        // owner.
        Tweens.KillOwner(GameObject);
        foreach (var o in new[] { MultipliedScoreTextMesh?.GameObject, BestScoreTextMesh?.GameObject, Multiplier, NewBest, CritterHolder, ContinueButton })
        {
            if (o == null) continue;
            // A scale tween still running, such as the delayed one on the continue button, would
            // otherwise overwrite the zero set next.
            Tweens.KillTarget(o.Transform);
            o.Transform.LocalScale = Vector3.Zero;
        }
        if (BaseScoreTextMesh != null) BaseScoreTextMesh.Transform.LocalScale = Vector3.One;
        foreach (var c in Critters) c?.GameObject.SetActive(false);
        foreach (var s in StarSequences) s?.StopVO();
        foreach (var e in EpisodeCompleteSequences) e?.StopVO();
    }

    /// <summary>
    /// A missing part yields an empty step of the same length, so later steps keep their timing.
    /// </summary>
    private Tween In(GameObject? o) => o == null
        ? Tweens.DelayedCall(ItemSeconds, static () => { }, GameObject)
        : Tweens.Scale(o.Transform, Vector3.One, ItemSeconds).SetEase(Ease.OutBack);

    private Tween Out(GameObject? o) => o == null
        ? Tweens.DelayedCall(ItemSeconds, static () => { }, GameObject)
        : Tweens.Scale(o.Transform, Vector3.Zero, ItemSeconds).SetEase(Ease.InBack);

    private static void SetText(TextLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>
    /// The invariant culture gives the same text on every device: 12345 becomes "12,345".
    /// </summary>
    public static string Thousands(long n) => n.ToString("N0", CultureInfo.InvariantCulture);
}
