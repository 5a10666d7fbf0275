using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Mtr.Tracking;

// Stand-in for a road level on the marker: what lies below it shows only while the marker is
// found, as a level's content does.
public sealed class MarkerTestBlock : Component, IMarkerTrackingListener
{
    public bool Showing { get; private set; }

    protected override void Start() => Show(false);

    public void TrackingFound() => Show(true);

    public void TrackingLost() => Show(false);

    private void Show(bool on)
    {
        Showing = on;
        foreach (var r in GameObject.GetComponentsInChildren<MeshRenderer>(true)) r.Enabled = on;
    }
}
