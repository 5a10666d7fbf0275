namespace ShapeQuest.Platform.UI;

// A bar that fills from left to right: Value 0..1 clips the "bar" sprite on the same object
// (or a child named "Bar").
public sealed class ProgressBar : Component
{
    private float _value = 1f;
    private ClippedSprite? _bar;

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
        Adjust();
    }

    private void Adjust()
    {
        if (_bar != null) _bar.ClipRect = new Rect(0, 0, _value, 1);
    }
}
