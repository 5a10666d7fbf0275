namespace ShapeQuest.Platform.Tweening;

// What colour, volume and clip tweens drive. Setting the value runs the owner's own setter, so
// the visual state that depends on it is re-applied at once.
public interface IColorTarget
{
    Color Color { get; set; }
}

public interface IVolumeTarget
{
    float Volume { get; set; }
}

public interface IClipRectTarget
{
    Rect ClipRect { get; set; }
}

public enum TweenProperty
{
    Position,
    LocalPosition,
    Rotation,
    LocalRotation,
    LocalScale,
    Color,
    Volume,
    ClipRect,
    Named,
    Value,
}

public enum LoopType
{
    Restart,
    Yoyo,
}
