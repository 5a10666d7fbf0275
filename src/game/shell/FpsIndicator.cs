using System.Globalization;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell;

// The developer frame-rate read-out; MainController shows it only in developer mode. The text
// changes twice a second, so it allocates only then.
public sealed class FpsIndicator : Component
{
    private const float Interval = 0.5f;

    private TextLabel? _label;
    private float _elapsed;
    private int _frames;

    public float FramesPerSecond { get; private set; }

    protected override void Awake() => _label = GetComponent<TextLabel>();

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        _frames++;
        if (_elapsed < Interval) return;
        FramesPerSecond = _frames / _elapsed;
        _elapsed = 0f;
        _frames = 0;
        if (_label != null) _label.Text = FramesPerSecond.ToString("0", CultureInfo.InvariantCulture) + " fps";
    }
}
