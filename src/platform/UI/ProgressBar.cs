using System.Numerics;

namespace ShapeQuest.Platform.UI;

// A bar that fills from left to right: Value 0..1 clips the "bar" sprite on the same object (or
// a child named "Bar"), or, for a sliced sprite, stretches it from its left end, so that its
// rounded ends stay round at any value (never narrower than it is tall; hidden at zero).
public sealed class ProgressBar : Component
{
    private float _value = 1f;
    private ClippedSprite? _bar;
    private SlicedSprite? _sliced;
    private float _fullWidth;
    private float _left;

    public float Value
    {
        get => _value;
        set
        {
            _value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            Adjust();
        }
    }

    protected override void Awake()
    {
        _bar = GetComponent<ClippedSprite>() ?? GameObject.Find("Bar")?.GetComponent<ClippedSprite>();
        if (_bar == null)
        {
            _sliced = GetComponent<SlicedSprite>() ?? GameObject.Find("Bar")?.GetComponent<SlicedSprite>();
            if (_sliced != null)
            {
                _fullWidth = _sliced.Dimensions.X;
                _left = _sliced.Transform.LocalPosition.X - _fullWidth / 2;
            }
        }
        Adjust();
    }

    private void Adjust()
    {
        if (_bar != null) _bar.ClipRect = new Rect(0, 0, _value, 1);
        if (_sliced == null) return;
        var height = _sliced.Dimensions.Y;
        var width = MathF.Max(_fullWidth * _value, MathF.Min(height, _fullWidth));
        _sliced.Visible = _value > 0f;
        _sliced.Dimensions = new Vector2(width, height);
        var p = _sliced.Transform.LocalPosition;
        _sliced.Transform.LocalPosition = new Vector3(_left + width / 2, p.Y, p.Z);
    }
}
