using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Characters;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Game.Voiceover;

// Lip-sync for one presenter sprite: it follows the sound manager's current voice line while
// that line is the clip it was given, and shows the mouth frame of the line's timing table at the
// line's playback position; otherwise the mouth is closed.
//
// MuteAndAnimate (a second presenter mouthing the last clip of a sequence): the animation takes
// the clip name and a timing line, and its own source gets the clip but stays muted and stopped;
// it never calls the sound manager. Since the frame is computed from the sound manager's current
// line, both presenters read the same playback clock and move in step, and the line itself is
// played, paused or stopped only by whoever started it.
public sealed class VoiceoverAnimation : Component
{
    public FrameSprite? AnimatedSprite;
    public IFrameTarget? SpriteAnimator;
    public float[] Times = [];
    public int[] Keys = [];
    public string VoName = "";

    private AudioSource? _source;

    // True while the sound manager's current line is this animation's clip and playing.
    public bool IsFollowing { get; private set; }

    public int CurrentFrame { get; private set; }

    protected override void Awake()
    {
        AnimatedSprite ??= GetComponentInChildren<FrameSprite>(true);
        if (SpriteAnimator == null)
        {
            var found = GetComponentInChildren<IFrameTarget>(true);
            if (!ReferenceEquals(found, AnimatedSprite)) SpriteAnimator = found;
        }
        _source = GetComponent<AudioSource>();
    }

    public void PlayAndAnimate(AudioClip? clip, VoiceoverLine line)
    {
        Prepare(clip, line, muted: false);
        if (clip != null) SoundManager.Of(Engine)?.Voice.PlayVoiceOver(clip.Name, 0, false);
    }

    public void MuteAndAnimate(AudioClip? clip, VoiceoverLine line) => Prepare(clip, line, muted: true);

    public void StopAnimation()
    {
        _source?.Stop();
        var current = SoundManager.Of(Engine)?.Voice.CurrentVoiceOver;
        if (current is { IsDestroyed: false } && current.Clip != null && VoName.Length > 0 && current.Clip.Name == VoName)
            SoundManager.Of(Engine)?.Voice.StopVoiceOver(false);
    }

    private void Prepare(AudioClip? clip, VoiceoverLine line, bool muted)
    {
        VoiceoverSettings.Load(line, out Keys, out Times, Log);
        VoName = clip?.Name ?? "";
        if (_source != null)
        {
            _source.Clip = clip;
            _source.Mute = muted;
        }
    }

    protected override void Update()
    {
        var frame = 0;
        var line = SoundManager.Of(Engine)?.Voice.CurrentVoiceOver;
        IsFollowing = line is { IsDestroyed: false, IsPlaying: true } && line.Clip is { Length: > 0 } && VoName.Length > 0 && line.Clip.Name == VoName;
        if (IsFollowing) frame = VoiceoverSettings.FrameAt(Keys, Times, line!.Time / line.Clip!.Length);
        CurrentFrame = frame;
        if (AnimatedSprite != null) AnimatedSprite.Frame = frame;
        if (SpriteAnimator != null) SpriteAnimator.Frame = frame;
    }
}
