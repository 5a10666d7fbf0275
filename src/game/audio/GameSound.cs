using ShapeQuest.Platform;

namespace ShapeQuest.Game.Audio;

public static class GameSound
{
    public const string ButtonClick = "btn_click";

    // The engine's IGameSound service when one is set, else the engine's sound manager.
    public static IGameSound Of(Engine engine) => engine.GetService<IGameSound>() ?? new SoundManagerGameSound(engine);

    public static void Click(Engine engine) => Of(engine).PlayOneShot(ButtonClick);
}
