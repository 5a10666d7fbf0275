using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Treats;

// A short picture effect (bounce spark, crumbs, poof): it grows from its scale, fades out and
// removes itself. Templates stay inactive in the scene; copies run once.
public sealed class PictureEffect : Component
{
    public float Seconds = 0.35f;
    public float GrowTo = 1.6f;

    protected override void Start()
    {
        var sprite = GetComponent<Sprite>();
        var s = Transform.LocalScale;
        Tweens.Scale(Transform, new Vector3(s.X * GrowTo, s.Y * GrowTo, 1f), Seconds).SetEase(Ease.OutQuad);
        if (sprite != null) Tweens.Color(sprite, sprite.Color.WithAlpha(0f), Seconds).SetEase(Ease.InQuad);
        GameObject.Destroy(Seconds);
    }
}
