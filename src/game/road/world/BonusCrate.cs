using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Particles;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Game.Road.World;

// The bonus crate: it floats down on its parachute onto a crate drop zone in 16 s, rocking and
// flashing in its bonus's colour, and may be grabbed while it falls or once it has landed.
// The level picks the type, places it on a zone and applies the bonus on pickup.
public sealed class BonusCrate : Component
{
    public const float HIGHLIGHT_GLOW = 0.75f;
    public const float DROP_HEIGHT = 4f;
    public const float FALL_SECONDS = 16f;

    // Scene references.
    public GameObject? crateAndParachute;
    public GameObject? shadowProjector;
    public GameObject? parachute, crate;
    public MeshRenderer? parachuteRenderer, crateRenderer;
    public Material? blueMaterial, orangeMaterial, tealMaterial;
    public ParticleSystem? dropPoof, pickupPoof;

    public Tween? flashTweener, fallTweener;
    public Sequence? rockSequence;
    public bool collected;

    private BonusCrateType _crateType;
    private float _glowStrength;
    private bool _highlight;

    public BonusCrateType crateType
    {
        get => _crateType;
        set
        {
            _crateType = value;
            AdjustType();
        }
    }

    public float glowStrength
    {
        get => _glowStrength;
        set => _glowStrength = value;
    }

    public bool highlight
    {
        get => _highlight;
        set => _highlight = value;
    }

    // True from the drop until it lands.
    public bool falling => fallTweener != null;

    public void SetTypeRandomly(IReadOnlyList<BonusCrateType> possibleTypes)
    {
        if (possibleTypes.Count == 0)
        {
            Log.Error("MTR_BonusCrate: no possible bonus type; keeping " + _crateType + ".");
            return;
        }
        crateType = possibleTypes[Engine.Random.Next(possibleTypes.Count)];
    }

    public void AdjustType()
    {
        var m = _crateType switch
        {
            BonusCrateType.TimeBonus => tealMaterial,
            BonusCrateType.FakeRemoval => orangeMaterial,
            _ => blueMaterial,
        };
        if (m == null) return;
        if (parachuteRenderer != null) parachuteRenderer.Material = m.Clone();
        if (crateRenderer != null) crateRenderer.Material = m.Clone();
    }

    protected override void Update()
    {
        var glow = _highlight ? HIGHLIGHT_GLOW : _glowStrength;
        SetGlow(parachuteRenderer, glow);
        SetGlow(crateRenderer, glow);
    }

    private static void SetGlow(MeshRenderer? r, float glow)
    {
        if (r == null || r.IsDestroyed || r.SharedMaterial is not { } m || !m.HasProperty(Material.GlowPowerProperty)) return;
        m.SetFloat(Material.GlowPowerProperty, glow);
    }

    // Falls from 4 above its place to the ground, turning a quarter back to straight, while the
    // parachute rocks and the crate flashes.
    public void Drop()
    {
        AdjustType();
        parachute?.SetActive(true);
        crate?.SetActive(true);
        glowStrength = HIGHLIGHT_GLOW;
        flashTweener = Tweens.Property(this, nameof(glowStrength), 0.25f, 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        if (crateAndParachute != null)
        {
            var rocking = crateAndParachute.Transform;
            rockSequence = Tweens.Sequence(GameObject)
                .Append(Tweens.RotateLocal(rocking, new Vector3(-5f, 0f, 0f), 1f).SetEase(Ease.OutQuad))
                .Append(Tweens.RotateLocal(rocking, new Vector3(5f, 0f, 0f), 2f).SetEase(Ease.InOutQuad))
                .Append(Tweens.RotateLocal(rocking, Vector3.Zero, 1f).SetEase(Ease.InQuad));
            rockSequence.SetLoops(4);
        }
        var t = Transform;
        var ground = t.LocalPosition with { Y = 0f };
        var turned = Euler.ToQuaternion(0f, 90f, 0f);
        t.LocalPosition = ground with { Y = DROP_HEIGHT };
        t.LocalRotation = turned;
        // One tween for the fall and the turn, so that pausing it pauses both.
        fallTweener = Tweens.Value(0f, 1f, FALL_SECONDS, v =>
            {
                t.LocalPosition = ground with { Y = DROP_HEIGHT * (1f - v) };
                t.LocalRotation = Quaternion.Slerp(turned, Quaternion.Identity, v);
            }, GameObject)
            .SetEase(Ease.OutSine).OnComplete(RemoveParachute);
        dropPoof?.Play();
    }

    public void RemoveParachute()
    {
        if (parachute != null && parachute.IsAlive) Tweens.Scale(parachute.Transform, Vector3.Zero, 0.25f).SetEase(Ease.InBack);
        fallTweener?.Kill();
        rockSequence?.Kill();
        fallTweener = null;
        rockSequence = null;
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    private void SetPaused(bool paused)
    {
        if (rockSequence != null) rockSequence.IsPaused = paused;
        if (fallTweener != null) fallTweener.IsPaused = paused;
        if (flashTweener != null) flashTweener.IsPaused = paused;
    }

    public void Pickup()
    {
        if (collected) return;
        foreach (var c in GameObject.GetComponentsInChildren<Collider>(includeInactive: true)) c.Destroy();
        fallTweener?.Kill();
        rockSequence?.Kill();
        flashTweener?.Kill();
        fallTweener = flashTweener = null;
        rockSequence = null;
        crateAndParachute?.Destroy();
        crateAndParachute = null;
        shadowProjector?.SetActive(false);
        pickupPoof?.Play();
        collected = true;
    }
}
