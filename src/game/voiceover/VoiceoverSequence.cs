using ShapeQuest.Game.Audio;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Game.Voiceover;

// Plays a list of voice clips one after another with a pause between them, keeping the music
// ducked for the whole run. With animations, each clip is voiced through a presenter's
// VoiceoverAnimation (lip-sync); an extra last animation mouths the last clip too, silently.
public sealed class VoiceoverSequence : Component, IStarSequence
{
    public const string PlayRoutineName = "PlayRoutine";

    public bool playAutomatically = true;
    public float startDelay = 2f;
    public float delay = 0.25f;
    public bool loop;
    public AudioClip?[] clips = [];
    public VoiceoverAnimation?[] animations = [];
    public VoiceoverLine[] lines = [];
    public int clipIndex;
    public bool shouldPlay = true;
    public bool animated;
    public VoiceoverAnimation? playingAnimation;

    private AudioSource? _source;

    protected override void Awake() => _source = GameObject.GetOrAddComponent<AudioSource>();

    protected override void Start()
    {
        animated = animations.Length > 0;
        if (playAutomatically) PlayVO();
    }

    public void PlayVO()
    {
        StopRoutine(PlayRoutineName);
        StartRoutine(PlayRoutineName, PlayRoutine());
    }

    public void StopVO()
    {
        playingAnimation?.StopAnimation();
        _source?.Pause();
        shouldPlay = false;
        StopRoutine(PlayRoutineName);
    }

    public float GetDuration()
    {
        var total = startDelay - delay;
        foreach (var c in clips) total += (c?.Length ?? 0f) + delay;
        return total;
    }

    private IEnumerator<object?> PlayRoutine()
    {
        if (clips.Length == 0)
        {
            SoundManager.Of(Engine)?.forceDuck = false;
            yield break;
        }
        SoundManager.Of(Engine)?.forceDuck = true;
        clipIndex = 0;
        shouldPlay = true;
        yield return new WaitForSeconds(startDelay);
        while (clipIndex < clips.Length && clips[clipIndex] != null && shouldPlay)
        {
            var clip = clips[clipIndex]!;
            if (animated)
            {
                var anim = clipIndex < animations.Length ? animations[clipIndex] : null;
                if (anim == null)
                {
                    Log.Error("VoiceoverSequence \"" + Name + "\": no animation for clip " + clipIndex + "; playing it without lip-sync.");
                    SoundManager.Of(Engine)?.PlayVoiceOver(clip.Name, 0, false);
                }
                else
                {
                    anim.PlayAndAnimate(clip, LineAt(clipIndex));
                }
                if (animations.Length == clips.Length + 1 && clipIndex == clips.Length - 1)
                    animations[clipIndex + 1]?.MuteAndAnimate(clip, LineAt(clipIndex + 1));
                playingAnimation = anim;
            }
            else if (_source != null)
            {
                _source.Clip = clip;
                _source.Play();
            }
            yield return new WaitForSeconds(clip.Length);
            if (shouldPlay)
            {
                _source?.Pause();
                clipIndex++;
                if (loop && clipIndex >= clips.Length) clipIndex = 0;
            }
            yield return new WaitForSeconds(delay);
        }
        SoundManager.Of(Engine)?.forceDuck = false;
    }

    private VoiceoverLine LineAt(int i) => i < lines.Length ? lines[i] : VoiceoverLine.Blank;
}
