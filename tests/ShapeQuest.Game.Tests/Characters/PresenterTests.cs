/*
 * Checks how presenters react to voice lines, both those built by PresenterFactory with a
 * ClipAnimator and a bare AnimatedCharacter driving an IBoolAnimator. Lines are played through the
 * SoundManager's Voice, frames are stepped, and the clips, mouth frames or recorded booleans are
 * read back. One test calls AttemptAnimation directly instead, to reach a name that has no clip.
 */
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Characters;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Animation;
using ShapeQuest.Game.Voiceover;

namespace ShapeQuest.Game.Tests.Characters;

public sealed class PresenterTests : IDisposable
{
    private readonly TitleFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void AVoiceLine_MakesOnlyItsSpeakerHop_ThenIdle_AndMovesItsMouth()
    {
        _fx.Enter("Empty");
        var zorbo = PresenterFactory.Create(_fx.Engine, PresenterFactory.Zorbo, null, default);
        var kwip = PresenterFactory.Create(_fx.Engine, PresenterFactory.Kwip, null, default);
        _fx.Frames(2);
        Assert.Equal(AnimatedCharacter.Tag, kwip.Tag);

        SoundManager.Of(_fx.Engine)!.Voice.PlayVoiceOver("kwip_line_150");
        var kwipAnim = kwip.GetComponent<ClipAnimator>()!;
        var zorboAnim = zorbo.GetComponent<ClipAnimator>()!;
        Assert.True(kwipAnim.IsPlaying("kwip_line_150"));
        // The idle is queued behind the line's clip, which is how the presenter returns to it
        // without a further call.
        Assert.Equal(1, kwipAnim.QueuedCount);
        Assert.False(zorboAnim.IsPlaying("kwip_line_150"));

        var kwipMouth = kwip.Find("Sprite")!.GetComponent<FrameSprite>()!;
        var zorboMouth = zorbo.Find("Sprite")!.GetComponent<FrameSprite>()!;
        _fx.Seconds(1.5f);
        // The mouth must have changed frame repeatedly by 1.5 s, while the hop is already over and
        // the idle is playing: the mouth follows the voice, not the body clip.
        Assert.True(kwipMouth.Changes > 6);
        Assert.Equal(0, zorboMouth.Frame);
        Assert.True(kwipAnim.IsPlaying(PresenterFactory.IdleClip));
        _fx.Seconds(2f);
        // After 3.5 s in all the mouth rests on frame 0 again, the frame the silent presenter kept
        // throughout.
        Assert.Equal(0, kwipMouth.Frame);
    }

    [Fact]
    public void AttemptAnimation_WithAnUnknownName_OnlyQueuesTheIdle()
    {
        _fx.Enter("Empty");
        var zorbo = PresenterFactory.Create(_fx.Engine, PresenterFactory.Zorbo, null, default);
        _fx.Frames(2);
        var anim = zorbo.GetComponent<ClipAnimator>()!;
        zorbo.GetComponent<AnimatedCharacter>()!.AttemptAnimation("zorbo_line_9999");
        Assert.Equal(PresenterFactory.IdleClip, anim.Current?.Name);
    }

    /// <summary>
    /// Stores each boolean with the frame it was set in, so that a test can measure the length of a
    /// pulse. Engine must be set before the first SetBool, which reads its frame count.
    /// </summary>
    private sealed class RecordingAnimator : IBoolAnimator
    {
        public readonly List<(string Name, bool Value, int Frame)> Calls = new();
        public Engine? Engine;
        public float Speed { get; set; } = 1f;
        public void SetBool(string name, bool value) => Calls.Add((name, value, Engine!.Time.FrameCount));
    }

    [Fact]
    public void AnimatorCharacter_GetsAOneFramePulseOfTheLinesBoolean_AndPausesBySpeed()
    {
        _fx.Enter("Empty");
        var o = _fx.Engine.CreateObject("Presenter");
        // The hand-made object carries the same tag that the factory's presenter is checked for
        // above.
        o.Tag = AnimatedCharacter.Tag;
        var animator = new RecordingAnimator { Engine = _fx.Engine };
        var character = o.AddComponent(new AnimatedCharacter { CharacterAnimator = animator });
        _fx.Frames(1);

        SoundManager.Of(_fx.Engine)!.Voice.PlayVoiceOver("zorbo_line_151");
        // Three frames leave room for the boolean to go on and off, and for a surplus call to show
        // up in the count.
        _fx.Frames(3);
        Assert.Equal(2, animator.Calls.Count);
        Assert.Equal(("zorbo_line_151", true), (animator.Calls[0].Name, animator.Calls[0].Value));
        Assert.Equal(("zorbo_line_151", false), (animator.Calls[1].Name, animator.Calls[1].Value));
        // On in one frame and off in the very next; the recorded frame numbers must differ by
        // exactly one.
        Assert.Equal(1, animator.Calls[1].Frame - animator.Calls[0].Frame);

        // Pausing sets the animator's speed to 0 and resuming brings it back to 1, with the
        // booleans left out of it.
        character.PauseAnimation();
        Assert.Equal(0f, animator.Speed);
        character.ResumeAnimation();
        Assert.Equal(1f, animator.Speed);
    }
}
