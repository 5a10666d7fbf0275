using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.DevScreens;

// Fills and empties the progress bar over and over.
public sealed class RenderDemoProgressSweep : Component
{
    private ProgressBar? _bar;

    protected override void Start() => _bar = GetComponent<ProgressBar>();

    protected override void Update()
    {
        if (_bar != null) _bar.Value = 0.5f + 0.5f * MathF.Sin(Time.Time * 0.8f);
    }
}
