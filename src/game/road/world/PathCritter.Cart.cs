using System.Numerics;
using ShapeQuest.Game.Characters;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Animation;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Game.Road.World;

// Leaving the trailer at a gap and coming back to it, the freeze bonus and the hint's pulse.
public sealed partial class PathCritter
{
    public const float JumpDelay = 0.5f;
    public const float JumpSeconds = 0.5f;
    public const float ReturnSeconds = 0.5f;

    void IGapCritter.JumpOutOfCart(object seatCritter, bool animated)
    {
        if (seatCritter is PathCritter seat) JumpOutOfCart(seat, animated);
        else Log.Error("MTR_Critter \"" + Name + "\": a seat that is not a critter; staying where it is.");
    }

    // Jumps from the trailer seat to its own place at the gap (where the scene put it), or is
    // simply there when not animated.
    public void JumpOutOfCart(PathCritter bikeCritter, bool animated)
    {
        GameObject.SetActive(true);
        EnableShadow();
        ColorIndex = bikeCritter.ColorIndex;
        var t = Transform;
        OriginalPosition = t.Position;
        OriginalScale = t.LocalScale;
        OriginalRotation = t.Rotation;
        if (!animated)
        {
            JumpOutComplete();
            return;
        }
        var seat = bikeCritter.Transform;
        var from = seat.Position;
        var fromRotation = seat.Rotation;
        var fromScale = seat.LocalScale;
        t.Position = from;
        t.Rotation = fromRotation;
        t.LocalScale = fromScale;
        var home = OriginalPosition;
        var homeRotation = OriginalRotation;
        var homeScale = OriginalScale;
        // A curve from the seat over a point 1 above the middle to home: the control point is
        // placed so that the curve passes through that point halfway.
        var middle = (from + home) * 0.5f + new Vector3(0f, 1f, 0f);
        var control = 2f * middle - (from + home) * 0.5f;
        Tweens.Value(0f, 1f, JumpSeconds, v =>
            {
                var u = 1f - v;
                t.Position = u * u * from + 2f * u * v * control + v * v * home;
                t.Rotation = Quaternion.Slerp(fromRotation, homeRotation, v);
                t.LocalScale = Vector3.Lerp(fromScale, homeScale, v);
            }, GameObject)
            .SetDelay(JumpDelay).SetEase(Ease.OutQuad).OnComplete(JumpOutComplete);
        _loopState = (CritterState)(-1);
        DoAnimation(CritterState.Jump, 1, WrapMode.Once, CritterState.Idle);
        StartAnimation();
        Jumping = true;
    }

    private void JumpOutComplete()
    {
        AllowPickup = true;
        ShouldWander = true;
        Jumping = false;
        TimeUntilIdle = 3f + 7f * Engine.Random.NextSingle();
    }

    // Hops from where the child holds it into the trailer's next empty seat.
    public void ReturnToCart(PathCritter bikeCritter)
    {
        _hanging = false;
        bikeCritter.ColorIndex = ColorIndex;
        AllowPickup = false;
        StopPulsing();
        // On the trailer its collider would join the trailer's body; it is not grabbable now anyway.
        foreach (var c in GameObject.GetComponentsInChildren<Platform.Physics.Collider>(includeInactive: true)) c.Enabled = false;
        var seat = bikeCritter.Transform;
        if (seat.Parent != null) Transform.SetParent(seat.Parent, keepWorldPose: true);
        var t = Transform;
        Tweens.RotateLocal(t, Euler.FromQuaternion(seat.LocalRotation), ReturnSeconds).SetEase(Ease.OutQuad);
        Tweens.Scale(t, seat.LocalScale, ReturnSeconds).SetEase(Ease.OutQuad);
        Tweens.MoveLocal(t, seat.LocalPosition, ReturnSeconds).SetEase(Ease.OutQuad).OnComplete(ReturnToCartComplete);
    }

    private void ReturnToCartComplete()
    {
        _hanging = false;
        _collected = true;
        Highlight = false;
        StopPulsing();
        GameObject.SetActive(false);
        OnCollectedCallback?.Invoke(this);
        _loopState = (CritterState)(-1);
        DoAnimation(CritterState.Idle, 1, WrapMode.Once, CritterState.Idle, 1f, 2f, true);
        StartAnimation();
    }

    // The freeze bonus stops a critter that the child may pick up, for the rest of the level.
    public bool Freeze()
    {
        if (!AllowPickup) return false;
        Frozen = true;
        return true;
    }

    public void StartPulsing()
    {
        if (_collected) return;
        GlowStrength = 0f;
        Tweens.Property(this, nameof(GlowStrength), 0.75f, 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    public void StopPulsing()
    {
        Tweens.KillTarget(this);
        if (_glowStrength > 0f) Tweens.Property(this, nameof(GlowStrength), 0f, 0.25f).SetEase(Ease.InOutQuad);
    }
}
