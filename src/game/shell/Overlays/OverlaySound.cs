using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell.Overlays;

// Routes the overlays' sound calls to the IOverlaySound service, if there is one.
public static class OverlaySound
{
    public const string ButtonClick = "btn_click";

    public static void Click(Engine engine) => engine.GetService<IOverlaySound>()?.PlayOneShot(ButtonClick);
    public static void PlayVoiceOver(Engine engine, string line) => engine.GetService<IOverlaySound>()?.PlayVoiceOver(line, 0f, false);
    public static void StopVoiceOver(Engine engine, bool stopAnimation) => engine.GetService<IOverlaySound>()?.StopVoiceOver(stopAnimation);
    public static void ResumeVoiceOver(Engine engine) => engine.GetService<IOverlaySound>()?.ResumeVoiceOver();
    public static void XFadeMusic(Component owner, string name, bool stop) => owner.Engine.GetService<IOverlaySound>()?.XFadeMusic(name, stop, owner);
}
