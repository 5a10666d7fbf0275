/*
 * Runs the level's bonus crate from its countdown to the effect of its bonus. LateUpdate steps
 * UpdateBonusCrateTimer, which calls DropBonusCrate when the time set by DropItem runs out. That
 * picks a zone, gathers the bonus types that would be of use now, and lets the crate choose among
 * them. PickupCrate starts one routine for the chosen type, and the routines wait in playing time
 * before they act.
 */
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Particles;
using ShapeQuest.Game.Road.World;

namespace ShapeQuest.Game.Road.Core;

// The one bonus crate of a level: its timer, its drop onto a crate zone, and its three bonuses
// (the critters freeze, a fake block goes, the multiplier clock refills).
public sealed partial class Level
{
    public const string FreezeCrittersRoutine = "FreezeCritters";
    public const string RemoveDistractorRoutine = "RemoveDistractor";
    public const string ApplyTimeBonusRoutine = "ApplyTimeBonus";
    /// <summary>
    /// Shares of the countdown still left, which must stay in falling order because
    /// RemoveDistractor goes through them once. Of 1.5 s, the first beep comes after about 0.15 s
    /// and the last with about 0.15 s to go.
    /// </summary>
    private static readonly float[] BeepThresholds = { 0.9f, 0.7f, 0.5f, 0.3f, 0.2f, 0.1f };

    public BonusCrate? droppedCrate;
    public BonusCrate? currentHighlightedCrate;
    private readonly List<BonusCrateType> _crateTypes = new(3);

    private void PauseCrate() => droppedCrate?.Pause();

    private void UnPauseCrate() => droppedCrate?.UnPause();

    // Counts down only while nothing is being said, so the crate falls after a quiet spell.
    private void UpdateBonusCrateTimer(float dt)
    {
        // A negative timer means that no drop is pending; DropItem sets it again.
        if (!allowBonusCrates || !finishedLevelIntro || isTutorialLevel || bonusCrateTimer < 0f) return;
        if (AllGapsComplete() || _sound.IsVoiceOverPlaying()) return;
        bonusCrateTimer -= dt;
        if (bonusCrateTimer < 0f) DropBonusCrate();
    }

    public void DropBonusCrate()
    {
        if (bonusCrateDropped || dropZonesManager == null || premadeBonusCrate == null) return;
        // Set before the zone and the types are looked for, so a level gets one try even when
        // nothing falls.
        bonusCrateDropped = true;
        if (dropZonesManager.GetRandomBonusCrateDropZone() is not { } zone)
        {
            Log.Info("MTR_Level: no crate drop zone; no bonus crate in this level.");
            return;
        }
        _crateTypes.Clear();
        // A type is offered only if it has something to act on: a bar not filled beyond its total,
        // a fake block, or a missing critter. With none of them no crate falls.
        if (gameUI?.multiplierUI is { } bar && bar.timeRemaining <= bar.totalTime) _crateTypes.Add(BonusCrateType.TimeBonus);
        if (fakeBlocks.Length > 0) _crateTypes.Add(BonusCrateType.FakeRemoval);
        if (crittersMissing) _crateTypes.Add(BonusCrateType.CritterFreeze);
        if (_crateTypes.Count == 0) return;
        premadeBonusCrate.SetActive(true);
        // The crate moves under the zone's parent first, because the local position copied next
        // means the same place only in the same space.
        if (zone.GameObject.Parent is { } parent) premadeBonusCrate.SetParent(parent, keepWorldPose: false);
        premadeBonusCrate.Transform.LocalPosition = zone.Transform.LocalPosition;
        droppedCrate = premadeBonusCrate.GetComponent<BonusCrate>();
        if (droppedCrate == null)
        {
            Log.Error("MTR_Level: the bonus crate template has no MTR_BonusCrate; no crate falls.");
            return;
        }
        droppedCrate.SetTypeRandomly(_crateTypes);
        droppedCrate.Drop();
        Log.Info("MTR_Level: a " + droppedCrate.crateType + " crate falls on " + zone.Name);
        // The explaining line is said until the player has once picked up a crate.
        if (!GameData.Of(Engine).hasCollectedBonusCrate) PlayLineWithQuiet("kwip_line_57");
    }

    public void PickupCrate(BonusCrate crate)
    {
        crate.Pickup();
        crate.highlight = false;
        currentHighlightedCrate = null;
        UpdateCrosshair();
        // This switch gives the routine's name and the next one its body; a new type needs a case
        // in both, or it falls through to the freeze.
        var routine = crate.crateType switch
        {
            BonusCrateType.FakeRemoval => RemoveDistractorRoutine,
            BonusCrateType.TimeBonus => ApplyTimeBonusRoutine,
            _ => FreezeCrittersRoutine,
        };
        StartRoutine(routine, crate.crateType switch
        {
            BonusCrateType.FakeRemoval => RemoveDistractor(),
            BonusCrateType.TimeBonus => ApplyTimeBonus(),
            _ => FreezeCritters(),
        });
        _sound.PlaySound("poof2", true, false, 0f);
        GameData.Of(Engine).hasCollectedBonusCrate = true;
        Log.Info("MTR_Level: picked up the " + crate.crateType + " crate");
    }

    private IEnumerator<object?> FreezeCritters()
    {
        yield return PlayingTime(1f);
        if (bikePath != null) bikePath.crittersFrozen = true;
        // Freeze tells whether it took hold of a critter. If none was frozen, the sound and the
        // line are left out, though bikePath's flag stays set.
        var any = false;
        foreach (var gap in pathGaps)
            foreach (var c in gap.critters)
                if (c is PathCritter critter && critter.Freeze()) any = true;
        if (!any) yield break;
        _sound.PlaySound("freeze_bonus", true, false, 0f);
        PlayLineWithQuiet("zorbo_line_58");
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
            // Steps outside play do not count, so the countdown and its beeps stand still until
            // play goes on.
            if (!playing) continue;
            left -= Time.FixedDeltaTime;
            if (next < BeepThresholds.Length && left / total < BeepThresholds[next])
            {
                _sound.PlaySound("beep2", true, false, 0f);
                next++;
            }
        }
        // Looked up after the countdown, since the fakes may have changed while it ran.
        if (fakeBlocks.Length == 0 || fakeBlocks[0] is not { } block || !block.GameObject.IsAlive) yield break;
        _sound.PlaySound("explosion", true, false, 0f);
        if (poofTemplate != null && block.GameObject.Parent is { } parent)
        {
            var poof = Engine.Instantiate(poofTemplate, parent);
            poof.SetActive(true);
            poof.Transform.Position = block.Transform.Position;
            poof.GetComponentInChildren<ParticleSystem>()?.Play();
            // The puff hangs under the block's parent and so outlives the block; it is removed
            // after 2 s unless it is already gone.
            Tweens.DelayedCall(2f, () => { if (poof.IsAlive) poof.Destroy(); }, GameObject);
        }
        // A fake the child holds, or one resting on a zone, lets go of both first.
        if (currentBlock == block)
        {
            // Ends the carry without a drop, so MoveAndSnapBlock finds nothing in hand on the next
            // frame.
            currentBlock = null;
            blockWasSnapped = false;
        }
        if (currentHighlightedBlock == block) currentHighlightedBlock = null;
        // Zone, gap, anchors and the glow lists let go while the block still exists; cleared
        // later, they would hold a destroyed object.
        LeaveDropZone(block);
        DetachBlock(block);
        RemoveBlockFromPotentialSnapAnchors(block);
        poweredBlocks.Remove(block.GameObject);
        sparkleObjects.Remove(block.GameObject);
        block.GameObject.Destroy();
        // The list is read again from the scene, and the filter keeps out the block just destroyed
        // if it is still found there.
        fakeBlocks = Array.FindAll(BlocksBelow(pathFakes), b => b.GameObject.IsAlive);
        PlayLineWithQuiet("zorbo_line_59");
        // Puts the check of the remaining anchors on a later frame than the destruction.
        yield return null;
        CheckOtherSnapAnchors();
    }

    private IEnumerator<object?> ApplyTimeBonus()
    {
        yield return PlayingTime(1f);
        _sound.PlaySound("bonus_bar_up", true, false, 0f);
        PlayLineWithQuiet("kwip_line_60_a");
        gameUI?.multiplierUI?.Refill();
    }
}
