/*
 * Runs tweens, loops and sequences on an engine stepped at a fixed 60 Hz and checks values and
 * callbacks at chosen moments. Tweens are created through Engine.Tweens, move forward as
 * TestEngine steps the engine, and are read back through the transform, the tween or a list filled
 * by callbacks. Where a running tween is checked halfway its ease is set to linear, since the
 * default OutQuad would shift the value, and the tolerance is wider to allow for a frame of
 * rounding.
 */
using System.Numerics;
using ShapeQuest.Platform.Tests.Support;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Platform.Tests.Tweening;

public class TweenTests
{
    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1_and_out_quad_is_the_default()
    {
        // Walking the enum means an ease added later is checked at both ends without a change
        // here.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        }
        // OutQuad is 1 - (1 - t)^2, so at 0.5 it gives 1 - 0.25 = 0.75.
        Assert.Equal(0.75f, Easing.Evaluate(Ease.OutQuad, 0.5f), 4);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutQuad, 0.5f), 4);
        // OutBack overshoots its target before it settles, so eased values may leave the range 0
        // to 1.
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        using var t = new TestEngine();
        Assert.Equal(Ease.OutQuad, t.Engine.Tweens.Value(0, 1, 1, _ => { }).Ease);
    }

    [Fact]
    public void A_tween_waits_its_delay_reaches_its_target_and_calls_back_once()
    {
        using var t = new TestEngine();
        var o = t.Engine.CreateObject("o");
        var completions = 0;
        var starts = 0;
        t.Engine.Tweens.MoveLocal(o.Transform, new Vector3(10, 0, 0), 1f)
            .SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => starts++).OnComplete(() => completions++);
        // These 30 frames only use up the delay. The next 30 cover half of the move and reach 5;
        // the last 60 run half a second past the end, so that a second completion would show.
        t.Seconds(0.5f);
        Assert.Equal(0f, o.Transform.LocalPosition.X, 3);
        t.Seconds(0.5f);
        Assert.Equal(5f, o.Transform.LocalPosition.X, 1);
        t.Seconds(1f);
        Assert.Equal(10f, o.Transform.LocalPosition.X, 4);
        Assert.Equal(1, completions);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void Yoyo_loops_go_back_and_forth_and_minus_one_loops_forever()
    {
        using var t = new TestEngine();
        var o = t.Engine.CreateObject("o");
        var tw = t.Engine.Tweens.Scale(o.Transform, new Vector3(2, 2, 2), 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        t.Seconds(0.5f);
        Assert.Equal(2f, o.Transform.LocalScale.X, 2);
        t.Seconds(0.5f);
        Assert.Equal(1f, o.Transform.LocalScale.X, 2);
        // 10.25 s is 20 passes of 0.5 s and half a pass more. An even number of passes returns to
        // scale 1, and half a pass towards 2 gives 1.5.
        t.Seconds(10.25f);
        Assert.Equal(1.5f, o.Transform.LocalScale.X, 1);
        Assert.True(tw.IsActive);
        // An endless tween does not finish by itself. Its owner is the object whose transform it
        // scales, though none was named when it was made.
        t.Engine.Tweens.KillOwner(o);
        t.Frames();
        Assert.False(tw.IsActive);

        var restart = t.Engine.Tweens.MoveLocal(o.Transform, new Vector3(4, 0, 0), 1f).SetEase(Ease.Linear).SetLoops(2);
        // At 1.5 s the second pass is half done and X is near 2; without a second pass it would
        // rest at 4. Ending at 4 also tells a restart from a yoyo, whose second pass would finish
        // at 0.
        t.Seconds(1.5f);
        Assert.True(o.Transform.LocalPosition.X < 3f);
        t.Seconds(1f);
        Assert.True(restart.IsComplete);
        Assert.Equal(4f, o.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Sequences_place_tweens_intervals_and_callbacks_in_order()
    {
        using var t = new TestEngine();
        var o = t.Engine.CreateObject("o");
        var log = new List<string>();
        // The timeline is: move from 0 to 0.5 s, callback at 0.5, pause until 1, then scale and
        // turn together until 1.5, because Join shares the start of the tween appended before it.
        t.Engine.Tweens.Sequence(o)
            .Append(t.Engine.Tweens.MoveLocal(o.Transform, new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add("after-move@" + o.Transform.LocalPosition.X.ToString("0.0")))
            .AppendInterval(0.5f)
            .Append(t.Engine.Tweens.Scale(o.Transform, new Vector3(3, 3, 3), 0.5f).SetEase(Ease.Linear))
            .Join(t.Engine.Tweens.RotateLocal(o.Transform, new Vector3(0, 0, 90), 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("done"));
        // 0.75 s falls in the pause, so the scale is untouched. 1.25 s is halfway through the
        // joined pair: 1 to 3 gives 2, and 0 to 90 degrees gives 45. 1.75 s is past the end.
        t.Seconds(0.75f);
        Assert.Equal(new[] { "after-move@1.0" }, log);
        Assert.Equal(1f, o.Transform.LocalScale.X, 3);
        t.Seconds(0.5f);
        Assert.Equal(2f, o.Transform.LocalScale.X, 1);
        Assert.Equal(45f, o.Transform.LocalEulerAngles.Z, 0);
        t.Seconds(0.5f);
        Assert.Equal(new[] { "after-move@1.0", "done" }, log);
        Assert.Equal(90f, o.Transform.LocalEulerAngles.Z, 1);
    }

    [Theory]
    // Start times and lengths whose float sum, less the start, falls a hair short of the length.
    [InlineData(0.01f, 0.25f)]
    [InlineData(0.02f, 0.49f)]
    [InlineData(0.03f, 0.02f)]
    public void A_tween_that_ends_with_its_sequence_still_completes(float start, float length)
    {
        // At the sequence's end the child's own time is (start + length) - start, which in float
        // can be slightly less than length. The child must complete all the same, and before its
        // sequence reports that it is done.
        using var t = new TestEngine();
        var o = t.Engine.CreateObject("o");
        var log = new List<string>();
        t.Engine.Tweens.Sequence(o)
            .AppendInterval(start)
            .Append(t.Engine.Tweens.MoveLocal(o.Transform, new Vector3(1, 0, 0), length).SetEase(Ease.Linear)
                .OnComplete(() => log.Add("child")))
            .OnComplete(() => log.Add("sequence"));
        // The extra half second rules out frame rounding as the cause of a missing callback.
        t.Seconds(start + length + 0.5f);
        Assert.Equal(new[] { "child", "sequence" }, log);
        Assert.Equal(1f, o.Transform.LocalPosition.X, 5);
    }

    /// <summary>
    /// Target for a tween that finds its property by name. Sets counts the writes, which shows that
    /// the setter itself runs, and runs repeatedly.
    /// </summary>
    private sealed class Glow
    {
        public int Sets;
        private float _power;

        public float GlowPower
        {
            get => _power;
            set
            {
                _power = value;
                Sets++;
            }
        }
    }

    [Fact]
    public void Unscaled_tweens_run_while_paused_and_named_properties_go_through_their_setter()
    {
        using var t = new TestEngine();
        var glow = new Glow();
        var scaled = 0f;
        var unscaled = 0f;
        t.Engine.Tweens.Value(0, 1, 1, v => scaled = v).SetEase(Ease.Linear);
        t.Engine.Tweens.Value(0, 1, 1, v => unscaled = v).SetEase(Ease.Linear).SetUnscaled();
        t.Engine.Tweens.Property(glow, "GlowPower", 2f, 1f).SetUnscaled();
        // A time scale of 0 holds the first tween at 0 while frames keep stepping. The 30 frames
        // should write GlowPower about 30 times, so more than 10 sets rules out a single write at
        // the end.
        t.Engine.Time.TimeScale = 0;
        t.Seconds(0.5f);
        Assert.Equal(0f, scaled, 3);
        Assert.Equal(0.5f, unscaled, 1);
        Assert.True(glow.Sets > 10);
        t.Seconds(0.6f);
        Assert.Equal(2f, glow.GlowPower, 3);

        // An unknown property name is reported in the log and does not throw.
        t.Engine.Tweens.Property(glow, "NoSuchThing", 1f, 1f);
        Assert.True(t.Engine.Log.Contains("NoSuchThing"));
    }
}
