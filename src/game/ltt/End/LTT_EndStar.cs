using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Game.Ltt;

// One star of the treat game's result: an empty star that fills with a little pop.
public sealed class LTT_EndStar : Component
{
    public Transform? starEmpty;
    public Transform? starFilled;
    public Vector3 originalPosition;
    public Vector3 originalScale = Vector3.One;

    private const string ShowRoutine = "ShowAfterDelay";
    private bool _remembered;

    protected override void OnEnable()
    {
        starEmpty = GameObject.Find("starEmpty")?.Transform;
        starFilled = GameObject.Find("starFilled")?.Transform;
        if (starFilled != null)
        {
            starFilled.GameObject.SetActive(false);
            if (!_remembered)
            {
                originalPosition = starFilled.LocalPosition;
                originalScale = starFilled.LocalScale;
                _remembered = true;
            }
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
        starEmpty?.GameObject.SetActive(false);
        if (starFilled != null)
        {
            starFilled.GameObject.SetActive(true);
            var from = starEmpty?.LocalPosition ?? originalPosition;
            starFilled.LocalPosition = from;
            starFilled.LocalScale = originalScale * 0.67f;
            Tweens.MoveLocal(starFilled, originalPosition, 0.25f).SetEase(Ease.OutQuad);
            Tweens.Scale(starFilled, originalScale, 0.25f).SetEase(Ease.OutQuad);
        }
        LttServices.Sound(Engine).PlaySound("star", true, false, 0f);
    }
}
