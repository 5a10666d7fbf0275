using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.Game.Scenes;

// The first scene of every run: a black screen while InitController prepares the run.
public static class StartupScene
{
    public static void Build(Engine engine, HostOptions options)
    {
        var root = engine.CreateObject("Startup");
        var cam = SceneParts.Camera(root, "Camera", depth: 0, clear: true, Color.Black);
        var init = root.AddComponent<InitController>();
        init.cam = cam;
    }
}
