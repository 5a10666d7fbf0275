namespace ShapeQuest.Platform.Audio;

// The one ear of the game. Its volume scales everything; a second listener is logged and the
// first one keeps listening.
public sealed class AudioListener : Component
{
    private float _volume = 1f;

    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsFinite(value)) _volume = Math.Clamp(value, 0f, 1f);
        }
    }

    protected override void OnEnable() => AudioSystem.Of(Engine).AttachListener(this);

    protected override void OnDisable() => AudioSystem.Of(Engine).DetachListener(this);
}
