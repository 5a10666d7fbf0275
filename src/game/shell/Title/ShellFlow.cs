using ShapeQuest.Platform;
using ShapeQuest.Platform.Automation;

namespace ShapeQuest.Game.Shell.Title;

public static class ShellFlow
{
    // The engine's scene controller, or a DirectShellFlow made on first use.
    public static IShellFlow Of(Engine engine)
    {
        if (engine.GetService<IShellFlow>() is { } flow) return flow;
        var direct = new DirectShellFlow(engine);
        engine.SetService<IShellFlow>(direct);
        engine.AddSystem(direct);
        if (engine.GetService<ISceneReadiness>() == null) engine.SetService<ISceneReadiness>(direct);
        return direct;
    }

    public const string ButtonClick = "btn_click";

    public static void Click() => Audio.SoundManager.PlaySound(ButtonClick, true);
}
