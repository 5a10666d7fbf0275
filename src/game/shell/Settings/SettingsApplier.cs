using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell.Settings;

// Puts the settings into effect when the game starts and after every change: volumes and
// subtitles through the sound layer, full screen through the window.
public sealed class SettingsApplier
{
    private readonly Engine _engine;

    private SettingsApplier(Engine engine) => _engine = engine;

    public static void Attach(Engine engine, GameSettings settings)
    {
        var applier = new SettingsApplier(engine);
        settings.Changed += applier.Apply;
        applier.Apply(settings);
    }

    public void Apply(GameSettings s)
    {
        if (_engine.GetService<ISettingsAudio>() is { } audio)
        {
            audio.ApplyVolumes(s.MusicVolume, s.VoiceVolume, s.EffectsVolume);
            audio.ApplySubtitles(s.Subtitles, s.SubtitleFontSize);
        }
        if (s.FullScreen != _engine.Screen.FullScreen) _engine.Screen.RequestFullScreen(s.FullScreen);
    }
}
