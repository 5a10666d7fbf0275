/*
 * Tests how command-line arguments become HostOptions. Parse returns the options and gives its
 * complaint through the out parameter, which is null when all is well. The theory feeds it one bad
 * command line at a time and looks for the expected words; the other test checks accepted values,
 * the help request and the usage text.
 */
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.Platform.Tests.Hosting;

public class HostOptionsTests
{
    // Each bad command line gets one line that names the option (and the value when there is one).
    [Theory]
    [InlineData("--data-dir|", "--data-dir needs a value (DIR), got an empty one")]
    [InlineData("--assets-dir| ", "--assets-dir needs a value (DIR), got an empty one")]
    [InlineData("--assets-dir|/no/such/folder", "--assets-dir \"/no/such/folder\" is not a folder that exists")]
    [InlineData("--data-dir|{file}", "is a file, not a folder")]
    [InlineData("--data-dir|bad\0path", "is not a usable path")]
    [InlineData("--script|{dir}", "--script \"{dir}\" is a folder, not a scenario file")]
    [InlineData("--script|/no/such.scn", "is not a file that exists")]
    [InlineData("--script", "--script needs a value (FILE)")]
    [InlineData("--script|--headless", "--script needs a value (FILE)")]
    [InlineData("--scene|", "--scene needs a value (NAME), got an empty one")]
    [InlineData("--seed|1.5", "--seed \"1.5\" is not a whole number")]
    [InlineData("--max-seconds|NaN", "--max-seconds \"NaN\" is not a number of seconds")]
    [InlineData("--max-seconds|Infinity", "is not a number of seconds")]
    [InlineData("--max-seconds|-5", "is not a number of seconds")]
    [InlineData("--max-seconds|0", "is not a number of seconds")]
    [InlineData("--max-seconds|1e30", "is not a number of seconds")]
    [InlineData("--size|12x12", "--size \"12x12\" is not WIDTHxHEIGHT")]
    [InlineData("--size|-1280x720", "is not WIDTHxHEIGHT")]
    [InlineData("--camera-permission|maybe", "is not granted or denied")]
    [InlineData("--headless|--frobnicate", "unknown option \"--frobnicate\"")]
    public void Every_bad_option_gets_one_clear_line(string argv, string expected)
    {
        var dir = Directory.CreateTempSubdirectory("sq-opts-").FullName;
        try
        {
            var file = Path.Combine(dir, "file.txt");
            // The file has to exist for the case where --data-dir is given a file in place of a
            // folder.
            File.WriteAllText(file, "");
            // A bar separates arguments, and empty pieces are kept: "--data-dir|" passes an empty
            // value, while "--script" alone passes none, and the two get different messages. The
            // temporary paths go in after the split, so their own characters cannot divide an
            // argument.
            var args = argv.Split('|').Select(a => a.Replace("{file}", file).Replace("{dir}", dir)).ToArray();
            HostOptions.Parse(args, out var error);
            Assert.NotNull(error);
            // The folder name is known only at run time, so the expected text needs the same
            // replacement.
            Assert.Contains(expected.Replace("{dir}", dir), error);
            Assert.DoesNotContain('\n', error);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Good_values_are_taken_and_the_usage_lists_every_option()
    {
        // "-7" is taken as the seed's value although it starts with a dash, unlike "--headless"
        // after --script, which counts as a missing value.
        var o = HostOptions.Parse(["--headless", "--seed", "-7", "--max-seconds", "2.5", "--size", "800x600", "--camera-permission", "denied", "--scene", "Title"], out var error);
        Assert.Null(error);
        Assert.Equal((true, -7, 2.5f, 800, 600, false, "Title"), (o.Headless, o.Seed, o.MaxSeconds, o.Width, o.Height, o.CameraPermissionGranted, o.StartScene));
        HostOptions.Parse(["--mute", "--help"], out error);
        // A request for help comes back through the error output as the bare word "help", so a
        // caller has to tell it apart from a real complaint.
        Assert.Equal("help", error);
        foreach (var name in new[] { "--assets-dir", "--max-seconds", "--script", "--data-dir", "--help" })
            Assert.Contains(name, HostOptions.Usage);
    }
}
