using ShapeQuest.Platform;
using ShapeQuest.Platform.Automation;

namespace ShapeQuest.Game.Shell.Title;

public static class ShellFlow
{
    // In this order: a flow set as an engine service, the running scene controller, or a
    // DirectShellFlow made on first use.
    public static IShellFlow Of(Engine engine)
    {
        if (engine.GetService<IShellFlow>() is { } flow) return flow;
        var c = MainController.Instance;
        if (c != null && !c.IsDestroyed && c.GameObject.Engine == engine)
        {
            if (engine.GetService<MainControllerShellFlow>() is { } known && known.Controller == c) return known;
            var adapter = new MainControllerShellFlow(c);
            engine.SetService(adapter);
            return adapter;
        }
        if (engine.GetService<DirectShellFlow>() is { } existing) return existing;
        var direct = new DirectShellFlow(engine);
        engine.SetService(direct);
        engine.AddSystem(direct);
        if (engine.GetService<ISceneReadiness>() == null) engine.SetService<ISceneReadiness>(direct);
        return direct;
    }
}
