using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Scenes;

// "LoadingScene": nothing of its own to show (the controller's fader and loading indicator
// stay over it), only the three-second hold.
public static class LoadingSceneBuilder
{
    public const string Name = "LoadingScene";

    public static void Build(Engine engine)
    {
        var root = engine.CreateObject(Name);
        SceneParts.Camera(root, "Camera", depth: 0, clear: true, Color.Black);
        root.AddComponent<LoadingScene>();
    }
}
