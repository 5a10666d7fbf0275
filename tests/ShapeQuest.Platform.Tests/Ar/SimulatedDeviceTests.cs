/*
 * Drives the simulated device directly, without an engine, by placing it, starting moves and
 * stepping time by hand. The tests check that it stays within the room and off the table, ignores
 * values that are not finite, and eases smooth moves to their end. Refusals and corrections are
 * read back from a log that each test gets fresh.
 */
using System.Numerics;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Ar.Simulated;

namespace ShapeQuest.Platform.Tests.Ar;

public sealed class SimulatedDeviceTests
{
    private readonly Log _log = new() { EchoToConsole = false };

    [Theory]
    [InlineData(0f, -0.5f, 0f, "inside the table")]
    [InlineData(0f, 0.2f, 3f, "inside the table")]
    [InlineData(1e6f, 10f, 0f, "outside the room")]
    [InlineData(0f, -500f, 0f, "outside the room")]
    public void A_placement_is_kept_out_of_the_table_and_inside_the_walls(float x, float y, float z, string why)
    {
        var device = new SimulatedDevice(_log);
        device.Place(new DevicePose(new Vector3(x, y, z), 0, 45));
        var p = device.Pose.Position;
        // Running KeepOut again on the result must change nothing and give no reason, which shows
        // the position is allowed without repeating the room's limits here.
        Assert.Equal(p, RoomLayout.KeepOut(p, out var again));
        Assert.Null(again);
        Assert.True(_log.Contains(why));
    }

    [Fact]
    public void A_move_down_through_the_table_ends_above_it()
    {
        var device = new SimulatedDevice(_log);
        device.Place(new DevicePose(new Vector3(2, 10, 1), 0, 89));
        device.MoveBy(new Vector3(0, -30, 0), 0, 0, 0.5f);
        var lowest = float.MaxValue;
        // Unhindered, the move would end at 10 - 30 = -20. Sixty steps make one second, twice the
        // move's half second, so it must be over by the end, and the lowest height on the way is
        // checked as well as the last.
        for (var i = 0; i < 60; i++)
        {
            device.Step(1f / 60f);
            lowest = MathF.Min(lowest, device.Pose.Position.Y);
        }
        Assert.True(lowest >= RoomLayout.DeviceRadius - 1e-4f);
        Assert.False(device.IsMoving);
    }

    [Fact]
    public void Numbers_that_are_not_numbers_are_refused()
    {
        var device = new SimulatedDevice(_log);
        var before = device.Pose;
        device.Place(new DevicePose(new Vector3(float.NaN, 1, 1), 0, 0));
        device.MoveBy(new Vector3(0, float.PositiveInfinity, 0), 0, 0, 1);
        Assert.False(device.LookAt(new Vector3(float.NaN, 0, 0)));
        device.Step(1f / 60f);
        Assert.Equal(before, device.Pose);
        // Three calls are refused but two lines are expected; LookAt's refusal is checked through
        // its return value.
        Assert.Equal(2, _log.Count("not a number"));
    }

    [Fact]
    public void A_smooth_move_eases_and_arrives()
    {
        var device = new SimulatedDevice(_log);
        device.Place(RoomLayout.Home);
        device.MoveBy(new Vector3(6, 0, 0), 20, 0, 1f);
        device.Step(0.25f);
        var quarter = device.Pose.Position.X;
        // With the first 0.25 s this makes 1.75 s in all, well past the one-second move, so
        // overshoot would show too. The X bounds are absolute and rely on Home having X at 0.
        for (var i = 0; i < 90; i++) device.Step(1f / 60f);
        // Eased: less than a quarter of the way after a quarter of the time; then there.
        Assert.InRange(quarter, 0.01f, 1.5f);
        Assert.InRange(device.Pose.Position.X, 5.99f, 6.01f);
        Assert.InRange(device.Pose.Yaw, RoomLayout.Home.Yaw + 19.99f, RoomLayout.Home.Yaw + 20.01f);
    }
}
