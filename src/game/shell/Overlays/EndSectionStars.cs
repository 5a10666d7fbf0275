using System.Globalization;
using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell.Overlays;

// The stand-in result animation of a section until the game's own one is added: the earned
// stars fill one after another with a little pop and the "star" sound, and on the road section
// the scores are written and the continue button pops in after the stars.
public sealed class EndSectionStars : Component, IEndAnimation, IRoadEndAnimation
{
    private const string RoutineName = "FillStars";

    // Star objects in display order, each with the children "starEmpty" and "starFilled".
    public GameObject[] stars { get; set; } = Array.Empty<GameObject>();
    public float firstStarDelay { get; set; } = 1f;
    public TextLabel? scoreText { get; set; }
    public TextLabel? bestScoreText { get; set; }
    public int numStars { get; private set; }

    private GameObject? _continueButton;
    private Vector3 _continueScale = Vector3.One;

    protected override void OnCloned(CloneMap map)
    {
        var copy = new GameObject[stars.Length];
        for (var i = 0; i < stars.Length; i++) copy[i] = map.Map(stars[i]);
        stars = copy;
    }

    public void SetupAndPlay(int numStars) => Play(numStars, null);

    public void SetupAndPlay(int numStars, int baseScore, int bestScore, int scoreMultiplier, GameObject? resumeButton)
    {
        var multiplier = scoreMultiplier < 2 ? 1 : scoreMultiplier;
        var final = (long)baseScore * multiplier;
        if (scoreText != null)
            scoreText.Text = multiplier > 1
                ? baseScore.ToString("N0", CultureInfo.InvariantCulture) + " x " + multiplier + " = " + final.ToString("N0", CultureInfo.InvariantCulture)
                : final.ToString("N0", CultureInfo.InvariantCulture);
        if (bestScoreText != null) bestScoreText.Text = "Best " + bestScore.ToString("N0", CultureInfo.InvariantCulture);
        Play(numStars, resumeButton);
    }

    private void Play(int n, GameObject? continueButton)
    {
        numStars = Math.Clamp(n, 0, 3);
        StopRoutine(RoutineName);
        foreach (var star in stars) ResetStar(star);
        _continueButton = continueButton;
        if (_continueButton != null)
        {
            _continueScale = _continueButton.Transform.LocalScale;
            _continueButton.Transform.LocalScale = Vector3.Zero;
        }
        StartRoutine(RoutineName, Fill());
    }

    private IEnumerator<object?> Fill()
    {
        var shown = 0f;
        for (var i = 0; i < numStars && i < stars.Length; i++)
        {
            var at = firstStarDelay + 0.25f * i;
            yield return new WaitForSeconds(at - shown);
            shown = at;
            FillStar(stars[i]);
        }
        if (_continueButton != null)
        {
            yield return new WaitForSeconds(0.25f);
            Tweens.Scale(_continueButton.Transform, _continueScale, 0.5f).SetEase(Ease.OutBack);
        }
    }

    private static void ResetStar(GameObject star)
    {
        star.Find("starEmpty")?.SetActive(true);
        if (star.Find("starFilled") is { } filled)
        {
            filled.SetActive(false);
            filled.Transform.LocalScale = Vector3.One;
        }
    }

    private void FillStar(GameObject star)
    {
        star.Find("starEmpty")?.SetActive(false);
        if (star.Find("starFilled") is { } filled)
        {
            filled.SetActive(true);
            filled.Transform.LocalScale = new Vector3(0.67f, 0.67f, 1f);
            Tweens.Scale(filled.Transform, Vector3.One, 0.25f).SetEase(Ease.OutQuad);
        }
        GameSound.Of(Engine).PlayOneShot("star");
    }
}
