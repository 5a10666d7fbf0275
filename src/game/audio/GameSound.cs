using ShapeQuest.Platform;

namespace ShapeQuest.Game.Audio;

public static class GameSound
{
    public const string ButtonClick = "btn_click";

    private static readonly IGameSound Direct = new SoundManagerGameSound();

    // The engine's IGameSound service when one is set, else the sound manager.
    public static IGameSound Of(Engine engine) => engine.GetService<IGameSound>() ?? Direct;

    public static void Click(Engine engine) => Of(engine).PlayOneShot(ButtonClick);
}
