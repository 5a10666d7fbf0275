namespace ShapeQuest.Game.Audio;

// The short forms the games use, built on the manager's operations.
public static class GameSoundExtensions
{
    // A click or other effect played once over its source.
    public static void PlayOneShot(this IGameSound sound, string name) => sound.PlaySound(name, true, false, 0f);

    // "Plays the sound X" in the treat game: one-shot, loop flag set, no delay.
    public static void PlaySound(this IGameSound sound, string name) => sound.PlaySound(name, true, true, 0f);

    // Stops the voice line but leaves the characters' animation to end by itself.
    public static void StopVoiceOver(this IGameSound sound) => sound.StopVoiceOver(false);

    // "Says": the current voice line stops first.
    public static void Say(this IGameSound sound, string name)
    {
        sound.StopVoiceOver(false);
        sound.PlayVoiceOver(name, 0f, false);
    }

    public static void SayOneOf(this IGameSound sound, string[] names)
    {
        sound.StopVoiceOver(false);
        sound.PlayRandomVoiceOver(names, 0f, false);
    }

    // The lines one after another; the current line stops first.
    public static void SayChain(this IGameSound sound, string[] names)
    {
        sound.StopVoiceOver(false);
        sound.PlayVoiceOverChain(names, 0f, 0f);
    }
}
