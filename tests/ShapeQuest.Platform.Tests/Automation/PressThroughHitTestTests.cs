/*
 * Runs small scripts against a headless engine and checks which presses get through and what
 * reason is given when one does not. Each test calls Run, which starts a new HeadlessHost on
 * PressBoot's scene, waits for that scene, plays the script and returns the result with the log.
 * The buttons count their own downs and clicks in the engine's store, so a script can check its
 * effect with expect-store. Hosts of one test share the temporary data folder, which Dispose
 * removes.
 */
using System.Numerics;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Platform.Hosting;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Tests.Automation;

// A scenario presses what a child could press: through the pointer and the UI hit test, at the
// item's screen point, and dump prints those points (2D items through their camera, 3D objects
// through the 3D camera that draws them).
public sealed class PressThroughHitTestTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sq-press-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A folder that was never created, or a file still held open, raises an IOException or a
    /// subclass of it; neither should fail a test that has already finished.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }

    // At 1280x720 the native 1024x768 area is scaled by 0.9375 and centred: native (300, 384)
    // shows at (441, 360). "Hidden" lies under a panel; "Off" is switched off; "Far" is beyond
    // the right edge. The 3D camera looks along +z at the cube from 10 units away.
    private sealed class PressBoot : IGameBoot
    {
        /// <summary>
        /// Configure registers this name and Run waits for it at the head of each script, so the
        /// three must agree.
        /// </summary>
        public string FirstScene => "Press";

        public void Configure(Engine engine, HostOptions options)
        {
            engine.Scenes.Register("Press", e =>
            {
                e.CreateObject("Camera").AddComponent<Camera2D>();
                Button(e, "Open", new Vector3(300, 384, 0));
                Button(e, "Hidden", new Vector3(700, 384, 0));
                var panel = e.CreateObject("Panel");
                // The smaller z puts the panel in front of "Hidden". Its 400x300 area spans x 500
                // to 900 and y 234 to 534, which takes in the whole 200x100 button at the same
                // centre.
                panel.Transform.Position = new Vector3(700, 384, -1);
                panel.AddComponent<UIItem>().HitSize = new Vector2(400, 300);
                Button(e, "Off", new Vector3(512, 650, 0)).Enabled = false;
                Button(e, "Far", new Vector3(1500, 384, 0));
                var eye = e.CreateObject("Eye");
                eye.Transform.Position = new Vector3(0, 0, -10);
                eye.AddComponent<Camera3D>();
                e.CreateObject("Cube");
                e.CreateObject("Behind").Transform.Position = new Vector3(0, 0, -20);
            });
        }

        private static UIItem Button(Engine e, string name, Vector3 at)
        {
            var o = e.CreateObject(name);
            o.Transform.Position = at;
            var item = o.AddComponent<UIItem>();
            item.HitSize = new Vector2(200, 100);
            // Downs and clicks are counted apart, so a press that never completes still shows. The
            // name is the key's prefix, so it has to be unique in the scene.
            item.OnDown += _ => e.Store.SetInt(name + "-downs", e.Store.GetInt(name + "-downs") + 1);
            item.OnClick += _ => e.Store.SetInt(name + "-clicks", e.Store.GetInt(name + "-clicks") + 1);
            return item;
        }
    }

    private (ScenarioResult result, IReadOnlyList<string> log) Run(string script)
    {
        using var host = new HeadlessHost(new PressBoot(), new HostOptions { DataDirectory = _dir }, echoLog: false);
        var result = host.RunScenario("wait-scene Press\n" + script, 60);
        return (result, host.Engine.Log.History.ToList());
    }

    [Fact]
    public void A_visible_button_is_pressed_and_clicked_exactly_once()
    {
        var (result, _) = Run("""
            click Open
            expect-store Open-downs 1
            expect-store Open-clicks 1
            wait 0.2
            expect-store Open-clicks 1
            """);
        Assert.True(result.Passed, result.Describe());
    }

    [Theory]
    [InlineData("click Hidden", "click Hidden: covered by Panel at (816, 360)")]
    [InlineData("down Hidden", "down Hidden: covered by Panel at (816, 360)")]
    [InlineData("drag Hidden 10 0", "drag Hidden: covered by Panel at (816, 360)")]
    [InlineData("click Off", "click Off: the UI item is switched off")]
    [InlineData("click Far", "click Far: off-screen at (1566, 360)")]
    public void A_press_that_a_child_could_not_make_fails_with_the_reason(string step, string reason)
    {
        var (result, _) = Run(step + "\nexpect-store Hidden-downs 0");
        Assert.False(result.Passed);
        Assert.Equal(2, result.LineNumber);
        Assert.Equal(reason, result.Reason);
    }

    [Fact]
    public void A_button_that_becomes_pressable_is_waited_for()
    {
        var (result, _) = Run("wait-pressable Hidden 0.5");
        Assert.False(result.Passed);
        Assert.Contains("covered by Panel", result.Reason);
        Assert.True(Run("wait-pressable Open 0.5\nclick Open\nexpect-store Open-clicks 1").result.Passed);
    }

    [Fact]
    public void Dump_prints_the_screen_point_of_a_ui_item_and_of_a_3d_object()
    {
        var (result, log) = Run("dump");
        Assert.True(result.Passed, result.Describe());
        var dump = string.Join("\n", log);
        Assert.Contains("Open [on] (300, 384, 0) screen (441, 360) UIItem", dump);
        Assert.Contains("Far [on] (1500, 384, 0) screen (1566, 360) off-screen UIItem", dump);
        // The cube lies on the camera's axis, so it lands at the centre of 1280x720. "Behind" at z
        // -20 is at the back of the eye at z -10 and gets no point.
        Assert.Contains("Cube [on] (0, 0, 0) screen (640, 360) 3D", dump);
        Assert.Contains("Behind [on] (0, 0, -20) behind the camera 3D", dump);
    }
}
