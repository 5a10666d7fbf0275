using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Platform.UI;

// A sprite showing only part of itself: ClipRect is a fraction of the sprite (0..1 on each
// axis, from the bottom-left), so tweening it wipes the picture in or out.
public sealed class ClippedSprite : Sprite, IClipRectTarget
{
    private Rect _clip = new(0, 0, 1, 1);

    public Rect ClipRect
    {
        get => _clip;
        set
        {
            // The part of the given rectangle that lies on the sprite: a rectangle moved off
            // to the left or below shows only its overlap, like one moved off to the right.
            var x = Math.Clamp(value.X, 0, 1);
            var y = Math.Clamp(value.Y, 0, 1);
            var xMax = Math.Clamp(value.X + MathF.Max(0, value.Width), 0, 1);
            var yMax = Math.Clamp(value.Y + MathF.Max(0, value.Height), 0, 1);
            _clip = new Rect(x, y, xMax - x, yMax - y);
        }
    }

    // The shown part in local space (before the transform).
    public Rect ClippedLocalBounds
    {
        get
        {
            var b = LocalBounds;
            return new Rect(b.X + _clip.X * b.Width, b.Y + _clip.Y * b.Height, _clip.Width * b.Width, _clip.Height * b.Height);
        }
    }
}
