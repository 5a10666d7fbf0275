using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell;

// The shell's sound calls: through an IShellSound service when one is set (tests record them),
// otherwise straight to the sound manager once it runs.
public static class ShellSound
{
    public const string ButtonClick = "btn_click";

    public static void StopVoiceOver(Engine engine, bool stopAnimation)
    {
        if (engine.GetService<IShellSound>() is { } s) s.StopVoiceOver(stopAnimation);
        else if (SoundManager.Instance != null) SoundManager.StopVoiceOver(stopAnimation);
    }

    public static void MusicMuteToggle(Engine engine)
    {
        if (engine.GetService<IShellSound>() is { } s) s.MusicMuteToggle();
        else if (SoundManager.Instance != null) SoundManager.musicMuteToggle();
    }

    public static void PlayOneShot(Engine engine, string name)
    {
        if (engine.GetService<IShellSound>() is { } s) s.PlayOneShot(name);
        else if (SoundManager.Instance != null) SoundManager.PlaySound(name, true);
    }
}
