namespace ShapeQuest.Platform.Animation;

// The playing state of one clip on one animator: its time, speed, weight and wrap mode.
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip, int[] slots)
    {
        Clip = clip;
        WrapMode = clip.WrapMode;
        Slots = slots;
    }

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;
    public float Length => Clip.Length;

    // Seconds into the clip (for a looping clip it keeps growing; the pose uses it modulo Length).
    public float Time { get; set; }

    // 1 plays at normal pace, 0 freezes the clip where it is, 2 is double speed.
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : 0f;
    }

    public WrapMode WrapMode { get; set; }
    public float Weight { get; internal set; }
    public bool Enabled { get; internal set; }

    // 0..1 of the way through the current cycle.
    public float NormalizedTime => Length > 0 ? LocalTime / Length : 1f;

    internal float TargetWeight;
    internal float FadeRate;
    internal readonly int[] Slots;
    private float _speed = 1f;

    internal float LocalTime
    {
        get
        {
            var len = Length;
            if (len <= 0) return 0;
            if (WrapMode == WrapMode.Loop)
            {
                var t = Time % len;
                return t < 0 ? t + len : t;
            }
            return Math.Clamp(Time, 0, len);
        }
    }

    // A once clip has ended when its time reached its length.
    internal bool Finished => WrapMode == WrapMode.Once && Time >= Length;
}
