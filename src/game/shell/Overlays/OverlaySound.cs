using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell.Overlays;

// The overlays' sound calls: through an IOverlaySound service when one is set (tests record
// them), otherwise straight to the sound manager once it runs.
public static class OverlaySound
{
    public const string ButtonClick = "btn_click";

    public static void Click(Engine engine) => PlayOneShot(engine, ButtonClick);

    public static void PlayOneShot(Engine engine, string name)
    {
        if (engine.GetService<IOverlaySound>() is { } s) s.PlayOneShot(name);
        else if (SoundManager.Instance != null) SoundManager.PlaySound(name, true);
    }

    public static void PlayVoiceOver(Engine engine, string line)
    {
        if (engine.GetService<IOverlaySound>() is { } s) s.PlayVoiceOver(line, 0f, false);
        else if (SoundManager.Instance != null) SoundManager.PlayVoiceOver(line, 0f, false);
    }

    public static void StopVoiceOver(Engine engine, bool stopAnimation)
    {
        if (engine.GetService<IOverlaySound>() is { } s) s.StopVoiceOver(stopAnimation);
        else if (SoundManager.Instance != null) SoundManager.StopVoiceOver(stopAnimation);
    }

    public static void ResumeVoiceOver(Engine engine)
    {
        if (engine.GetService<IOverlaySound>() is { } s) s.ResumeVoiceOver();
        else if (SoundManager.Instance != null) SoundManager.ResumeVoiceOver();
    }

    // The cross-fade runs as a routine of the calling component.
    public static void XFadeMusic(Component owner, string name, bool stop)
    {
        if (owner.Engine.GetService<IOverlaySound>() is { } s) s.XFadeMusic(name, stop, owner);
        else if (SoundManager.Instance is { } manager) owner.StartRoutine("xFadeMusic", manager.xFadeMusic(name, stop));
    }
}
