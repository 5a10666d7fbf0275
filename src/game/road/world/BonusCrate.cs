/*
 * Runs a bonus crate from its drop to its pickup. Drop sets the colour and starts three tweens,
 * for the fall, the rocking and the flashing; the end of the fall calls RemoveParachute, which
 * ends the first two and leaves the crate flashing until Pickup. The tweens only change values:
 * Update carries the glow to the materials each frame. The crate must be in its place before Drop,
 * which reads the landing spot once.
 */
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
    public const float HighlightGlow = 0.75f;
    public const float DropHeight = 4f;
    public const float FallSeconds = 16f;

    // Scene references.
    public GameObject? CrateAndParachute;
    public GameObject? ShadowProjector;
    public GameObject? Parachute, Crate;
    public MeshRenderer? ParachuteRenderer, CrateRenderer;
    public Material? BlueMaterial, OrangeMaterial, TealMaterial;
    public ParticleSystem? DropPoof, PickupPoof;

    /// <summary>
    /// The fall's tween doubles as state: Falling is true while it is not null, so whatever kills
    /// it must also clear it.
    /// </summary>
    public Tween? FlashTweener, FallTweener;
    public Sequence? RockSequence;
    public bool Collected;

    private BonusCrateType _crateType;
    private float _glowStrength;
    private bool _highlight;

    public BonusCrateType CrateType
    {
        get => _crateType;
        set
        {
            _crateType = value;
            AdjustType();
        }
    }

    public float GlowStrength
    {
        get => _glowStrength;
        set => _glowStrength = value;
    }

    /// <summary>
    /// Overrides the flash without stopping it: while true, Update shows a steady 0.75, and once
    /// false the glow goes on from wherever the flash has got to.
    /// </summary>
    public bool Highlight
    {
        get => _highlight;
        set => _highlight = value;
    }

    // True from the drop until it lands.
    public bool Falling => FallTweener != null;

    /// <summary>
    /// An empty list is logged and the type stays as it was. A type listed twice is twice as
    /// likely: two of three entries give it 2 chances in 3.
    /// </summary>
    public void SetTypeRandomly(IReadOnlyList<BonusCrateType> possibleTypes)
    {
        if (possibleTypes.Count == 0)
        {
            Log.Error("MTR_BonusCrate: no possible bonus type; keeping " + _crateType + ".");
            return;
        }
        CrateType = possibleTypes[Engine.Random.Next(possibleTypes.Count)];
    }

    /// <summary>
    /// Each renderer gets its own clone, because SetGlow writes into the renderer's material and
    /// would otherwise change the one held in the field. Without a material for the type, both
    /// renderers keep what they have.
    /// </summary>
    public void AdjustType()
    {
        var m = _crateType switch
        {
            BonusCrateType.TimeBonus => TealMaterial,
            BonusCrateType.FakeRemoval => OrangeMaterial,
            _ => BlueMaterial,
        };
        if (m == null) return;
        if (ParachuteRenderer != null) ParachuteRenderer.Material = m.Clone();
        if (CrateRenderer != null) CrateRenderer.Material = m.Clone();
    }

    protected override void Update()
    {
        var glow = _highlight ? HighlightGlow : _glowStrength;
        SetGlow(ParachuteRenderer, glow);
        SetGlow(CrateRenderer, glow);
    }

    private static void SetGlow(MeshRenderer? r, float glow)
    {
        // Pickup destroys the crate's model while Update goes on running, hence the check for a
        // destroyed renderer.
        if (r == null || r.IsDestroyed || r.SharedMaterial is not { } m || !m.HasProperty(Material.GlowPowerProperty)) return;
        m.SetFloat(Material.GlowPowerProperty, glow);
    }

    // Falls from 4 above its place to the ground, turning a quarter back to straight, while the
    // parachute rocks and the crate flashes.
    public void Drop()
    {
        // Colours a crate whose type was never assigned, since only the setter calls this
        // otherwise.
        AdjustType();
        Parachute?.SetActive(true);
        Crate?.SetActive(true);
        GlowStrength = HighlightGlow;
        // Swings the glow from 0.75 to 0.25 and back, half a second each way, until Pickup kills
        // it. The property is found by name and needs its setter.
        FlashTweener = Tweens.Property(this, nameof(GlowStrength), 0.25f, 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        if (CrateAndParachute != null)
        {
            var rocking = CrateAndParachute.Transform;
            RockSequence = Tweens.Sequence(GameObject)
                .Append(Tweens.RotateLocal(rocking, new Vector3(-5f, 0f, 0f), 1f).SetEase(Ease.OutQuad))
                .Append(Tweens.RotateLocal(rocking, new Vector3(5f, 0f, 0f), 2f).SetEase(Ease.InOutQuad))
                .Append(Tweens.RotateLocal(rocking, Vector3.Zero, 1f).SetEase(Ease.InQuad));
            // One rock takes 1 + 2 + 1 = 4 s, so four of them fill the 16 s of FallSeconds; change
            // these together.
            RockSequence.SetLoops(4);
        }
        var t = Transform;
        // Keeps the X and Z the level gave; moving the crate during the fall has no lasting
        // effect, as each step writes the position again from this value.
        var ground = t.LocalPosition with { Y = 0f };
        var turned = Euler.ToQuaternion(0f, 90f, 0f);
        t.LocalPosition = ground with { Y = DropHeight };
        t.LocalRotation = turned;
        // One tween for the fall and the turn, so that pausing it pauses both.
        FallTweener = Tweens.Value(0f, 1f, FallSeconds, v =>
            {
                t.LocalPosition = ground with { Y = DropHeight * (1f - v) };
                // The ease slows the landing: after 8 s v is about 0.71, so the crate is about 1.2
                // up with some 26 degrees left to turn.
                t.LocalRotation = Quaternion.Slerp(turned, Quaternion.Identity, v);
            }, GameObject)
            .SetEase(Ease.OutSine).OnComplete(RemoveParachute);
        DropPoof?.Play();
    }

    public void RemoveParachute()
    {
        if (Parachute != null && Parachute.IsAlive) Tweens.Scale(Parachute.Transform, Vector3.Zero, 0.25f).SetEase(Ease.InBack);
        FallTweener?.Kill();
        RockSequence?.Kill();
        // Clearing these makes Falling false and lets SetPaused skip them.
        FallTweener = null;
        RockSequence = null;
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    /// <summary>
    /// A paused crate still counts as falling, because its tween is kept.
    /// </summary>
    private void SetPaused(bool paused)
    {
        if (RockSequence != null) RockSequence.IsPaused = paused;
        if (FallTweener != null) FallTweener.IsPaused = paused;
        if (FlashTweener != null) FlashTweener.IsPaused = paused;
    }

    public void Pickup()
    {
        if (Collected) return;
        foreach (var c in GameObject.GetComponentsInChildren<Collider>(includeInactive: true)) c.Destroy();
        // The tweens end before the object that the rocking turns is destroyed.
        FallTweener?.Kill();
        RockSequence?.Kill();
        FlashTweener?.Kill();
        FallTweener = FlashTweener = null;
        RockSequence = null;
        CrateAndParachute?.Destroy();
        CrateAndParachute = null;
        ShadowProjector?.SetActive(false);
        PickupPoof?.Play();
        Collected = true;
    }
}
