using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Characters;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Voiceover;

// Moves a presenter's mouth while one of its own voice lines plays that no timing table covers
// (greetings, hints): a soft open-close pattern at about eight changes a second, following the
// line's playback time so that a paused line holds its mouth. Lines with lip-sync timing are
// left to the VoiceoverAnimation beside it.
public sealed class SpeakerMouth : Component
{
    private static readonly int[] Pattern = [1, 3, 5, 2, 0, 4, 6, 1, 8, 3, 0, 2, 5, 1];
    private const float ChangesPerSecond = 8f;

    public string SpeakerPrefix = "";
    private IFrameTarget? _target;
    private VoiceoverAnimation? _lipSync;
    private bool _wasTalking;

    protected override void Awake()
    {
        _target = GetComponent<IFrameTarget>();
        _lipSync = GetComponent<VoiceoverAnimation>();
    }

    protected override void LateUpdate()
    {
        if (_target == null || _lipSync is { IsFollowing: true }) return;
        var line = SoundManager.Of(Engine)?.Voice.CurrentVoiceOver;
        var talking = line is { IsDestroyed: false, IsPlaying: true, IsDelayed: false } && line.Clip != null
            && SpeakerPrefix.Length > 0 && line.Clip.Name.StartsWith(SpeakerPrefix, StringComparison.Ordinal)
            && line.Time < line.Clip.Length - 0.08f;
        if (talking)
        {
            _target.Frame = Pattern[(int)(line!.Time * ChangesPerSecond) % Pattern.Length];
            _wasTalking = true;
        }
        else if (_wasTalking)
        {
            _target.Frame = 0;
            _wasTalking = false;
        }
    }
}
