/*
 * Runs road levels on a fixture and checks what follows when a bonus crate is collected, a wrong
 * move is counted, praise is asked for or the first level's steps advance. Most tests start from
 * AtFirstGap, and the bonus tests go on through DropCrate to get a falling crate of a chosen type.
 * Results are read from the level's objects, the recorded sound calls and the engine's log. A
 * pickup plays out over time, so tests step the engine between the action and the assertions.
 */
using ShapeQuest.Game.Road;
using System.Numerics;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Road.World;

// The level's answers to the road world: the crate and its three bonuses, the hint ladder,
// praise, the first level's steps, and the game manager's pause, back key and tidy-up.
public sealed class LevelEventsTests
{
    // Marker found, intro over, the bike waiting at the first gap with its critter out.
    private static LevelFixture AtFirstGap(string scene = "MTR_1-2", int levelIndex = 1)
    {
        var f = new LevelFixture(scene, 0, levelIndex);
        f.Found();
        // Eight seconds have to cover both the intro and the ride to the gap; the asserts below
        // fail here if a change makes either one longer.
        f.Seconds(8f);
        Assert.True(f.Level.Intro.FinishedLevelIntro);
        Assert.NotNull(f.Level.Ride.BikePath!.StoppedAtGap);
        return f;
    }

    private static BonusCrate DropCrate(LevelFixture f, BonusCrateType type)
    {
        f.Level.Crate.DropBonusCrate();
        var crate = f.Level.Crate.DroppedCrate!;
        Assert.True(crate.Falling);
        // The type is set after the drop, while the crate is still falling, so the pickup gives
        // the bonus the test asked for.
        crate.CrateType = type;
        return crate;
    }

    [Fact]
    public void The_time_bonus_refills_the_multiplier_clock_whatever_it_was()
    {
        using var f = AtFirstGap();
        var bar = f.Ui.MultiplierUI!;
        bar.TimeRemaining = bar.TotalTime * 0.3f;
        var crate = DropCrate(f, BonusCrateType.TimeBonus);
        Assert.Contains("voice kwip_line_57", f.Sound.Calls);

        f.Level.Crate.PickupCrate(crate);
        f.Seconds(1.1f);

        Assert.Equal(5, bar.Multiplier);
        // The clock may run on after the refill within the 1.1 seconds stepped, so up to half a
        // second may be gone again.
        Assert.True(bar.TimeRemaining >= bar.TotalTime - 0.5f);
        Assert.Contains("sound poof2", f.Sound.Calls);
        Assert.Contains("voice kwip_line_60_a", f.Sound.Calls);
        Assert.True(GameData.Of(f.Engine).HasCollectedBonusCrate);
        // One crate a level.
        f.Level.Crate.DropBonusCrate();
        Assert.Same(crate, f.Level.Crate.DroppedCrate);
    }

    [Fact]
    public void The_fake_removal_bonus_beeps_six_times_and_takes_exactly_the_first_fake()
    {
        using var f = AtFirstGap();
        // Copied before the pickup because the level's own list loses its first entry; the copy
        // still holds the destroyed fake and gives the expected order of the rest.
        var fakes = f.Level.FakeBlocks.ToArray();
        var crate = DropCrate(f, BonusCrateType.FakeRemoval);

        f.Level.Crate.PickupCrate(crate);
        f.Seconds(1.6f);

        Assert.Equal(6, f.Sound.Calls.Count(c => c == "sound beep2"));
        Assert.Contains("sound explosion", f.Sound.Calls);
        Assert.Contains("voice zorbo_line_59", f.Sound.Calls);
        Assert.False(fakes[0].GameObject.IsAlive);
        Assert.Equal(fakes[1..], f.Level.FakeBlocks);
    }

    [Fact]
    public void The_freeze_bonus_stops_the_critters_that_are_out_and_no_more_jump_out()
    {
        using var f = AtFirstGap();
        var critter = (PathCritter)f.Built.PathGaps[0].Critters[0];
        var crate = DropCrate(f, BonusCrateType.CritterFreeze);

        f.Level.Crate.PickupCrate(crate);
        f.Seconds(1.1f);

        Assert.True(critter.Frozen);
        Assert.True(f.Level.Ride.BikePath!.CrittersFrozen);
        Assert.Contains("sound freeze_bonus", f.Sound.Calls);
        Assert.Contains("voice zorbo_line_58", f.Sound.Calls);
        var p = critter.Transform.Position;
        f.Seconds(2f);
        // Compared without a tolerance: over two seconds a frozen critter must not drift at all.
        Assert.Equal(p, critter.Transform.Position);
    }

    [Fact]
    public void A_crate_in_a_level_without_crate_zones_never_falls_and_is_not_tried_again()
    {
        using var f = AtFirstGap();
        foreach (var z in f.Level.DropZonesManager!.BonusCrateDropZones) z.GameObject.Destroy();
        f.Frames(1);
        var manager = f.Level.DropZonesManager;
        // Two kinds of absence differ. Without a zones manager the drop does not count as done and
        // can be tried later; with a manager that finds no zone it counts as done although no
        // crate exists.
        f.Level.DropZonesManager = null;
        f.Level.Crate.DropBonusCrate();
        Assert.False(f.Level.Crate.BonusCrateDropped);
        f.Level.DropZonesManager = manager;
        // Clears the manager's record of gathered zones, so the next drop has to look again and
        // finds none, the zones having been destroyed above. The private fields are found by name:
        // renaming either makes GetField return null and the test throw.
        typeof(DropZonesManager).GetField("_crateZonesGathered", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(manager, false);
        typeof(DropZonesManager).GetField("_crateZones", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(manager, new List<BonusCrateDropZone>());
        f.Level.Crate.DropBonusCrate();
        Assert.True(f.Level.Crate.BonusCrateDropped);
        Assert.Null(f.Level.Crate.DroppedCrate);
        Assert.Contains(f.Engine.Log.History, l => l.Contains("no crate drop zone"));
    }

    /// <summary>
    /// The rows at 4 and 9 moves sit just beside the thresholds: a rule of "eight or more" in place
    /// of "exactly eight" would speak again at 9 and fail. Only the hint for a fake in the gap sets
    /// the count back to 0; the others let it run on from 5 to 8.
    /// </summary>
    public static TheoryData<bool, int, string?, bool> Ladder() => new()
    {
        // with a fake in the gap, wrong moves, the line heard at the last, count reset
        { true, 5, "zorbo_line_88", true },
        { false, 5, "kwip_line_89", false },
        { false, 8, "zorbo_line_502", false },
        { false, 9, null, false },
        { false, 4, null, false },
    };

    [Theory]
    [MemberData(nameof(Ladder))]
    public void Wrong_moves_at_a_gap_bring_hints_at_five_and_eight(bool fakeInGap, int moves, string? line, bool reset)
    {
        using var f = AtFirstGap();
        var gap = f.Built.PathGaps[0];
        if (fakeInGap) gap.AddBlock(f.Level.FakeBlocks[0]);
        var heard = new List<string>();
        for (var i = 1; i <= moves; i++)
        {
            var before = f.Sound.Calls.Count;
            f.Level.Hints.AddWrongMoveForGap(gap);
            // Keeps only what the last move added: the growth of Calls says how many entries to
            // take from the end of VoiceLines. If Calls grew by one, only the newest voice line is
            // kept.
            if (i == moves) heard.AddRange(f.Sound.VoiceLines.Skip(f.Sound.VoiceLines.Count() - (f.Sound.Calls.Count - before)));
        }
        if (line == null) Assert.DoesNotContain(heard, l => l.Contains("line_88") || l.Contains("line_89") || l.Contains("line_502"));
        else Assert.Contains(line, heard);
        Assert.Equal(reset ? 0 : moves, gap.NumWrongMoves);
    }

    [Fact]
    public void Praise_is_silent_in_the_intro_and_then_takes_the_lines_in_turn()
    {
        using var f = new LevelFixture("MTR_1-2", 0, 1);
        f.Level.Hints.PlayGeneralPositiveFeedback();
        Assert.DoesNotContain(f.Sound.VoiceLines, l => l.Contains("_92_"));
        f.Found();
        f.Seconds(8f);
        // Eleven calls against a round of ten lines, so praise[10] is the first line again. That
        // the round opens with kwip_line_92_a also shows that the silent call during the intro
        // used up no turn.
        for (var i = 0; i < 11; i++) f.Level.Hints.PlayGeneralPositiveFeedback();
        var praise = f.Sound.VoiceLines.Where(l => l.Contains("_92_")).ToList();
        Assert.Equal(["kwip_line_92_a", "zorbo_line_92_a", "kwip_line_92_b"], praise.Take(3));
        Assert.Equal("kwip_line_92_a", praise[10]);
        // The idle time is put below zero by one line's length, so the time spent speaking does
        // not count as the child being idle.
        Assert.Equal(-f.Sound.LineLength, f.Level.IdleTime, 2);
    }

    [Fact]
    public void The_first_level_goes_through_its_steps_in_order_as_the_child_acts()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 0);
        Assert.True(f.Level.IsTutorialLevel);
        // Both grabs must be off at the start; either one being allowed fails the test.
        Assert.False(f.Level.Hand.AllowBlockGrab || f.Level.Critters.AllowCritterGrab);
        f.Found();
        f.Seconds(8f);
        Assert.Equal(0, f.Level.Tutorial.TutorialIndex);
        var critter = (PathCritter)f.Built.PathGaps[0].Critters[0];
        Assert.True(critter.AllowPickup && f.Level.Critters.AllowCritterHighlight, critter.Transform.Position + " " + critter.AllowPickup + " " + f.Level.Critters.AllowCritterHighlight + " tracking " + f.Level.Marker.Tracking);
        BikeRideTests.CarryCritterHome(f, critter);
        Assert.True(f.Level.Tutorial.TutorialIndex >= 8);
        Assert.True(f.Level.Hand.AllowBlockHighlight);

        // Each act moves the steps on by itself: grabbing the piece leads to 11, carrying it to
        // the gap to 13, and pressing space to 16.
        f.Grab(f.Block("piece"));
        Assert.Equal(11, f.Level.Tutorial.TutorialIndex);
        f.CarryTo(Vector3.Zero, f.Level.Hand.GrabPosition.Z);
        f.Frames(2);
        Assert.Equal(13, f.Level.Tutorial.TutorialIndex);
        f.Seconds(1f);
        f.PressSpace();
        f.Frames(3);
        Assert.Equal(16, f.Level.Tutorial.TutorialIndex);

        // The number is whatever follows the last space of a log entry. Steps 3, 5, 9, 12 and 14
        // are missing from the expected list: the index passes them without a step being logged.
        var steps = f.Engine.Log.History.Where(l => l.Contains("MTR tutorial step ")).Select(l => int.Parse(l[(l.LastIndexOf(' ') + 1)..])).ToList();
        Assert.Equal([0, 1, 2, 4, 6, 7, 8, 10, 11, 13, 15, 16], steps);
        Assert.Contains("chain zorbo_line_34,kwip_line_35 every 0.25", f.Sound.Calls);
    }

    [Fact]
    public void Outside_the_first_level_no_step_is_ever_shown()
    {
        using var f = AtFirstGap();
        // Both ways in are tried, the next step and a step by index; the index must stay at -1,
        // its value before any step.
        f.Level.Tutorial.ShowNextStep();
        f.Level.Tutorial.ShowStepIndex(3, 0f);
        f.Frames(3);
        Assert.Equal(-1, f.Level.Tutorial.TutorialIndex);
        Assert.DoesNotContain(f.Engine.Log.History, l => l.Contains("MTR tutorial step"));
    }
}
