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

    public Transform? StarEmpty { get; private set; }
    public Transform? StarFilled { get; private set; }
    public Vector3 OriginalPosition { get; private set; }
    public Vector3 OriginalScale { get; private set; } = Vector3.One;

    private bool _found;

    protected override void Awake() => FindParts();

    protected override void OnEnable() => FindParts();

    // Children are looked up again on each enable; the resting pose is remembered the first
    // time only, so a star disabled in the middle of its pop does not keep a half-grown scale.
    private void FindParts()
    {
        StarEmpty = GameObject.Find("starEmpty")?.Transform;
        StarFilled = GameObject.Find("starFilled")?.Transform;
        if (StarFilled == null)
        {
            Log.Error("End star \"" + Name + "\" has no \"starFilled\" child; it cannot fill.");
            return;
        }
        StarFilled.GameObject.SetActive(false);
        if (!_found)
        {
            OriginalPosition = StarFilled.LocalPosition;
            OriginalScale = StarFilled.LocalScale;
            _found = true;
        }
        Reset();
    }

    public void Reset()
    {
        StopRoutine(ShowRoutine);
        if (StarFilled != null)
        {
            Tweens.KillTarget(StarFilled);
            StarFilled.LocalPosition = OriginalPosition;
            StarFilled.LocalScale = OriginalScale;
            StarFilled.GameObject.SetActive(false);
        }
        StarEmpty?.GameObject.SetActive(true);
    }

    public void Show(float delay) => StartRoutine(ShowAfterDelay(delay), ShowRoutine);

    public IEnumerator<object?> ShowAfterDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (StarFilled == null) yield break;
        var from = StarEmpty?.LocalPosition ?? OriginalPosition;
        StarEmpty?.GameObject.SetActive(false);
        StarFilled.GameObject.SetActive(true);
        StarFilled.LocalPosition = from;
        StarFilled.LocalScale = OriginalScale * 0.67f;
        Tweens.MoveLocal(StarFilled, OriginalPosition, 0.25f).SetEase(Ease.OutQuad);
        Tweens.Scale(StarFilled, OriginalScale, 0.25f).SetEase(Ease.OutQuad);
        GameSound.Of(Engine).PlaySound("star", true, false, 0f);
    }
}
