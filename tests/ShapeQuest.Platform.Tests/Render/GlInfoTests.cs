using ShapeQuest.Platform.Render;
using Xunit;

namespace ShapeQuest.Platform.Tests.Render;

// The window decides on multisampling before it opens, from what the system says about its GPU.
public class GlInfoTests
{
    [Theory]
    [InlineData(null, null, true, true, false)]      // a desktop with a GPU device: multisampling
    [InlineData(null, null, true, false, true)]      // no GPU device (a container, a server): software
    [InlineData(null, null, false, false, false)]    // other systems always have a desktop GPU
    [InlineData("1", null, true, true, true)]
    [InlineData("true", null, false, true, true)]
    [InlineData("0", null, true, true, false)]
    [InlineData("false", null, true, true, false)]
    [InlineData(null, "llvmpipe", true, true, true)]
    [InlineData(null, "softpipe", true, true, true)]
    [InlineData(null, "iris", true, true, false)]
    public void SoftwareGpuIsForeseenFromMesaVariablesAndDeviceNodes(string? always, string? driver, bool linux, bool hasDri, bool expected)
    {
        string? Env(string name) => name switch
        {
            "LIBGL_ALWAYS_SOFTWARE" => always,
            "GALLIUM_DRIVER" => driver,
            _ => null,
        };
        Assert.Equal(expected, GlInfo.SoftwareForeseen(Env, path => path == "/dev/dri" && hasDri, linux));
    }
}
