using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Game.MiniGames;

// One star of the treat or shape game's result: an empty slot ("starEmpty") and the gold star
// ("starFilled") that pops out of it when the star is earned.
public abstract class EndStarBase : Component
{
    private const string ShowRoutine = "ShowAfterDelay";

    public Transform? starEmpty { get; private set; }
    public Transform? starFilled { get; private set; }
    public Vector3 originalPosition { get; private set; }
    public Vector3 originalScale { get; private set; } = Vector3.One;

    private bool _found;

    protected override void Awake() => FindParts();

    protected override void OnEnable() => FindParts();

    // Children are looked up again on each enable; the resting pose is remembered the first
    // time only, so a star disabled in the middle of its pop does not keep a half-grown scale.
    private void FindParts()
    {
        starEmpty = GameObject.Find("starEmpty")?.Transform;
        starFilled = GameObject.Find("starFilled")?.Transform;
        if (starFilled == null)
        {
            Log.Error("End star \"" + Name + "\" has no \"starFilled\" child; it cannot fill.");
            return;
        }
        starFilled.GameObject.SetActive(false);
        if (!_found)
        {
            originalPosition = starFilled.LocalPosition;
            originalScale = starFilled.LocalScale;
            _found = true;
        }
        Reset();
    }

    public void Reset()
    {
        StopRoutine(ShowRoutine);
        if (starFilled != null)
        {
            Tweens.KillTarget(starFilled);
            starFilled.LocalPosition = originalPosition;
            starFilled.LocalScale = originalScale;
            starFilled.GameObject.SetActive(false);
        }
        starEmpty?.GameObject.SetActive(true);
    }

    public void Show(float delay) => StartRoutine(ShowAfterDelay(delay), ShowRoutine);

    public IEnumerator<object?> ShowAfterDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (starFilled == null) yield break;
        var from = starEmpty?.LocalPosition ?? originalPosition;
        starEmpty?.GameObject.SetActive(false);
        starFilled.GameObject.SetActive(true);
        starFilled.LocalPosition = from;
        starFilled.LocalScale = originalScale * 0.67f;
        Tweens.MoveLocal(starFilled, originalPosition, 0.25f).SetEase(Ease.OutQuad);
        Tweens.Scale(starFilled, originalScale, 0.25f).SetEase(Ease.OutQuad);
        GameSound.Of(Engine).PlaySound("star", true, false, 0f);
    }
}
