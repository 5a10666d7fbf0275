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

    public EndStarBase[] stars = [];
    public TextLabel? baseScoreTextMesh;
    public TextLabel? multipliedScoreTextMesh;
    public TextLabel? bestScoreTextMesh;
    public GameObject? multiplier;
    public Sprite? multiplierIcon;
    public GameObject? newBest;
    public IStarSequence?[] starSequences = [];
    public VoiceoverSequence?[] episodeCompleteSequences = [];
    public GameObject? critterHolder;
    public Critter?[] critters = [];
    public int _numStars;
    public GameObject? continueButton;

    private Vector3 _continueScale = Vector3.One;
    private Sequence? _sequence;
    private bool _played;

    public int numStars => _numStars;

    // The continue button's entry, once PlayStarSequence has started it (for tests and the log).
    public float continueDelay { get; private set; }

    protected override void Start()
    {
        if (!_played) ResetObjects();
    }

    public void SetupAndPlay(int numStars, int baseScore, int bestScore, int scoreMultiplier, GameObject? resumeButton)
    {
        _played = true;
        // The overlay puts the button back at its resting size before every result.
        if (resumeButton != null) _continueScale = resumeButton.Transform.LocalScale;
        continueButton = resumeButton;
        ResetObjects();
        _numStars = numStars;

        var times = scoreMultiplier < 2 ? 1 : scoreMultiplier;
        var final = (long)baseScore * times;
        for (var i = 0; i < numStars && i < stars.Length; i++)
        {
            stars[i].Reset();
            stars[i].Show(2f + 0.25f * i);
        }
        SetText(baseScoreTextMesh, Thousands(baseScore));
        SetText(multipliedScoreTextMesh, Thousands(final));
        SetText(bestScoreTextMesh, "Best " + Thousands(bestScore));

        var badge = times > 1 && multiplierIcon != null && multiplier != null;
        if (badge && times > HighestMultiplierBadge)
        {
            Log.Error("MTR end: no badge for a multiplier of " + times + "; the scores change without it.");
            badge = false;
        }
        if (badge) multiplierIcon!.SpriteName = "multiplier_icon_" + times;

        var seq = _sequence = Tweens.Sequence(GameObject);
        seq.AppendInterval(0.75f);
        if (times > 1)
        {
            if (badge) seq.Append(In(multiplier));
            seq.AppendInterval(0.25f);
            seq.Append(Out(baseScoreTextMesh?.GameObject));
            seq.Append(In(multipliedScoreTextMesh?.GameObject));
            seq.AppendCallback(() => GameSound.Of(Engine).PlayOneShot("score_counting"));
            if (badge) seq.Append(Out(multiplier));
        }
        seq.Append(In(bestScoreTextMesh?.GameObject));
        seq.AppendCallback(PlayStarSequence);
        if (final >= bestScore) seq.Append(In(newBest));
    }

    public void PlayStarSequence()
    {
        var data = GameData.Of(Engine);
        var w = data.worldIndex;
        var worlds = data.worlds;
        var lastOfWorld = w >= 0 && w < worlds.Length && data.levelIndex == worlds[w].levels.Length - 1;
        var delay = 0f;
        if (lastOfWorld && w < episodeCompleteSequences.Length && episodeCompleteSequences[w] is { } episode)
        {
            episode.StopVO();
            episode.PlayVO();
            delay = episode.GetDuration();
            ShowCritter();
        }
        else if (lastOfWorld)
        {
            ShowCritter();
        }
        else if (_numStars >= 1 && _numStars <= starSequences.Length && starSequences[_numStars - 1] is { } comment)
        {
            comment.StopVO();
            comment.PlayVO();
        }
        continueDelay = delay;
        if (continueButton != null)
            Tweens.Scale(continueButton.Transform, _continueScale, 0.5f).SetEase(Ease.OutBack).SetDelay(delay);
    }

    public void ShowCritter()
    {
        var w = GameData.Of(Engine).worldIndex;
        var critter = w >= 0 && w < critters.Length ? critters[w] : null;
        critter?.GameObject.SetActive(true);
        var seq = Tweens.Sequence(GameObject);
        seq.AppendInterval(2f);
        seq.Append(Out(newBest));
        seq.Append(Out(bestScoreTextMesh?.GameObject));
        seq.Append(Out(multipliedScoreTextMesh?.GameObject));
        seq.AppendCallback(() => critter?.JumpForJoy());
        seq.Append(Out(baseScoreTextMesh?.GameObject));
        seq.AppendCallback(() => critter?.JumpForJoy());
        seq.Append(In(critterHolder));
    }

    // What every result starts from: only the base score showing.
    public void ResetObjects()
    {
        _sequence?.Kill();
        _sequence = null;
        Tweens.KillOwner(GameObject);
        foreach (var o in new[] { multipliedScoreTextMesh?.GameObject, bestScoreTextMesh?.GameObject, multiplier, newBest, critterHolder, continueButton })
        {
            if (o == null) continue;
            Tweens.KillTarget(o.Transform);
            o.Transform.LocalScale = Vector3.Zero;
        }
        if (baseScoreTextMesh != null) baseScoreTextMesh.Transform.LocalScale = Vector3.One;
        foreach (var c in critters) c?.GameObject.SetActive(false);
        foreach (var s in starSequences) s?.StopVO();
        foreach (var e in episodeCompleteSequences) e?.StopVO();
    }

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

    public static string Thousands(long n) => n.ToString("N0", CultureInfo.InvariantCulture);
}
