/*
 * Checks critters on a headless fixture: jump timing, how far the clips move the model, freezing,
 * colour variants and the grey silhouette. Most tests get a Bear or Bunny from MakeCritter, start
 * a state with DoAnimation, then step frames through the fixture and read the clip animator or the
 * body's height. The timing tests go through Record, which turns clip playback into lists of start
 * times. xUnit builds a new instance for each test case, so the fixture and its engine state are
 * not shared between them.
 */
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Characters;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Animation;
using ShapeQuest.Platform.Audio;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Tests.Characters;

public sealed class CritterTests : IDisposable
{
    private readonly TitleFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// RandomColor is off so that the critter's colour is the same on every run; the colour test
    /// counts the parts wearing variant 0 and needs that start. One frame is stepped before the
    /// critter is handed out.
    /// </summary>
    private Critter MakeCritter(string name = "Bear")
    {
        _fx.Enter("Empty");
        var o = CritterFactory.Create(_fx.Engine, name, null, new CritterFactory.Options { RandomColor = false });
        _fx.Frames(1);
        return o.GetComponent<Critter>()!;
    }

    // Runs the critter for the given time, noting when each jump starts and when the callback ran.
    private (List<float> Jumps, List<float> Callbacks) Record(Critter c, float seconds)
    {
        var jumps = new List<float>();
        var callbacks = new List<float>();
        var t = 0f;
        c.OnDoAnimationRepeatCallback += _ => callbacks.Add(t);
        var jump = c.StateAnimation!["Jump"]!;
        var lastTime = float.MaxValue;
        // Pass 0 samples before any frame is stepped, so a jump that DoAnimation has just started
        // is noted at time 0.
        for (var i = 0; i <= (int)MathF.Round(seconds / TitleFixture.Frame); i++)
        {
            if (i > 0)
            {
                _fx.Frames(1);
                t += TitleFixture.Frame;
            }
            // A start is a clip time that fell since the last sample and is still under 0.05 s. A
            // jump already halfway through when recording begins, say at 0.5 s, is therefore not
            // counted.
            if (jump.Enabled && jump.Time < lastTime && jump.Time < 0.05f) jumps.Add(t);
            // Resetting to the largest float while the clip is off lets the next start count,
            // whatever time the last jump ended on.
            lastTime = jump.Enabled ? jump.Time : float.MaxValue;
        }
        return (jumps, callbacks);
    }

    /// <summary>
    /// A one-second clip and a 1.5 s pause put the starts 2.5 s apart. With one repeat, jumps come
    /// at 0 and 2.5 and the callback at 5.0, when a third jump would have been due. With -1 the
    /// jumps go on without a callback: 0, 2.5, 5 and 7.5 fit in the 8.4 s recorded, and the next,
    /// at 10, does not.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f, 2.5f }, new[] { 5.0f })]
    [InlineData(-1, new[] { 0f, 2.5f, 5f, 7.5f }, new float[0])]
    public void JumpRepeats_FollowTheClipLengthPlusThePause(int repeatTimes, float[] jumpsAt, float[] callbacksAt)
    {
        var c = MakeCritter();
        // The expected times in the data rest on this length, so it is checked first.
        Assert.Equal(1f, c.StateAnimation!["Jump"]!.Length, 3);
        c.DoAnimation(CritterState.Jump, 1, WrapMode.Once, CritterState.Idle, 1.5f, 1.5f, false, repeatTimes);
        Assert.True(SoundManager.Of(_fx.Engine)!.SoundObject!.GameObject.Find("critter_jump")!.GetComponent<AudioSource>()!.IsPlaying);
        // The one queued clip is the idle that follows the jump.
        Assert.Equal(1, c.StateAnimation.QueuedCount);

        var (jumps, callbacks) = Record(c, 8.4f);

        Assert.Equal(jumpsAt.Length, jumps.Count);
        for (var i = 0; i < jumpsAt.Length; i++) Assert.InRange(jumps[i], jumpsAt[i] - 0.02f, jumpsAt[i] + 0.02f);
        Assert.Equal(callbacksAt.Length, callbacks.Count);
        for (var i = 0; i < callbacksAt.Length; i++) Assert.InRange(callbacks[i], callbacksAt[i] - 0.02f, callbacksAt[i] + 0.02f);
        // Between jumps the idle that was queued plays.
        Assert.True(c.StateAnimation.IsPlaying("Idle") || c.StateAnimation.IsPlaying("Jump"));
    }

    [Fact]
    public void StateClips_MoveTheModel()
    {
        var c = MakeCritter("Bunny");
        var body = c.GameObject.Find("Body")!.Transform;
        c.DoAnimation(CritterState.Jump, 1, WrapMode.Once, CritterState.Idle, 0, 0, false, -1);
        _fx.Seconds(0.5f);
        // Half a second in, the body must be well off the ground; by 1.7 s in all it must be back
        // within 0.01 of its rest height.
        Assert.InRange(body.LocalPosition.Y, 0.4f, 0.7f);
        _fx.Seconds(1.2f);
        Assert.InRange(body.LocalPosition.Y, -0.01f, 0.01f);
        c.DoAnimation(CritterState.HangInAir, 1, WrapMode.Loop, CritterState.Idle, 0, 0, false, -1);
        _fx.Seconds(1f);
        Assert.InRange(body.LocalPosition.Y, 0.1f, 0.2f);
    }

    [Fact]
    public void FrozenCritter_KeepsItsPendingRepeat_UntilStarted()
    {
        var c = MakeCritter();
        c.DoAnimation(CritterState.Jump, 1, WrapMode.Once, CritterState.Idle, 1.5f, 1.5f, false, 1);
        // Half a second of the 2.5 s until the next jump is used up here, which leaves 2.0 s for
        // the check after StartAnimation.
        _fx.Seconds(0.5f);
        c.StopAnimation();
        var left = c.RepeatTimer;
        // Ten seconds would hold several jumps if the timer still ran, so empty lists show that
        // the repeat is held back and not merely late.
        var (jumps, callbacks) = Record(c, 10f);
        Assert.Empty(jumps);
        Assert.Empty(callbacks);
        Assert.True(c.ShouldRepeat);
        Assert.Equal(left, c.RepeatTimer, 4);

        c.StartAnimation();
        (jumps, _) = Record(c, 2.1f);
        Assert.Single(jumps);
        Assert.InRange(jumps[0], 2.0f - 0.05f, 2.0f + 0.05f);
    }

    [Fact]
    public void ColorIndex_IsCappedToTheVariants_AndSwapsEveryBodyAndAccentPart()
    {
        var c = MakeCritter("Bunny");
        var renderers = c.GameObject.GetComponentsInChildren<MeshRenderer>(true);
        // Compares by reference, so two variants of equal colour would still be told apart.
        int Count(Material m) => renderers.Count(r => ReferenceEquals(r.SharedMaterial, m));
        var bodyParts = Count(c.BodyMaterials[0]);
        var accentParts = Count(c.AccentMaterials[0]);
        // Without parts of both kinds the counts below would match as 0 equals 0 and prove
        // nothing.
        Assert.True(bodyParts > 0 && accentParts > 0);

        // An index past the last variant is lowered to the last one: 7 becomes 2.
        c.ColorIndex = 7;
        Assert.Equal(2, c.ColorIndex);
        Assert.Equal((0, bodyParts, 0, accentParts), (Count(c.BodyMaterials[0]), Count(c.BodyMaterials[2]), Count(c.AccentMaterials[0]), Count(c.AccentMaterials[2])));

        // The variant now shown is the one replaced next.
        c.ColorIndex = 1;
        Assert.Equal((0, bodyParts, accentParts), (Count(c.BodyMaterials[2]), Count(c.BodyMaterials[1]), Count(c.AccentMaterials[1])));
    }

    [Fact]
    public void EveryCritter_HasTheFiveStateClips_AndAGreySilhouette()
    {
        _fx.Enter("Empty");
        foreach (var name in CritterSpecies.WorldCritters)
        {
            var o = CritterFactory.Create(_fx.Engine, name, null);
            var anim = o.GetComponent<ClipAnimator>()!;
            // Clips are looked up by the enum's member names, so a new CritterState needs a clip
            // of the same name on each world critter.
            foreach (var state in Enum.GetNames<CritterState>()) Assert.True(anim.HasClip(state), name + " lacks " + state);
            var gray = CritterFactory.CreateGray(_fx.Engine, name, null);
            Assert.Equal(CritterFactory.GrayName, gray.Name);
            // One still mesh of every part of the critter, drawn from a kept picture.
            var silhouette = Assert.Single(gray.GetComponentsInChildren<MeshRenderer>());
            Assert.Equal((CritterFactory.GrayColor, true), (silhouette.Material.Color, silhouette.KeepPicture));
            var parts = o.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            // Inactive parts are included in the sum because the silhouette's single mesh has
            // their triangles too.
            Assert.Equal(parts.Sum(r => r.Mesh!.TriangleCount), silhouette.Mesh!.TriangleCount);
        }
        _fx.Frames(2);
        // No clip animates a part its critter lacks.
        Assert.False(_fx.Log.Contains("which is not below"));
    }
}
