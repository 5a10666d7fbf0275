/*
 * Checks how the engine changes scenes: when a requested load takes effect, what survives it, and
 * how names are registered. Each test has its own TestEngine, opens scene "A", asks for a load and
 * then advances frames, because Load alone leaves the active scene in place until the frame ends.
 */
using ShapeQuest.Platform.Tests.Support;

namespace ShapeQuest.Platform.Tests.Core;

public class SceneTests
{
    [Fact]
    public void A_load_swaps_at_the_frame_end_keeps_kept_objects_and_starts_the_new_scene_next_frame()
    {
        using var t = new TestEngine();
        var calls = new List<string>();
        t.Engine.Scenes.Register("B", e => e.CreateObject("b").AddComponent(new Recorder { Calls = calls, Label = "b" }));
        t.LoadScene("A", e => e.CreateObject("a"));
        var kept = t.Engine.CreateObject("kept");
        kept.KeepAcrossLoads();
        var a = t.Engine.Find("a")!;

        t.Engine.RunFrame(TestEngine.Frame);
        // The frame's end is called by hand here, so the state between the request and the swap
        // can be seen.
        t.Engine.Scenes.Load("B");
        Assert.Equal("A", t.Engine.Scenes.ActiveName);
        t.Engine.EndFrame();
        Assert.Equal("B", t.Engine.Scenes.ActiveName);
        Assert.True(a.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        // The whole list is compared, which also proves that Start has not run during the swap.
        Assert.Equal(new[] { "b:Awake", "b:OnEnable" }, calls);
        t.Frames();
        Assert.Contains("b:Start", calls);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_current_one_stays()
    {
        using var t = new TestEngine();
        t.LoadScene("A", e => e.CreateObject("a"));
        Assert.False(t.Engine.Scenes.Load("Nowhere"));
        // Frames are run after the refused load to show that no swap follows late.
        t.Frames();
        Assert.Equal("A", t.Engine.Scenes.ActiveName);
        Assert.True(t.Engine.Log.Contains("\"Nowhere\""));
        Assert.NotNull(t.Engine.Find("a"));
    }

    [Fact]
    public void Tweens_of_the_old_scene_die_with_it_and_kept_ones_go_on()
    {
        using var t = new TestEngine();
        t.Engine.Scenes.Register("B", _ => { });
        t.LoadScene("A", e => e.CreateObject("a"));
        var kept = t.Engine.CreateObject("kept");
        kept.KeepAcrossLoads();
        // Five seconds is meant to outlast the frames run here, so an inactive tween was ended by
        // the load and did not simply finish. The ownerless one has no transform to tie it to a
        // scene, yet must end too.
        var lost = t.Engine.Tweens.MoveLocal(t.Engine.Find("a")!.Transform, new System.Numerics.Vector3(1, 0, 0), 5);
        var ownerless = t.Engine.Tweens.Value(0, 1, 5, _ => { });
        var stays = t.Engine.Tweens.MoveLocal(kept.Transform, new System.Numerics.Vector3(1, 0, 0), 5);
        t.Frames();
        t.Engine.Scenes.Load("B");
        t.Frames();
        Assert.False(lost.IsActive);
        Assert.False(ownerless.IsActive);
        Assert.True(stays.IsActive);
    }

    [Fact]
    public void A_scene_name_registers_once_and_a_second_registration_throws()
    {
        using var t = new TestEngine();
        t.LoadScene("A", e => e.CreateObject("first"));
        var ex = Assert.Throws<InvalidOperationException>(() => t.Engine.Scenes.Register("A", e => e.CreateObject("second")));
        Assert.Contains("\"A\"", ex.Message);
        // Loading "A" again runs its registered builder afresh, which shows that the refused
        // registration did not replace the first.
        t.Engine.Scenes.Load("A");
        t.Frames();
        Assert.NotNull(t.Engine.Find("first"));
        Assert.Null(t.Engine.Find("second"));
    }
}
