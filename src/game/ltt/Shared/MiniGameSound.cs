using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Ltt.Shared;

// The games' way to the sound manager: the engine's IMiniGameSound service when there is one
// (tests record through it), else the sound manager itself.
public static class MiniGameSound
{
    private static readonly IMiniGameSound Direct = new SoundManagerSound();

    public static IMiniGameSound Of(Engine engine) => engine.GetService<IMiniGameSound>() ?? Direct;

    // "Plays the sound X" in the treat and shape games: one-shot, loop flag set, no delay.
    public static void Effect(Engine engine, string name) => Of(engine).PlaySound(name, true, true, 0f);

    private sealed class SoundManagerSound : IMiniGameSound
    {
        public void PlaySound(string name, bool oneshot, bool loop, float delay) => SoundManager.PlaySound(name, oneshot, loop, delay);
        public void PlaySeqSound(string[] names, float delay) => SoundManager.PlaySeqSound(names, delay);
        public void PlayVoiceOver(string name, float delay, bool dontOverride) => SoundManager.PlayVoiceOver(name, delay, dontOverride);
        public void PlayRandomVoiceOver(string[] names, float delay, bool dontOverride) => SoundManager.PlayRandomVoiceOver(names, delay, dontOverride);
        public void PlayVoiceOverChain(string[] names, float delay, float interval) => SoundManager.PlayVoiceOverChain(names, delay, interval);
        public void StopVoiceOver(bool stopAnimation) => SoundManager.StopVoiceOver(stopAnimation);
        public void PauseVoiceOver() => SoundManager.PauseVoiceOver();

        public void XFadeMusic(string name, bool dontFadeIn, Component owner)
        {
            if (SoundManager.Instance is { } manager) owner.StartRoutine(manager.xFadeMusic(name, dontFadeIn), "xFadeMusic");
        }
    }
}
