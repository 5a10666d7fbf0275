/*
 * Plays short text scripts against a two-scene game on a headless host and checks the result that
 * comes back. Each test hands its script to Run, which builds a new host around TinyBoot, plays
 * the script and returns a ScenarioResult. A passing script must report Passed, with Describe
 * shown when it does not; a failing one must give the line and the reason. The scenes, object
 * names and log text in the scripts have to match what TinyBoot sets up.
 */
using System.Numerics;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Platform.Hosting;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Tests.Automation;

public class ScenarioTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so each case gets its own
    /// folder and no "clicks" value carries over from another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sq-scn-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a folder that was never created throws DirectoryNotFoundException, which is an
        // IOException, so that case passes quietly too.
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }

    // Two scenes: "Menu" with a button that goes to "Play", whose label reads "Hello".
    private sealed class TinyBoot : IGameBoot
    {
        public string FirstScene => "Menu";

        public void Configure(Engine engine, HostOptions options)
        {
            engine.Scenes.Register("Menu", e =>
            {
                e.CreateObject("Camera").AddComponent<Camera2D>();
                var button = e.CreateObject("PlayButton");
                // This is the middle of the 1024x768 area. In the 1280x720 window it lands at 160
                // + 512 * 0.9375 = 640 across and 384 * 0.9375 = 360 down, the point the pointer
                // test presses.
                button.Transform.Position = new Vector3(512, 384, 0);
                var item = button.AddComponent<UIItem>();
                item.HitSize = new Vector2(200, 100);
                item.OnClick += _ =>
                {
                    e.Log.Info("play clicked");
                    // The first click must store 1, so a missing key has to read as 0 here.
                    e.Store.SetInt("clicks", e.Store.GetInt("clicks") + 1);
                    e.Scenes.Load("Play");
                };
            });
            engine.Scenes.Register("Play", e =>
            {
                e.CreateObject("Camera").AddComponent<Camera2D>();
                e.CreateObject("Label").AddComponent<TextLabel>().Text = "Hello there";
            });
        }
    }

    private ScenarioResult Run(string script)
    {
        // The host is disposed when Run returns, before Dispose deletes the data folder under it.
        using var host = new HeadlessHost(new TinyBoot(), new HostOptions { DataDirectory = _dir }, echoLog: false);
        return host.RunScenario(script, 120);
    }

    [Fact]
    public void A_scenario_clicks_waits_and_checks()
    {
        // The unquoted "Hello there" shows that the text check takes the rest of the line.
        // PlayButton must be inactive at the end because its scene is gone. The line after quit
        // would fail if it ran, so a pass also proves that quit ends the script.
        var result = Run("""
            # comments and blank lines are fine

            wait-scene Menu
            expect-active PlayButton true
            click PlayButton
            wait-scene Play 2
            expect-text Label Hello there
            expect-log play clicked
            expect-store clicks 1
            expect-active PlayButton false
            dump
            quit
            expect-scene NeverReached
            """);
        Assert.True(result.Passed, result.Describe());
    }

    [Fact]
    public void The_real_pointer_reaches_ui_items_through_the_camera()
    {
        // 1280x720 window: the native 1024x768 area is scaled by 0.9375 and centred.
        var result = Run("""
            pointer down 640 360
            pointer up 640 360
            wait-scene Play 1
            """);
        Assert.True(result.Passed, result.Describe());
    }

    [Theory]
    [InlineData("wait 0.1\nexpect-scene Play", 2, "active scene is \"Menu\"")]
    [InlineData("click NoSuchButton", 1, "matches no active object")]
    [InlineData("wait-scene Play 0.5", 1, "did not arrive")]
    [InlineData("wait 0.1\nexpect-store clicks 3", 2, "(missing)")]
    [InlineData("wait 0.1\njump around", 2, "unknown command")]
    [InlineData("wait soon", 1, "is not a time in seconds")]
    [InlineData("device 0 0 Infinity 0 0", 1, "is not a number")]
    [InlineData("key NoSuchKey", 1, "is not a key name")]
    // Refused when the scenario is read, before line 1 runs: a bad wait on line 3 fails at once.
    [InlineData("wait 0.1\nwait 0.1\nwait -5", 3, "\"-5\" is not a time in seconds")]
    [InlineData("wait NaN", 1, "is not a time in seconds")]
    [InlineData("wait 1e30", 1, "is not a time in seconds")]
    [InlineData("wait-scene Play -1", 1, "is not a time in seconds")]
    [InlineData("drag Button 10 10 -0.5", 1, "is not a time in seconds")]
    [InlineData("pointer sideways 1 2", 1, "is not down, move or up")]
    [InlineData("expect-store clicks many", 1, "is not a whole number")]
    [InlineData("expect-text \"Label", 1, "quote")]
    public void A_failing_or_malformed_step_names_its_line_and_reason(string script, int line, string reason)
    {
        var result = Run(script);
        Assert.False(result.Passed);
        // Lines count from 1, and a script refused while being read still reports the line at
        // fault.
        Assert.Equal(line, result.LineNumber);
        Assert.Contains(reason, result.Reason);
    }
}
