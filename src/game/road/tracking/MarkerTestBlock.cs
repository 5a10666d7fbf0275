using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Tracking;

// Stand-in for a road level on the marker: its children are active only while the marker is
// found, as a level's content shows only then (scenarios can wait for them).
public sealed class MarkerTestBlock : Component, IMarkerTrackingListener
{
    public bool Showing { get; private set; }

    protected override void Start()
    {
        if (!Showing) Show(false);
    }

    public void TrackingFound() => Show(true);

    public void TrackingLost() => Show(false);

    private void Show(bool on)
    {
        Showing = on;
        foreach (var child in GameObject.Children) child.SetActive(on);
    }
}
