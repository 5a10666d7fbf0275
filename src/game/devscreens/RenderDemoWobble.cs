using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.DevScreens;

// Rocks a shape gently and makes it hop when clicked, showing rotation and scale in 2D.
public sealed class RenderDemoWobble : Component
{
    private float _phase;

    protected override void Start()
    {
        _phase = Transform.LocalPosition.X * 0.01f;
        if (GetComponent<UIItem>() is { } item)
            item.OnClick += _ => Tweens.Scale(Transform, new Vector3(1.25f, 1.25f, 1), 0.15f).SetLoops(2, Platform.Tweening.LoopType.Yoyo);
    }

    protected override void Update() =>
        Transform.LocalEulerAngles = new Vector3(0, 0, 8 * MathF.Sin(Time.Time * 1.7f + _phase));
}
