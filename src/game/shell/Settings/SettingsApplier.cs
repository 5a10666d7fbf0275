using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell.Settings;

// Puts the settings into effect when the game starts, after every change and on every scene
// load (the sound parts only, for those that appear later): volumes and subtitles through the
// sound layer, full screen through the window.
public sealed class SettingsApplier
{
    private readonly Engine _engine;
    private readonly GameSettings _settings;

    private SettingsApplier(Engine engine, GameSettings settings)
    {
        _engine = engine;
        _settings = settings;
    }

    public static void Attach(Engine engine, GameSettings settings)
    {
        var applier = new SettingsApplier(engine, settings);
        settings.Changed += applier.Apply;
        engine.Scenes.SceneLoaded += applier.HandleSceneLoaded;
        applier.Apply(settings);
    }

    public void Apply(GameSettings s)
    {
        ApplySound(s);
        if (s.FullScreen != _engine.Screen.FullScreen) _engine.Screen.RequestFullScreen(s.FullScreen);
    }

    private void ApplySound(GameSettings s)
    {
        var audio = _engine.GetService<ISettingsAudio>() ?? new SoundLayerSettings(_engine);
        audio.ApplyVolumes(s.MusicVolume, s.VoiceVolume, s.EffectsVolume);
        audio.ApplySubtitles(s.Subtitles, s.SubtitleScale);
    }

    // Only the sound: the window's full screen stays as F11 may have left it.
    private void HandleSceneLoaded(Scene scene) => ApplySound(_settings);
}
