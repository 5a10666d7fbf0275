using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell;

// Routes the shell's sound calls to the engine's IShellSound service, if there is one.
public static class ShellSound
{
    public const string ButtonClick = "btn_click";

    public static void StopVoiceOver(Engine engine, bool stopAnimation) => engine.GetService<IShellSound>()?.StopVoiceOver(stopAnimation);

    public static void MusicMuteToggle(Engine engine) => engine.GetService<IShellSound>()?.MusicMuteToggle();

    public static void PlayOneShot(Engine engine, string name) => engine.GetService<IShellSound>()?.PlayOneShot(name);
}
