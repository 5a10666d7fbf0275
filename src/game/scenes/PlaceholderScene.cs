using ShapeQuest.Platform;

namespace ShapeQuest.Game.Scenes;

// A scene that only names itself; with a next scene it moves on after one second.
public sealed class PlaceholderScene : Component
{
    public string? NextScene { get; set; }

    public static void Build(Engine engine, string name, string? next)
    {
        var root = engine.CreateObject(name + "Root");
        var c = root.AddComponent<PlaceholderScene>();
        c.NextScene = next;
    }

    protected override void Start()
    {
        Log.Info("Placeholder scene: " + Engine.Scenes.ActiveName);
        if (NextScene != null) StartRoutine(nameof(GoOn), GoOn());
    }

    private IEnumerator<object?> GoOn()
    {
        yield return new WaitForSeconds(1f);
        Engine.Scenes.Load(NextScene!);
    }
}
