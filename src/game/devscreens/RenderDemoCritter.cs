using ShapeQuest.Platform;
using ShapeQuest.Platform.Animation;

namespace ShapeQuest.Game.DevScreens;

// Idles, and every few seconds (or on request) jumps and goes back to idling through a queued
// cross-fade, as the game's critters do.
public sealed class RenderDemoCritter : Component
{
    private ClipAnimator? _anim;
    private float _next = 2f;

    protected override void Start() => _anim = GetComponent<ClipAnimator>();

    protected override void Update()
    {
        _next -= Time.DeltaTime;
        if (_next > 0) return;
        _next = 3.5f;
        Jump();
    }

    public void Jump()
    {
        if (_anim == null) return;
        _anim.CrossFade("Jump", 0.1f);
        _anim.CrossFadeQueued("Idle", 0.2f);
    }
}
