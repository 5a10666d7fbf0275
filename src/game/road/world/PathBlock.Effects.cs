using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Game.Road.World;

// The short flashes and the power-up glow: each a tween on the block's own property. A stop
// kills every tween on the block, so it also ends any other effect or a running drop bounce.
public sealed partial class PathBlock
{
    public void PowerUp()
    {
        if (_powered) return;
        // Pickup goes off without touching the physics: a placed block keeps its solid collider.
        _allowPickup = false;
        _powered = true;
        _allowSnapping = false;
        AdjustSnapAnchors();
        AdjustAppearance();
        PowerGlowStrength = 1f;
        Tweens.Property(this, nameof(PowerGlowStrength), 0f, 2f);
    }

    public void FlashPowered()
    {
        PowerGlowStrength = 0.75f;
        Tweens.Property(this, nameof(PowerGlowStrength), 0.25f, 0.5f).SetLoops(30, LoopType.Yoyo).OnComplete(StopFlashPowered);
    }

    public void StopFlashPowered()
    {
        PowerGlowStrength = 0f;
        KillTweens();
    }

    public void FlashGapArea(int numFlashes)
    {
        HighlightGap = true;
        HighlightGapGlowStrength = 0.75f;
        Tweens.Property(this, nameof(HighlightGapGlowStrength), 0.25f, 0.5f).SetLoops(2 * numFlashes, LoopType.Yoyo).OnComplete(StopFlashGap);
    }

    public void StopFlashGap()
    {
        HighlightGapGlowStrength = 0.75f;
        HighlightGap = false;
        KillTweens();
    }

    public void FlashGapOutline()
    {
        OutlineGap = true;
        OutlineGapGlowStrength = 0.75f;
        Tweens.Property(this, nameof(OutlineGapGlowStrength), 0.25f, 0.5f).SetLoops(30, LoopType.Yoyo).OnComplete(StopFlashGapOutline);
    }

    public void StopFlashGapOutline()
    {
        OutlineGapGlowStrength = 0.75f;
        OutlineGap = false;
        KillTweens();
    }

    // loops -1 flashes until stopped.
    public void FlashUnpowered(bool red, int loops)
    {
        StopFlashUnpowered();
        RedHighlight = red;
        Highlight = true;
        HighlightGlowStrength = 1f;
        Tweens.Property(this, nameof(HighlightGlowStrength), 0.5f, 0.25f).SetLoops(loops, LoopType.Yoyo).OnComplete(StopFlashUnpowered);
        Flashing = true;
    }

    public void StopFlashUnpowered()
    {
        RedHighlight = false;
        HighlightGlowStrength = 1f;
        Highlight = false;
        KillTweens();
        Flashing = false;
        AdjustAppearance();
    }

    // Called on every update of the level's drop tween.
    public void UpdateBounce()
    {
        var t = Transform;
        t.Position += new System.Numerics.Vector3(0, _bounceY, 0);
        t.LocalRotation = _bounceRotation;
    }

    public void DoneDropping()
    {
        AllowPickup = true;
        Dropping = false;
    }

    private void KillTweens()
    {
        if (_awoken && GameObject.IsAlive) Tweens.KillTarget(this);
    }
}
