using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Game.Shell.Cutscene;

public sealed partial class CutsceneFilm
{
    // From off to the side onto its mark, with a little overshoot.
    private void HopIn(GameObject? o, Vector3 from, float delay)
    {
        if (o == null) return;
        var mark = o.Transform.LocalPosition;
        o.Transform.LocalPosition = mark + from;
        Tweens.MoveLocal(o.Transform, mark, 0.8f).SetEase(Ease.OutBack).SetDelay(delay);
        Bounce(o, delay + 0.9f);
    }

    // Falls from above and settles.
    private void DropIn(GameObject? o, float delay)
    {
        if (o == null) return;
        var mark = o.Transform.LocalPosition;
        o.Transform.LocalPosition = mark + new Vector3(0, 500, 0);
        Tweens.MoveLocal(o.Transform, mark, 0.9f).SetEase(Ease.OutBounce).SetDelay(delay);
    }

    // Hops on the spot about once a second, for the rest of the shot. The hop moves the child
    // "Hop" when there is one, so that it adds to whatever moves the piece itself.
    private void Bounce(GameObject? o, float delay)
    {
        if (o == null) return;
        var target = o.Find("Hop") ?? o;
        var mark = target.Transform.LocalPosition;
        Tweens.MoveLocal(target.Transform, mark + new Vector3(0, 40, 0), 0.45f).SetEase(Ease.OutQuad).SetDelay(delay).SetLoops(-1, LoopType.Yoyo);
    }

    // Walks across the screen from left to right, hopping, one after another.
    private void Parade(GameObject? o, int index)
    {
        if (o == null) return;
        var mark = o.Transform.LocalPosition;
        o.Transform.LocalPosition = mark - new Vector3(900, 0, 0);
        Tweens.MoveLocal(o.Transform, mark, 3.2f).SetEase(Ease.OutQuad).SetDelay(0.2f * index);
        var hop = o.Find("Hop");
        if (hop != null) Tweens.MoveLocal(hop.Transform, new Vector3(0, 30, 0), 0.3f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    // Rises slowly and fades away.
    private void FloatUp(GameObject? o, float delay)
    {
        if (o == null) return;
        var mark = o.Transform.LocalPosition;
        Tweens.MoveLocal(o.Transform, mark + new Vector3(0, 420, 0), 3f).SetEase(Ease.OutQuad).SetDelay(delay);
        if (o.GetComponent<Platform.UI.Sprite>() is { } s)
            Tweens.Color(s, new Color(1, 1, 1, 0), 3f).SetEase(Ease.InQuad).SetDelay(delay);
    }
}
