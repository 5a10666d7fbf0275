/*
 * Runs a level's bonus crate from hidden object to applied bonus. Prepare makes the crate,
 * UpdateBonusCrateTimer counts down to DropBonusCrate, and that places it on a zone with a type
 * drawn from the bonuses that apply at that moment. PickupCrate then starts the one routine that
 * matches the type. BonusCrateDropped is set at the first real attempt and never cleared here, so
 * a level gets one try at most.
 */
using System.Numerics;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Particles;

namespace ShapeQuest.Game.Road.Core;

// The one bonus crate of a level: its timer, its drop onto a crate zone, and its three bonuses
// (the critters freeze, a fake block goes, the multiplier clock refills).
public sealed class BonusCrateDrop
{
    public GameObject? PremadeBonusCrate;
    /// <summary>
    /// Seconds left. Carrying.DropItem overwrites it each time an item is let go, with a quarter of
    /// the multiplier time remaining: 40 s left gives 10 s, and no multiplier bar gives 0, which
    /// drops the crate on the next counted step.
    /// </summary>
    public float BonusCrateTimer = 10f;
    public bool BonusCrateDropped;
    public bool AllowBonusCrates;
    public bool AllowBonusCrateHighlight, AllowBonusCrateGrab;

    public const string FreezeCrittersRoutine = "FreezeCritters";
    public const string RemoveDistractorRoutine = "RemoveDistractor";
    public const string ApplyTimeBonusRoutine = "ApplyTimeBonus";
    /// <summary>
    /// Shares of the countdown still left at which RemoveDistractor beeps. They must fall from
    /// first to last, because the routine only moves forward through them.
    /// </summary>
    private static readonly float[] BeepThresholds = { 0.9f, 0.7f, 0.5f, 0.3f, 0.2f, 0.1f };

    public BonusCrate? DroppedCrate;
    public BonusCrate? CurrentHighlightedCrate;
    private readonly List<BonusCrateType> _crateTypes = new(3);

    private readonly Level _level;

    public BonusCrateDrop(Level level) => _level = level;

    // The crate is made once at set-up, hidden until it falls.
    public void Prepare()
    {
        // Without a template PremadeBonusCrate stays null, and DropBonusCrate then returns at
        // once.
        if (_level.BonusCrateTemplate == null) return;
        PremadeBonusCrate = _level.Engine.Instantiate(_level.BonusCrateTemplate, _level.DropZonesManager?.GameObject ?? _level.GameObject);
        PremadeBonusCrate.Transform.LocalScale = Vector3.One;
        PremadeBonusCrate.SetActive(false);
    }

    internal void PauseCrate() => DroppedCrate?.Pause();

    internal void UnPauseCrate() => DroppedCrate?.UnPause();

    // Counts down only while nothing is being said, so the crate falls after a quiet spell.
    internal void UpdateBonusCrateTimer(float dt)
    {
        // A timer below zero means the countdown has run out. DropItem may wind it up again later,
        // but BonusCrateDropped still stops a second crate.
        if (!AllowBonusCrates || !_level.Intro.FinishedLevelIntro || _level.IsTutorialLevel || BonusCrateTimer < 0f) return;
        // The timer is held here, not reset: it goes on from the same value once the voice stops.
        if (_level.Gaps.AllGapsComplete() || _level.Sound.IsVoiceOverPlaying()) return;
        BonusCrateTimer -= dt;
        if (BonusCrateTimer < 0f) DropBonusCrate();
    }

    public void DropBonusCrate()
    {
        if (BonusCrateDropped || _level.DropZonesManager == null || PremadeBonusCrate == null) return;
        // Set before the zone and the types are checked, so an attempt that finds neither is not
        // repeated.
        BonusCrateDropped = true;
        if (_level.DropZonesManager.GetRandomBonusCrateDropZone() is not { } zone)
        {
            _level.Log.Info("MTR_Level: no crate drop zone; no bonus crate in this level.");
            return;
        }
        // Only bonuses that can do something now are offered. With no multiplier bar, two fakes
        // and no critters missing, the list holds FakeRemoval alone.
        _crateTypes.Clear();
        if (_level.GameUI?.MultiplierUI is { } bar && bar.TimeRemaining <= bar.TotalTime) _crateTypes.Add(BonusCrateType.TimeBonus);
        if (_level.FakeBlocks.Length > 0) _crateTypes.Add(BonusCrateType.FakeRemoval);
        if (_level.Ride.CrittersMissing) _crateTypes.Add(BonusCrateType.CritterFreeze);
        if (_crateTypes.Count == 0) return;
        PremadeBonusCrate.SetActive(true);
        // The crate must share the zone's parent before the next step, since a local position
        // copied between different parents would land elsewhere.
        if (zone.GameObject.Parent is { } parent) PremadeBonusCrate.SetParent(parent, keepWorldPose: false);
        PremadeBonusCrate.Transform.LocalPosition = zone.Transform.LocalPosition;
        DroppedCrate = PremadeBonusCrate.GetComponent<BonusCrate>();
        if (DroppedCrate == null)
        {
            _level.Log.Error("MTR_Level: the bonus crate template has no MTR_BonusCrate; no crate falls.");
            return;
        }
        DroppedCrate.SetTypeRandomly(_crateTypes);
        DroppedCrate.Drop();
        _level.Log.Info("MTR_Level: a " + DroppedCrate.CrateType + " crate falls on " + zone.Name);
        // The hint is spoken until a crate has been picked up once in this run, in whichever level
        // that was.
        if (!GameData.Of(_level.Engine).HasCollectedBonusCrate) _level.Hints.PlayLineWithQuiet("kwip_line_57");
    }

    public void PickupCrate(BonusCrate crate)
    {
        crate.Pickup();
        crate.Highlight = false;
        CurrentHighlightedCrate = null;
        _level.Hand.UpdateCrosshair();
        // This switch and the one below must pair each type with the same routine, or a routine
        // would run under another's name. Any type not listed falls to the freeze.
        var routine = crate.CrateType switch
        {
            BonusCrateType.FakeRemoval => RemoveDistractorRoutine,
            BonusCrateType.TimeBonus => ApplyTimeBonusRoutine,
            _ => FreezeCrittersRoutine,
        };
        _level.StartRoutine(routine, crate.CrateType switch
        {
            BonusCrateType.FakeRemoval => RemoveDistractor(),
            BonusCrateType.TimeBonus => ApplyTimeBonus(),
            _ => FreezeCritters(),
        });
        _level.Sound.PlaySound("poof2", true, false, 0f);
        GameData.Of(_level.Engine).HasCollectedBonusCrate = true;
        _level.Log.Info("MTR_Level: picked up the " + crate.CrateType + " crate");
    }

    /// <summary>
    /// After a second of playing time, stops the bike path's critters and freezes those in the
    /// gaps. The sound and the spoken line follow only if at least one Freeze call returned true.
    /// </summary>
    private IEnumerator<object?> FreezeCritters()
    {
        yield return _level.PlayingTime(1f);
        if (_level.Ride.BikePath != null) _level.Ride.BikePath.CrittersFrozen = true;
        var any = false;
        foreach (var gap in _level.PathGaps)
            foreach (var c in gap.Critters)
                if (c is PathCritter critter && critter.Freeze()) any = true;
        if (!any) yield break;
        _level.Sound.PlaySound("freeze_bonus", true, false, 0f);
        _level.Hints.PlayLineWithQuiet("zorbo_line_58");
    }

    // Six beeps over 1.5 s of playing time, then the first fake block goes up in a puff.
    private IEnumerator<object?> RemoveDistractor()
    {
        const float total = 1.5f;
        var left = total;
        var next = 0;
        while (left > 0f)
        {
            yield return WaitForFixedUpdate.Instance;
            // Time that is not played does not count, so a pause holds both the countdown and the
            // beeps.
            if (!_level.Playing) continue;
            left -= _level.Time.FixedDeltaTime;
            // One beep at most per step. The first comes when less than 0.9 of 1.5 s is left,
            // about 0.15 s in, and the last about 1.35 s in.
            if (next < BeepThresholds.Length && left / total < BeepThresholds[next])
            {
                _level.Sound.PlaySound("beep2", true, false, 0f);
                next++;
            }
        }
        // The fakes are looked up after the wait, since they may have changed during it.
        if (_level.FakeBlocks.Length == 0 || _level.FakeBlocks[0] is not { } block || !block.GameObject.IsAlive) yield break;
        _level.Sound.PlaySound("explosion", true, false, 0f);
        if (_level.PoofTemplate != null && block.GameObject.Parent is { } parent)
        {
            // The puff hangs on the block's parent, not on the block, so it outlives the block's
            // removal and is cleared away 2 s later.
            var poof = _level.Engine.Instantiate(_level.PoofTemplate, parent);
            poof.SetActive(true);
            poof.Transform.Position = block.Transform.Position;
            poof.GetComponentInChildren<ParticleSystem>()?.Play();
            _level.Tweens.DelayedCall(2f, () => { if (poof.IsAlive) poof.Destroy(); }, _level.GameObject);
        }
        // A fake the child holds, or one resting on a zone, lets go of both first.
        if (_level.Snap.CurrentBlock == block)
        {
            _level.Snap.CurrentBlock = null;
            _level.Snap.BlockWasSnapped = false;
        }
        if (_level.Hand.CurrentHighlightedBlock == block) _level.Hand.CurrentHighlightedBlock = null;
        // Frees the zone for another dropped block. This and the removals below come before
        // Destroy, so that no list or anchor keeps pointing at a dead block.
        Carrying.LeaveDropZone(block);
        _level.Snap.DetachBlock(block);
        _level.Snap.RemoveBlockFromPotentialSnapAnchors(block);
        _level.Sparkles.PoweredBlocks.Remove(block.GameObject);
        _level.Sparkles.SparkleObjects.Remove(block.GameObject);
        block.GameObject.Destroy();
        // Rebuilt so that the block just destroyed is left out; the next drop decides by this
        // array whether a fake can still be removed.
        _level.FakeBlocks = Array.FindAll(Level.BlocksBelow(_level.PathFakes), b => b.GameObject.IsAlive);
        _level.Hints.PlayLineWithQuiet("zorbo_line_59");
        yield return null;
        _level.Snap.CheckOtherSnapAnchors();
    }

    /// <summary>
    /// Offered only if the multiplier bar existed when the crate fell. The refill comes after a
    /// second of playing time, together with its sound and line.
    /// </summary>
    private IEnumerator<object?> ApplyTimeBonus()
    {
        yield return _level.PlayingTime(1f);
        _level.Sound.PlaySound("bonus_bar_up", true, false, 0f);
        _level.Hints.PlayLineWithQuiet("kwip_line_60_a");
        _level.GameUI?.MultiplierUI?.Refill();
    }
}
