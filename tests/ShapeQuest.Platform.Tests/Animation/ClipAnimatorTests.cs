/*
 * Tests the clip animator's playing, cross-fading, queueing, speed, wrapping and copying on a
 * small rig with one moving child. The clips are chosen so that the child's position alone tells
 * the state: its height shows which clips blend and its x how far the walk has run. Each test
 * builds its own rig, starts clips, steps the engine at 60 frames a second and compares the
 * position with a value worked out by hand.
 */
using System.Numerics;
using ShapeQuest.Platform.Animation;

namespace ShapeQuest.Platform.Tests.Animation;

public sealed class ClipAnimatorTests
{
    // A critter with a "Body" child; each clip moves the body to its own height (A 1, B 2, C 3)
    // over one second, so the body's y tells which clips blend.
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Engine = new Engine(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-an-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });
            Root = Engine.CreateObject("Critter");
            Body = Root.CreateChild("Body");
            Anim = Root.AddComponent<ClipAnimator>();
            // Keeps the rig at rest, so a test starts from a pose that no clip has touched.
            Anim.PlayAutomatically = false;
            // Both keys of a clip hold the same height, so y changes only with the blend weights
            // and not with time. The second key is there to give the clip its one-second length.
            foreach (var (name, y) in new[] { ("A", 1f), ("B", 2f), ("C", 3f) })
                Anim.AddClip(new AnimationClip(name).Position("Body", 0, new Vector3(0, y, 0)).Position("Body", 1, new Vector3(0, y, 0)));
            // Moves 4 units in x over its second, so x divided by 4 is the place within the loop.
            Anim.AddClip(new AnimationClip("Walk", WrapMode.Loop).Position("Body", 0, Vector3.Zero).Position("Body", 1, new Vector3(4, 0, 0)));
        }

        public Engine Engine { get; }
        public GameObject Root { get; }
        public GameObject Body { get; }
        public ClipAnimator Anim { get; }
        public float Y => Body.Transform.LocalPosition.Y;

        /// <summary>
        /// Rounds to whole frames of a sixtieth: 0.25 s is 15 steps.
        /// </summary>
        public void Run(float seconds)
        {
            for (var i = 0; i < (int)MathF.Round(seconds * 60); i++) Engine.Step(1f / 60f);
        }

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void CrossFadeBlendsByWeightOverItsTime()
    {
        using var r = new Rig();
        r.Anim.Play("Walk");
        r.Anim.Play("A");
        // Play replaces the walk and poses the body at once, before any frame has run.
        Assert.Equal(1f, r.Y, 3);
        r.Anim.CrossFade("B", 0.5f);
        r.Run(0.25f);
        // Halfway through the 0.5 s fade both clips weigh a half: 0.5 * 1 + 0.5 * 2 = 1.5.
        Assert.Equal(1.5f, r.Y, 1);
        Assert.True(r.Anim.IsPlaying("A") && r.Anim.IsPlaying("B"));
        // At 0.55 s the fade is over, so B alone sets the height and A has stopped.
        r.Run(0.3f);
        Assert.Equal(2f, r.Y, 3);
        Assert.False(r.Anim.IsPlaying("A"));
    }

    [Fact]
    public void QueuedCrossFadesRunInOrderOnceTheClipBeforeEnds()
    {
        using var r = new Rig();
        var seen = new List<string>();
        r.Anim.CrossFade("A", 0);
        r.Anim.CrossFadeQueued("B", 0);
        r.Anim.CrossFadeQueued("A", 0);
        r.Anim.CrossFadeQueued("C", 0);
        // Five seconds leave room for four one-second clips and a rest at the end.
        for (var i = 0; i < 60 * 5; i++)
        {
            r.Engine.Step(1f / 60f);
            var cur = r.Anim.Current?.Name ?? "";
            // Notes a name only when it changes. Current still gives C after the last clip has
            // ended, or an empty name would close the list.
            if (seen.Count == 0 || seen[^1] != cur) seen.Add(cur);
        }
        Assert.Equal(new[] { "A", "B", "A", "C" }, seen);
        Assert.Equal(3f, r.Y, 3);
        Assert.False(r.Anim.IsPlaying());
    }

    [Fact]
    public void ANewCrossFadeDropsWhatWasQueuedAndQueueingWhenIdleStartsAtOnce()
    {
        using var r = new Rig();
        // Nothing is playing, so there is no end to wait for and B starts within the call.
        r.Anim.CrossFadeQueued("B", 0.2f);
        Assert.Equal("B", r.Anim.Current!.Name);
        r.Anim.CrossFadeQueued("C");
        r.Anim.CrossFade("A", 0.1f);
        Assert.Equal(0, r.Anim.QueuedCount);
        // Long enough for C to have had its turn had it stayed in the queue; the body holds A's
        // height instead.
        r.Run(2f);
        Assert.Equal(1f, r.Y, 3);
    }

    [Fact]
    public void SpeedZeroFreezesAClipAndLoopsWrap()
    {
        using var r = new Rig();
        r.Anim.Play("Walk");
        r.Run(0.5f);
        // Half a second at 4 units a second gives x = 2.
        Assert.Equal(2f, r.Body.Transform.LocalPosition.X, 1);
        // At speed 0 the clip keeps its place and its pose, so a further second changes nothing.
        r.Anim["Walk"]!.Speed = 0;
        r.Run(1f);
        Assert.Equal(2f, r.Body.Transform.LocalPosition.X, 1);
        r.Anim["Walk"]!.Speed = 1;
        // Goes on from 0.5 s to 1.25 s, which wraps to 0.25 s, and 0.25 * 4 = 1.
        r.Run(0.75f);
        Assert.Equal(1f, r.Body.Transform.LocalPosition.X, 1);
        Assert.True(r.Anim.IsPlaying("Walk"));
        // Wrap mode is per state: once stops at the end and holds the last pose.
        r.Anim["Walk"]!.WrapMode = WrapMode.Once;
        // From 0.25 s the end is 0.75 s away, so this runs well past it and x holds at 4.
        r.Run(1.5f);
        Assert.False(r.Anim.IsPlaying("Walk"));
        Assert.Equal(4f, r.Body.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void ClipLengthRotationsAndFloatPropertiesAreAnimated()
    {
        using var r = new Rig();
        var marker = r.Body.AddComponent<Marker>();
        // The property is named through nameof, so renaming it on Marker cannot leave the track
        // pointing at nothing.
        var clip = new AnimationClip("Spin")
            .Rotation("Body", 0, Vector3.Zero).Rotation("Body", 2, new Vector3(0, 90, 0))
            .Float("Body", nameof(Marker.Amount), 0, 0).Float("Body", nameof(Marker.Amount), 2, 10);
        r.Anim.AddClip(clip);
        Assert.Equal(2f, r.Anim.ClipLength("Spin"));
        Assert.Equal(0f, r.Anim.ClipLength("Nope"));
        r.Anim.Play("Spin");
        // Half of the 2 s clip, so each track is midway: 45 of 90 degrees and 5 of 10.
        r.Run(1f);
        Assert.Equal(45f, r.Body.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(5f, marker.Amount, 1);
    }

    [Fact]
    public void UnknownClipsAndMissingTargetsAreLoggedNotFatal()
    {
        using var r = new Rig();
        // An unknown clip is refused with false, while a known clip whose target is missing still
        // plays. Both leave a log entry and neither counts as an error.
        Assert.False(r.Anim.Play("Nope"));
        r.Anim.AddClip(new AnimationClip("Lost").Position("NoSuchChild", 0, Vector3.One));
        Assert.True(r.Anim.Play("Lost"));
        r.Run(0.1f);
        Assert.True(r.Engine.Log.Contains("no clip \"Nope\""));
        Assert.True(r.Engine.Log.Contains("NoSuchChild"));
        Assert.Equal(0, r.Engine.ErrorCount);
    }

    [Fact]
    public void ACopyAnimatesItsOwnChildren()
    {
        using var r = new Rig();
        var copy = r.Engine.Instantiate(r.Root);
        var anim = copy.GetComponent<ClipAnimator>()!;
        anim.Play("C");
        // The path "Body" is looked up below the copy's own root, so the copy's child moves and
        // the first rig's stays at 0.
        Assert.Equal(3f, copy.Find("Body")!.Transform.LocalPosition.Y, 3);
        Assert.Equal(0f, r.Y, 3);
    }

    /// <summary>
    /// Offers a plain float property for the animator to drive by name.
    /// </summary>
    private sealed class Marker : Component
    {
        public float Amount { get; set; }
    }
}
