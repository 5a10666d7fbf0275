using ShapeQuest.Platform.Ar.Simulated;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Platform.Tests.Render;

public sealed class ReducedViewTests
{
    // The room picture is at most 640 rows high whatever the window, never larger than the window,
    // and never an empty texture.
    [Theory]
    [InlineData(1280, 720, 1138, 640)]
    [InlineData(1920, 1080, 1138, 640)]
    [InlineData(1024, 768, 853, 640)]
    [InlineData(640, 360, 640, 360)]
    [InlineData(320, 200, 320, 200)]
    [InlineData(3, 1, 3, 1)]
    public void Room_picture_size_follows_the_window(int w, int h, int pw, int ph)
    {
        // The scale depends on the height alone: 768 rows shrink by 360 / 768 = 0.46875, which
        // takes 1024 columns to 480.
        var scale = RoomCamera.PictureScale(h);
        Assert.Equal((pw, ph), ReducedView.SizeFor(scale, w, h));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(0f, 0.1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Resolution_scale_reads_bad_numbers_safely(float set, float read)
    {
        using var engine = new Engine(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-rv-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });
        var cam = engine.CreateObject("Cam").AddComponent<Camera3D>();
        cam.ResolutionScale = set;
        Assert.Equal(read, cam.ResolutionScale);
    }
}

// The room is drawn softer while the device moves and sharp again once it has rested a moment:
// a still room keeps its sharp picture, and a nudge of the device softens it at once.
public sealed class RoomSharpnessTests
{
    [Fact]
    public void The_room_softens_while_the_device_moves_and_sharpens_once_it_rests()
    {
        using var f = new ShapeQuest.Platform.Tests.Ar.ArFixture(activate: false);
        f.Engine.Screen.SetSize(1280, 720);
        var room = f.Engine.CreateObject("Lens").AddComponent<RoomCamera>();
        room.Device = f.Device;
        var sharp = RoomCamera.PictureScale(720);
        var soft = RoomCamera.PictureScale(720, RoomCamera.MovingRows);
        Assert.True(soft < sharp);

        f.Test.Frames(3);
        Assert.Equal(sharp, room.Camera.ResolutionScale);

        for (var i = 0; i < 10; i++)
        {
            f.Place(0.01f * i, 1f, -2f, 0f, 40f);
            f.Test.Frames(1);
            Assert.Equal(soft, room.Camera.ResolutionScale);
        }
        f.Test.Frames(RoomCamera.SettleFrames - 1);
        Assert.Equal(soft, room.Camera.ResolutionScale);
        f.Test.Frames(1);
        Assert.Equal(sharp, room.Camera.ResolutionScale);
    }
}
