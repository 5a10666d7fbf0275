using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Game.Shell.Settings;

// The settings in the sound layer: the audio system's group volumes, the sound manager's
// subtitles and the subtitle strip's text size.
public sealed class SoundLayerSettings(Engine engine) : ISettingsAudio
{
    public void ApplyVolumes(float music, float voice, float effects)
    {
        var audio = AudioSystem.Of(engine);
        audio.MusicVolume = music;
        audio.VoiceVolume = voice;
        audio.EffectsVolume = effects;
    }

    public void ApplySubtitles(bool on, float scale)
    {
        Subtitles.Of(engine).Enabled = on;
        // The strip exists once the sound manager runs; the settings are applied again on each
        // scene load, so it gets the size then.
        foreach (var root in engine.Scenes.Kept.Roots)
            if (root.Name == SubtitleBar.ObjectName && root.GetComponent<SubtitleBar>() is { } bar) bar.TextScale = scale;
    }
}
