/*
 * Pins down when the engine calls the lifecycle methods of components: on adding, in each frame,
 * on enabling and disabling, and on destruction. Recorder components write "label:Method" entries
 * into a list the test owns, and the tests compare that list after each step, often clearing it
 * first. Spawner and Thrower cover a component added in mid-frame and one that throws.
 */
using ShapeQuest.Platform.Tests.Support;

namespace ShapeQuest.Platform.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Calls and Label are filled in before AddComponent because Awake and OnEnable run inside that
    /// call when the object is active.
    /// </summary>
    private static Recorder Add(GameObject o, List<string> calls, string label)
    {
        var r = new Recorder { Calls = calls, Label = label };
        return o.AddComponent(r);
    }

    [Fact]
    public void Callbacks_come_in_engine_order_and_destruction_waits_for_the_frame_end()
    {
        using var t = new TestEngine();
        var calls = new List<string>();
        var o = t.Engine.CreateObject("a");
        Add(o, calls, "a");
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, calls);

        calls.Clear();
        t.Frames();
        Assert.Equal(new[] { "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate" }, calls);

        calls.Clear();
        t.Engine.RunFrame(TestEngine.Frame);
        // Destroy is called between RunFrame and EndFrame, so the test can see the object marked
        // as destroying but not yet destroyed.
        o.Destroy();
        Assert.True(o.IsDestroying);
        Assert.False(o.IsDestroyed);
        t.Engine.EndFrame();
        // Start is absent because it already ran in the earlier frame.
        Assert.Equal(new[] { "a:FixedUpdate", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy" }, calls);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_on_the_next_frame()
    {
        using var t = new TestEngine();
        var calls = new List<string>();
        var o = t.Engine.CreateObject("a");
        // The spawner adds the recorder from its own Update. Awake runs at once, but Start and the
        // frame calls must wait for the next frame.
        o.AddComponent(new Spawner { Calls = calls });
        t.Frames();
        Assert.Contains("b:Awake", calls);
        Assert.DoesNotContain("b:Start", calls);
        Assert.DoesNotContain("b:Update", calls);
        calls.Clear();
        t.Frames();
        Assert.Equal(new[] { "b:Start", "b:FixedUpdate", "b:Update", "b:LateUpdate" }, calls.Where(c => c.StartsWith("b:")).ToArray());
    }

    [Fact]
    public void Disabled_components_and_inactive_objects_get_no_per_frame_calls()
    {
        using var t = new TestEngine();
        var calls = new List<string>();
        var parent = t.Engine.CreateObject("p");
        var child = parent.CreateChild("c");
        var r = Add(child, calls, "c");
        t.Frames();
        calls.Clear();

        r.Enabled = false;
        t.Frames(2);
        Assert.Equal(new[] { "c:OnDisable" }, calls);

        calls.Clear();
        r.Enabled = true;
        // The child keeps its own active flag, yet its component gets OnDisable because an
        // ancestor went inactive.
        parent.SetActive(false);
        Assert.Equal(new[] { "c:OnEnable", "c:OnDisable" }, calls);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        t.Frames(2);
        // The two entries are the enable and disable above; two more frames must add nothing.
        Assert.Equal(2, calls.Count);

        parent.SetActive(true);
        t.Frames();
        // The list was not cleared, so the first two entries are still there. Start does not come
        // again after reactivation.
        Assert.Equal(new[] { "c:OnEnable", "c:OnDisable", "c:OnEnable", "c:FixedUpdate", "c:Update", "c:LateUpdate" }, calls);
    }

    [Fact]
    public void Awake_waits_until_an_inactive_object_first_becomes_active()
    {
        using var t = new TestEngine();
        var calls = new List<string>();
        var o = t.Engine.CreateObject("a");
        o.SetActive(false);
        Add(o, calls, "a");
        Assert.Empty(calls);
        o.SetActive(true);
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, calls);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        using var t = new TestEngine();
        var calls = new List<string>();
        t.Engine.CreateObject("bad").AddComponent<Thrower>();
        Add(t.Engine.CreateObject("good"), calls, "g");
        t.Frames(2);
        // Thrower fails once a frame, so two frames give two errors, while the other object still
        // gets both of its updates.
        Assert.Equal(2, t.Engine.ErrorCount);
        Assert.Equal(2, calls.Count(c => c == "g:Update"));
        Assert.True(t.Engine.Log.Contains("boom"));
    }

    private sealed class Spawner : Component
    {
        public List<string>? Calls;
        private bool _done;

        protected override void Update()
        {
            // Without this guard every frame would add another recorder, and the exact list
            // checked after the second frame would not match.
            if (_done) return;
            _done = true;
            GameObject.AddComponent(new Recorder { Calls = Calls, Label = "b" });
        }
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
