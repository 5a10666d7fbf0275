namespace ShapeQuest.Platform;

// A loaded scene: its name and its root objects in order.
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<GameObject> Roots => _roots;
    internal List<GameObject> RootList => _roots;

    internal void AddRoot(GameObject o)
    {
        if (!_roots.Contains(o)) _roots.Add(o);
    }

    internal void RemoveRoot(GameObject o) => _roots.Remove(o);

    public override string ToString() => Name;
}
