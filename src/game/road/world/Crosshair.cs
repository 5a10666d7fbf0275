using ShapeQuest.Platform;

using ShapeQuest.Game.Road.Tracking;

namespace ShapeQuest.Game.Road.World;

// The aiming mark in the middle of the screen: exactly one of its two looks is shown, the
// highlight look while the level's aim rests on something the child can grab.
public sealed class Crosshair : Component
{
    public GameObject? NormalState;
    public GameObject? HighlightState;

    private bool _highlight;

    public bool Highlight
    {
        get => _highlight;
        set
        {
            _highlight = value;
            AdjustState();
        }
    }

    protected override void Start() => AdjustState();

    private void AdjustState()
    {
        NormalState?.SetActive(!_highlight);
        HighlightState?.SetActive(_highlight);
    }
}
