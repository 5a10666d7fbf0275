/*
 * Start or an outside caller enters through PlayVO, which runs PlayRoutine as a coroutine named by
 * PlayRoutineName; StopVO ends it by the same name. The routine and StopVO share ClipIndex,
 * ShouldPlay and PlayingAnimation. Clips, Animations and Lines are matched by index, and
 * Animations must be filled before Start, which picks lip-sync or the plain AudioSource.
 */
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

    public bool PlayAutomatically = true;
    public float StartDelay = 2f;
    public float Delay = 0.25f;
    public bool Loop;
    public AudioClip?[] Clips = [];
    public VoiceoverAnimation?[] Animations = [];
    public VoiceoverLine[] Lines = [];
    public int ClipIndex;
    public bool ShouldPlay = true;
    public bool Animated;
    public VoiceoverAnimation? PlayingAnimation;

    private AudioSource? _source;

    protected override void Awake() => _source = GameObject.GetOrAddComponent<AudioSource>();

    protected override void Start()
    {
        Animated = Animations.Length > 0;
        if (PlayAutomatically) PlayVO();
    }

    /// <summary>
    /// Stops a run in progress first, so two routines never advance the same ClipIndex.
    /// </summary>
    public void PlayVO()
    {
        StopRoutine(PlayRoutineName);
        StartRoutine(PlayRoutineName, PlayRoutine());
    }

    public void StopVO()
    {
        PlayingAnimation?.StopAnimation();
        _source?.Pause();
        ShouldPlay = false;
        StopRoutine(PlayRoutineName);
    }

    /// <summary>
    /// Delay falls only between clips here, hence the subtraction: with the defaults and clips of 1
    /// and 2 seconds, 2 - 0.25 + 1.25 + 2.25 = 5.25. A null clip counts as zero length, and Loop is
    /// ignored.
    /// </summary>
    public float GetDuration()
    {
        var total = StartDelay - Delay;
        foreach (var c in Clips) total += (c?.Length ?? 0f) + Delay;
        return total;
    }

    private IEnumerator<object?> PlayRoutine()
    {
        if (Clips.Length == 0)
        {
            SoundManager.Of(Engine)?.Music.ForceDuck = false;
            yield break;
        }
        SoundManager.Of(Engine)?.Music.ForceDuck = true;
        ClipIndex = 0;
        ShouldPlay = true;
        yield return new WaitForSeconds(StartDelay);
        // A null clip ends the run, so clips after it are not played.
        while (ClipIndex < Clips.Length && Clips[ClipIndex] != null && ShouldPlay)
        {
            var clip = Clips[ClipIndex]!;
            if (Animated)
            {
                var anim = ClipIndex < Animations.Length ? Animations[ClipIndex] : null;
                if (anim == null)
                {
                    Log.Error("VoiceoverSequence \"" + Name + "\": no animation for clip " + ClipIndex + "; playing it without lip-sync.");
                    SoundManager.Of(Engine)?.Voice.PlayVoiceOver(clip.Name, 0, false);
                }
                else
                {
                    anim.PlayAndAnimate(clip, LineAt(ClipIndex));
                }
                // With one clip and two animations, Animations[1] mouths clip 0 using Lines[1].
                if (Animations.Length == Clips.Length + 1 && ClipIndex == Clips.Length - 1)
                    Animations[ClipIndex + 1]?.MuteAndAnimate(clip, LineAt(ClipIndex + 1));
                PlayingAnimation = anim;
            }
            else if (_source != null)
            {
                _source.Clip = clip;
                _source.Play();
            }
            yield return new WaitForSeconds(clip.Length);
            // ShouldPlay may have been cleared during the wait; ClipIndex then stays on this clip
            // and the loop ends after Delay.
            if (ShouldPlay)
            {
                _source?.Pause();
                ClipIndex++;
                if (Loop && ClipIndex >= Clips.Length) ClipIndex = 0;
            }
            yield return new WaitForSeconds(Delay);
        }
        SoundManager.Of(Engine)?.Music.ForceDuck = false;
    }

    /// <summary>
    /// Lines may be shorter than Clips; a missing entry gives Blank.
    /// </summary>
    private VoiceoverLine LineAt(int i) => i < Lines.Length ? Lines[i] : VoiceoverLine.Blank;
}
