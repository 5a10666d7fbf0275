/*
 * Tests routines, which are enumerators that a component runs across frames and that pause on the
 * value they yield. Make supplies an engine and a host component, and the tests step frames and
 * look at lists the routines fill. They cover the length of each wait, the effect of time scale,
 * stopping, and nesting. The expected counts rest on a test frame of a sixtieth of a second.
 */
using ShapeQuest.Platform.Tests.Support;

namespace ShapeQuest.Platform.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component { }

    private static (TestEngine t, Host host) Make()
    {
        var t = new TestEngine();
        var host = t.Engine.CreateObject("host").AddComponent<Host>();
        return (t, host);
    }

    /// <summary>
    /// Notes the frame number before and after one wait, so the difference is the wait's length in
    /// frames, and a second entry proves that it resumed.
    /// </summary>
    private static IEnumerator<object?> Marks(List<int> frames, Engine e, object? wait)
    {
        frames.Add(e.Time.FrameCount);
        yield return wait;
        frames.Add(e.Time.FrameCount);
    }

    [Fact]
    public void Each_kind_of_wait_resumes_on_the_expected_frame()
    {
        var (t, host) = Make();
        // Make hands the engine over to the caller, so each test has to dispose it.
        using var _ = t;
        var cases = new (object? wait, int frames)[]
        {
            (null, 1),
            (new WaitForSeconds(1f), 60),
            (new WaitForSecondsRealtime(0.5f), 30),
            (new WaitForFrames(3), 3),
            (WaitForEndOfFrame.Instance, 1), // started between frames: the end of the next one
            (WaitForFixedUpdate.Instance, 1),
        };
        foreach (var (wait, expected) in cases)
        {
            var marks = new List<int>();
            host.StartRoutine(Marks(marks, t.Engine, wait));
            // Seventy frames outlast the longest case, which is 60, so each routine has ended
            // before its marks are read.
            t.Frames(70);
            Assert.Equal(2, marks.Count);
            Assert.Equal(expected, marks[1] - marks[0]);
        }
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_but_not_real_ones()
    {
        var (t, host) = Make();
        using var _ = t;
        var scaled = new List<int>();
        var real = new List<int>();
        host.StartRoutine(Marks(scaled, t.Engine, new WaitForSeconds(0.5f)));
        host.StartRoutine(Marks(real, t.Engine, new WaitForSecondsRealtime(0.5f)));
        var fixedSteps = 0;
        // With the scale at zero, the real wait of 0.5 s still ends within 60 frames, while the
        // scaled one keeps only its first mark and no fixed step runs.
        t.Engine.Time.TimeScale = 0;
        host.StartRoutine(CountFixed(() => fixedSteps++));
        t.Frames(60);
        Assert.Single(scaled);
        Assert.Equal(2, real.Count);
        Assert.Equal(0, fixedSteps);
        Assert.Equal(0f, t.Engine.Time.Time, 3);
        t.Engine.Time.TimeScale = 1;
        // Half a second is 30 frames, plus one to spare.
        t.Frames(31);
        Assert.Equal(2, scaled.Count);
        Assert.True(fixedSteps > 0);
    }

    private static IEnumerator<object?> CountFixed(Action tick)
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            // The tick follows the yield, so starting the routine counts nothing; only fixed steps
            // do.
            tick();
        }
    }

    private static IEnumerator<object?> Forever(List<int> ticks)
    {
        while (true)
        {
            ticks.Add(1);
            yield return null;
        }
    }

    [Fact]
    public void Routines_stop_by_name_and_end_with_their_object()
    {
        var (t, host) = Make();
        using var _ = t;
        var ticks = new List<int>();
        host.StartRoutine("loop", Forever(ticks));
        // Stopping a name that is not running must do nothing, not throw.
        host.StopRoutine("not-running");
        t.Frames(3);
        Assert.True(host.IsRoutineRunning("loop"));
        host.StopRoutine("loop");
        var n = ticks.Count;
        t.Frames(3);
        Assert.Equal(n, ticks.Count);
        Assert.False(host.IsRoutineRunning("loop"));

        host.StartRoutine("loop", Forever(ticks));
        host.GameObject.SetActive(false);
        // The count is read after deactivation. If it stays the same once the object is active
        // again, the routine was ended for good and not just paused.
        n = ticks.Count;
        host.GameObject.SetActive(true);
        t.Frames(3);
        Assert.Equal(n, ticks.Count);

        host.StartRoutine(Forever(ticks));
        host.GameObject.Destroy();
        // Destruction waits for the end of the frame, so one frame has to pass before the count is
        // taken.
        t.Frames(1);
        n = ticks.Count;
        t.Frames(3);
        Assert.Equal(n, ticks.Count);
    }

    [Fact]
    public void Nested_routines_run_to_their_end_before_the_caller_goes_on()
    {
        var (t, host) = Make();
        using var _ = t;
        var order = new List<string>();
        IEnumerator<object?> Inner()
        {
            order.Add("inner-start");
            yield return new WaitForFrames(2);
            order.Add("inner-end");
        }
        IEnumerator<object?> Outer()
        {
            order.Add("outer-start");
            // Yielding another enumerator makes the outer routine wait for all of it, including
            // its two-frame pause.
            yield return Inner();
            order.Add("outer-end");
        }
        host.StartRoutine(Outer());
        t.Frames(5);
        Assert.Equal(new[] { "outer-start", "inner-start", "inner-end", "outer-end" }, order);
    }
}
