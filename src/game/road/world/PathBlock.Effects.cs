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
        powerGlowStrength = 1f;
        Tweens.Property(this, nameof(powerGlowStrength), 0f, 2f);
    }

    public void FlashPowered()
    {
        powerGlowStrength = 0.75f;
        Tweens.Property(this, nameof(powerGlowStrength), 0.25f, 0.5f).SetLoops(30, LoopType.Yoyo).OnComplete(StopFlashPowered);
    }

    public void StopFlashPowered()
    {
        powerGlowStrength = 0f;
        KillTweens();
    }

    public void FlashGapArea(int numFlashes)
    {
        highlightGap = true;
        highlightGapGlowStrength = 0.75f;
        Tweens.Property(this, nameof(highlightGapGlowStrength), 0.25f, 0.5f).SetLoops(2 * numFlashes, LoopType.Yoyo).OnComplete(StopFlashGap);
    }

    public void StopFlashGap()
    {
        highlightGapGlowStrength = 0.75f;
        highlightGap = false;
        KillTweens();
    }

    public void FlashGapOutline()
    {
        outlineGap = true;
        outlineGapGlowStrength = 0.75f;
        Tweens.Property(this, nameof(outlineGapGlowStrength), 0.25f, 0.5f).SetLoops(30, LoopType.Yoyo).OnComplete(StopFlashGapOutline);
    }

    public void StopFlashGapOutline()
    {
        outlineGapGlowStrength = 0.75f;
        outlineGap = false;
        KillTweens();
    }

    // loops -1 flashes until stopped.
    public void FlashUnpowered(bool red, int loops)
    {
        StopFlashUnpowered();
        redHighlight = red;
        highlight = true;
        highlightGlowStrength = 1f;
        Tweens.Property(this, nameof(highlightGlowStrength), 0.5f, 0.25f).SetLoops(loops, LoopType.Yoyo).OnComplete(StopFlashUnpowered);
        flashing = true;
    }

    public void StopFlashUnpowered()
    {
        redHighlight = false;
        highlightGlowStrength = 1f;
        highlight = false;
        KillTweens();
        flashing = false;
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
        allowPickup = true;
        dropping = false;
    }

    private void KillTweens()
    {
        if (_awoken && GameObject.IsAlive) Tweens.KillTarget(this);
    }
}
