using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Treats;

// The aiming arrow: the manager sets the height of the "Line" sliced sprite to the pull; this
// keeps the line growing out of the food and the "Head" on its far end.
public sealed class ArrowVisual : Component
{
    public float HeadGap = 18f;

    protected override void LateUpdate()
    {
        var line = GameObject.Find("Line");
        var sliced = line?.GetComponent<SlicedSprite>();
        if (line == null || sliced == null) return;
        var h = sliced.Dimensions.Y;
        line.Transform.LocalPosition = new Vector3(0, h / 2f, 0);
        var head = GameObject.Find("Head");
        if (head != null) head.Transform.LocalPosition = new Vector3(0, h + HeadGap, -0.1f);
    }
}
