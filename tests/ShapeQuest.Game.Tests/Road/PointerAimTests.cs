using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Road;

// Aiming with the mouse pointer over the pretend camera's view: what lies under the pointer
// lights and a press takes it, the held piece follows the pointer and snaps, a second press puts
// it down; HUD buttons keep their presses, and Space keeps acting on the centre crosshair.
public sealed class PointerAimTests
{
    [Fact]
    public void The_piece_under_the_pointer_lights_a_press_takes_it_it_follows_the_pointer_into_its_gap_and_a_second_press_puts_it_down()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        var piece = f.Block("piece");
        var p = new PointerHand(f);
        // Its seat is at the origin with the heading it lies with.
        var seat = BodyCentre(piece) - piece.Transform.Position;

        p.MoveTo(BodyCentre(piece));
        Assert.Same(piece, f.Level.Hand.CurrentHighlightedBlock);
        Assert.True(f.Level.Pointer.Live);
        Assert.True(f.Ui.PointerRing!.GameObject.ActiveSelf);
        Assert.True(f.Ui.PointerRing.Highlight);
        Assert.False(f.Ui.Crosshair!.GameObject.ActiveSelf); // one aim on screen at a time

        p.Click();
        Assert.Same(piece, f.Level.Snap.CurrentBlock);
        Assert.True(f.Level.Pointer.Carrying);

        // Over an empty stretch of ground it hangs at carry height under the pointer.
        var loose = new Vector3(-1.5f, 0f, 1.5f);
        p.MoveTo(loose);
        Assert.False(f.Level.Snap.BlockWasSnapped);
        Assert.Equal(PointerAiming.CarryHeight, piece.Transform.Position.Y, 3);
        var shown = f.Camera.WorldToScreenPoint(BodyCentre(piece) with { Y = PointerAiming.CarryHeight });
        Assert.InRange(Vector2.Distance(new Vector2(shown.X, shown.Y), p.At), 0f, 2f);

        // On the way to the turn button it waits where it was, rather than sliding after the pointer.
        var waiting = piece.Transform.Position;
        p.MoveToScreen(f.Engine.GetOrAddUISystem().ScreenPointOf(f.Ui.RotateButton!.GameObject)!.Value);
        Assert.Equal(waiting, piece.Transform.Position);

        // Over its gap (the origin) it snaps, and a press leaves it there: the gap completes.
        p.MoveTo(seat with { Y = 0f });
        Assert.True(f.Level.Snap.BlockWasSnapped);
        f.Seconds(0.5f);
        p.Click();
        Assert.Null(f.Level.Snap.CurrentBlock);
        Assert.True(f.Built.PathGaps[0].Complete);
        Assert.True(piece.Powered);
    }

    // The trip to the turn button drags the piece out of its gap; on the button it goes back to
    // the gap and turns there, and a click on the scene far from it puts it down where it waits.
    [Fact]
    public void A_piece_left_for_the_turn_button_waits_at_its_gap_turns_there_and_a_click_puts_it_in()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        var piece = f.Block("piece");
        var p = new PointerHand(f);
        var seat = BodyCentre(piece) - piece.Transform.Position;
        p.MoveTo(BodyCentre(piece));
        p.Click();
        p.MoveTo(seat with { Y = 0f });
        Assert.True(f.Level.Snap.BlockWasSnapped);
        var atGap = BodyCentre(piece);

        var button = f.Engine.GetOrAddUISystem().ScreenPointOf(f.Ui.RotateButton!.GameObject)!.Value;
        // A hand's glide, about 300 px a second, with no rest on the way.
        var from = p.At;
        var frames = (int)(Vector2.Distance(from, button) / 5f);
        for (var i = 1; i < frames; i++)
        {
            f.Engine.Input.QueuePointer(Vector2.Lerp(from, button, i / (float)frames));
            f.Frames(1);
            if (i == frames * 3 / 4) Assert.True(Vector2.Distance(Flat(BodyCentre(piece)), Flat(atGap)) > 1f); // dragged along over the sheet
        }
        p.MoveToScreen(button);
        Assert.InRange(Vector2.Distance(Flat(BodyCentre(piece)), Flat(atGap)), 0f, 0.05f);

        Assert.True(f.Level.Snap.BlockWasSnapped);
        // It turns where it waits; a full turn (four clicks) brings its kerb back to the road's side.
        for (var i = 0; i < 4; i++)
        {
            p.Click();
            f.Seconds(0.4f);
            Assert.InRange(Vector2.Distance(Flat(BodyCentre(piece)), Flat(atGap)), 0f, 0.05f);
        }
        Assert.InRange(Vector2.Distance(Flat(BodyCentre(piece)), Flat(atGap)), 0f, 0.05f);
        Assert.True(f.Level.Snap.BlockWasSnapped);
        // Back over the scene, far from it, it still waits; a click there puts it in.
        p.MoveToScreen(new Vector2(200, 300));
        Assert.True(f.Level.Snap.BlockWasSnapped);
        p.Click();
        Assert.Null(f.Level.Snap.CurrentBlock);
        Assert.True(f.Built.PathGaps[0].Complete);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Fact]
    public void Press_drag_release_picks_up_carries_and_puts_down()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        var piece = f.Block("piece");
        var p = new PointerHand(f);
        var seat = BodyCentre(piece) - piece.Transform.Position;
        p.MoveTo(BodyCentre(piece));

        p.Down();
        Assert.Same(piece, f.Level.Snap.CurrentBlock);
        p.MoveTo(seat with { Y = 0f });
        Assert.True(f.Level.Snap.BlockWasSnapped);
        p.Up();

        Assert.Null(f.Level.Snap.CurrentBlock);
        Assert.True(f.Built.PathGaps[0].Complete);
    }

    [Fact]
    public void A_press_on_a_HUD_button_does_not_grab_and_Space_grabs_what_the_centre_crosshair_covers()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        var piece = f.Block("piece");
        var p = new PointerHand(f);

        // The pause-free HUD button under the pointer: the grab button itself takes the press
        // (and acts on the centre crosshair, which rests on the empty middle of the road).
        var grab = f.Engine.GetService<Platform.UI.UISystem>()!.ScreenPointOf(f.Ui.GrabButton!.GameObject)!.Value;
        p.MoveToScreen(grab);
        Assert.False(f.Level.Pointer.Live);
        p.Click();
        Assert.Null(f.Level.Snap.CurrentBlock);

        // The pointer rests on the ground away from the piece; the device aims at the piece and
        // Space takes it, hanging in front of the camera as the centre aim carries.
        p.MoveTo(new Vector3(-1.5f, 0f, -2f));
        Assert.Null(f.Level.Hand.CurrentHighlightedBlock);
        f.LookAt(BodyCentre(piece), 9f);
        f.Seconds(1f);
        f.PressSpace();
        Assert.Same(piece, f.Level.Snap.CurrentBlock);
        Assert.False(f.Level.Pointer.Carrying);
        Assert.True(f.Ui.Crosshair!.GameObject.ActiveSelf);

        // Held by the centre aim it stays before the camera when the pointer moves on.
        var held = piece.Transform.Position;
        p.MoveTo(new Vector3(1.5f, 0f, 2f));
        Assert.Equal(held, piece.Transform.Position, new VectorComparer(1e-3f));
        Assert.True(f.Ui.Crosshair.GameObject.ActiveSelf);
        Assert.False(f.Ui.PointerRing!.GameObject.ActiveSelf);
    }

    // The critter out at the gap: the pointer follows it until it lights, a press takes it, a
    // press away from the trailer keeps it in the hand, and over the free seat a press lets it
    // hop back in.
    [Fact]
    public void A_critter_is_caught_by_pointer_carried_over_its_seat_and_a_press_puts_it_back()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        f.Seconds(4f);
        var critter = (PathCritter)f.Built.PathGaps[0].Critters[0];
        Assert.True(critter.AllowPickup);
        var p = new PointerHand(f);
        // As a child follows it with the pointer while it walks, onto the middle of its body.
        for (var i = 0; i < 20 && f.Level.Critters.CurrentHighlightedCritter != critter; i++)
            p.MoveTo(BodyCentre(critter.GameObject));
        Assert.Same(critter, f.Level.Critters.CurrentHighlightedCritter);
        p.MoveTo(BodyCentre(critter.GameObject));
        p.Click();
        Assert.Same(critter, f.Level.Critters.CurrentCritter);

        // A press away from the seat does not let it go: it hangs on and follows the pointer.
        var seat = f.Level.Ride.Bike!.GetNextEmptySpot()!;
        var away = seat.Transform.Position + new Vector3(3f, 0f, -2.5f);
        p.MoveTo(away);
        Assert.False(f.Level.Critters.CritterWasSnapped);
        f.Seconds(0.5f);
        p.Click();
        f.Seconds(0.5f);
        Assert.Same(critter, f.Level.Critters.CurrentCritter);
        Assert.True(critter.Hanging);
        Assert.False(critter.ShouldWander);
        Assert.True(f.Level.Pointer.Carrying);
        var before = critter.Transform.Position;
        p.MoveTo(away + new Vector3(-1f, 0f, 1f));
        Assert.True(Vector3.Distance(before, critter.Transform.Position) > 0.3f, "the held critter stopped following the pointer");

        p.MoveTo(seat.Transform.Position);
        Assert.True(f.Level.Critters.CritterWasSnapped);
        p.Click();
        f.Seconds(1.5f);
        Assert.Null(f.Level.Critters.CurrentCritter);
        Assert.Equal(1, f.Level.Ride.Bike.NumCritters);
    }

    // With the centre crosshair (Space) the same: let go away from the seat it keeps hanging
    // before the camera; over the seat it hops back in.
    [Fact]
    public void A_critter_held_by_the_centre_aim_stays_in_the_hand_until_it_is_let_go_over_its_seat()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        f.Seconds(4f);
        var critter = (PathCritter)f.Built.PathGaps[0].Critters[0];
        for (var i = 0; i < 20 && f.Level.Critters.CurrentHighlightedCritter != critter; i++)
        {
            f.LookAt(BodyCentre(critter.GameObject), 6f);
            f.Frames(1);
        }
        f.PressSpace();
        Assert.Same(critter, f.Level.Critters.CurrentCritter);

        var seat = f.Level.Ride.Bike!.GetNextEmptySpot()!;
        var away = seat.Transform.Position + new Vector3(3f, 0f, -2.5f);
        f.LookAt(away, 6f);
        f.Seconds(LevelHud.GrabButtonBlockTime + 0.1f);
        Assert.False(f.Level.Critters.CritterWasSnapped);
        f.PressSpace();
        f.Seconds(0.5f);
        Assert.Same(critter, f.Level.Critters.CurrentCritter);
        Assert.True(critter.Hanging);
        Assert.False(f.Level.Pointer.Carrying);
        var before = critter.Transform.Position;
        f.LookAt(away + new Vector3(-1f, 0f, 1f), 6f);
        f.Frames(1);
        Assert.True(Vector3.Distance(before, critter.Transform.Position) > 0.3f, "the held critter stopped following the camera");

        f.CarryTo(seat.Transform.Position, 6f);
        f.Seconds(LevelHud.GrabButtonBlockTime + 0.1f);
        Assert.True(f.Level.Critters.CritterWasSnapped);
        f.PressSpace();
        f.Seconds(1.5f);
        Assert.Null(f.Level.Critters.CurrentCritter);
        Assert.Equal(1, f.Level.Ride.Bike.NumCritters);
    }

    // The roadblock stands at the far end of the gap: carried over it the piece rides over its
    // board; the gap beside it still takes the piece.
    [Fact]
    public void A_piece_carried_over_the_roadblock_passes_over_it_and_still_snaps_into_the_gap_beside_it()
    {
        using var f = new LevelFixture("MTR_1-1", 0, 1);
        f.Found();
        var piece = f.Block("piece");
        var p = new PointerHand(f);
        var seat = BodyCentre(piece) - piece.Transform.Position;
        var roadblock = f.Built.PathGaps[0].GameObject.GetComponentInChildren<Roadblock>()!;
        var top = roadblock.GameObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsActiveAndEnabled).Max(r => r.WorldBounds.Max.Y);
        Assert.True(top > PointerAiming.CarryHeight); // it would pass through at carry height
        p.MoveTo(BodyCentre(piece));
        p.Click();

        foreach (var along in new[] { -0.3f, 0f, 0.3f })
        {
            p.MoveTo(roadblock.Transform.Position + new Vector3(along, 0f, along));
            var bottom = piece.GetComponent<MeshRenderer>()!.WorldBounds.Min.Y;
            Assert.InRange(bottom, top, top + 2 * CarryClearance.Margin);
        }
        p.MoveTo(seat with { Y = 0f });
        Assert.True(f.Level.Snap.BlockWasSnapped);
    }

    internal static Vector3 BodyCentre(GameObject o)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var r in o.GetComponentsInChildren<MeshRenderer>())
        {
            var (lo, hi) = r.WorldBounds;
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
        }
        return (min + max) * 0.5f;
    }

    internal static Vector3 BodyCentre(PathBlock block)
    {
        var (min, max) = block.GetComponent<MeshRenderer>()!.WorldBounds;
        return (min + max) * 0.5f;
    }
}

// The mouse as a child moves it: to the screen point of a place on the sheet, and presses.
internal sealed class PointerHand(LevelFixture f)
{
    public Vector2 At { get; private set; }

    // Points at the world point at carry height (where a held piece hangs).
    public void MoveTo(Vector3 world)
    {
        var s = f.Camera.WorldToScreenPoint(world with { Y = world.Y < 0.05f ? PointerAiming.CarryHeight : world.Y });
        MoveToScreen(new Vector2(s.X, s.Y));
    }

    public void MoveToScreen(Vector2 screen)
    {
        // Two steps, so that the pointer really moves even to where it already is.
        f.Engine.Input.QueuePointer(screen + new Vector2(1, 0));
        f.Frames(1);
        At = screen;
        f.Engine.Input.QueuePointer(screen);
        f.Frames(2);
    }

    public void Down()
    {
        f.Engine.Input.QueueButton(MouseButton.Left, true, At);
        f.Frames(1);
    }

    public void Up()
    {
        f.Engine.Input.QueueButton(MouseButton.Left, false, At);
        f.Frames(1);
    }

    public void Click()
    {
        Down();
        Up();
    }
}
