using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Game.Road.World;

// The barrier in a gap that keeps the hover bike from passing until the gap is finished. Once
// the gap's critters are out it may glow when aimed at; lowering it sinks it into the ground
// and, when it has gone, tells the level.
public sealed class Roadblock : Component, IGapRoadblock
{
    public delegate void RoadblockRemovedCallback(Roadblock roadblock);

    public PathGap? Gap;
    public GameObject? NormalState;
    public GameObject? HighlightState;

    private bool _highlight;
    private bool _allowHighlight;
    private bool _removedFromGap;
    private bool _lowering;
    private IGameSound _sound = null!;

    public RoadblockRemovedCallback? OnRoadblockRemovedCallback { get; set; }

    public bool Highlight
    {
        get => _highlight;
        set
        {
            _highlight = value;
            AdjustAppearance();
        }
    }

    public bool AllowHighlight
    {
        get => _allowHighlight;
        set
        {
            _allowHighlight = value;
            AdjustAppearance();
        }
    }

    public bool RemovedFromGap => _removedFromGap;
    public bool Lowering => _lowering;

    protected override void Awake() => _sound = GameSound.Of(Engine);

    protected override void Start()
    {
        Gap ??= GameObject.Parent?.GetComponent<PathGap>();
        _highlight = false;
        AdjustAppearance();
    }

    public void AdjustAppearance()
    {
        if (!_allowHighlight) _highlight = false;
        NormalState?.SetActive(!_highlight);
        HighlightState?.SetActive(_highlight);
    }

    // Sinks 1.25 into the ground over half a second; a second call while it sinks does nothing.
    public void RemoveFromGap()
    {
        if (_lowering || _removedFromGap) return;
        _lowering = true;
        Highlight = false;
        _sound.PlaySound("mtr_roadblock_down", true, true, 0f);
        var t = Transform;
        Tweens.MoveLocal(t, t.LocalPosition - new Vector3(0f, 1.25f, 0f), 0.5f).SetEase(Ease.InQuad);
        Tweens.Scale(t, t.LocalScale * 0.95f, 0.5f).SetEase(Ease.InQuad).OnComplete(Disable);
    }

    private void Disable()
    {
        foreach (var c in GameObject.GetComponentsInChildren<Collider>(includeInactive: true)) c.Enabled = false;
        GameObject.SetActive(false);
        _lowering = false;
        _removedFromGap = true;
        OnRoadblockRemovedCallback?.Invoke(this);
    }
}
