/*
 * Attaches components to an object and searches the hierarchy for components and objects. The
 * AddComponent overloads end in AttachComponent, which enforces that a component has one owner for
 * good. The searches walk the live component and child lists in order, so the earliest entry wins.
 * Removal comes from the engine, which calls DetachComponent once a component's teardown is done.
 */
namespace ShapeQuest.Platform;

public sealed partial class GameObject
{
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    // Attaches an already built component; when the object is active its Awake and OnEnable run now.
    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // Tests IsDestroyed and not DestroyQueued, and ignores whether the component is enabled or
        // its object active.
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On a false return the out value is null, although its type does not say so.
        component = GetComponent<T>()!;
        return component != null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object hides its whole subtree, since nothing below it can be active.
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in _children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself, and inactive ancestors count too.
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } found) return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    public void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in _children) child.CollectComponents(into, includeInactive);
    }

    // A direct child by name, or a slash path below this object ("score/scoreValue").
    public GameObject? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var current = this;
        var start = 0;
        // For "score/scoreValue" the first pass looks up "score" and moves start to 6; the second
        // finds no slash and returns the child "scoreValue". A trailing slash leaves start equal
        // to the length, so the last part is an empty name. Only the first child matching each
        // part is followed, with no return to a later sibling of the same name.
        while (current != null && start <= path.Length)
        {
            var slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            current = current.ChildNamed(part);
            if (slash < 0) return current;
            start = slash + 1;
        }
        return current;
    }

    // The first object of this name anywhere below this one, depth first.
    public GameObject? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            // Each child's subtree is searched before its next sibling, so a match nested under
            // the first child beats a direct child further on.
            if (child.Name == name) return child;
            if (child.FindDeep(name) is { } found) return found;
        }
        return null;
    }

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    internal GameObject? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
            if (!child.IsDestroyed && name.SequenceEqual(child.Name)) return child;
        return null;
    }

    private void AttachComponent(Component c)
    {
        if (c.GameObjectOrNull != null) throw new InvalidOperationException("A component belongs to one object.");
        if (IsDestroyed) throw new InvalidOperationException($"\"{Name}\" is destroyed.");
        c.Attach(this);
        _components.Add(c);
        // Comes after the component is linked and listed, so callbacks run from here can already
        // find it with GetComponent.
        c.OnAttached();
    }

    internal void DetachComponent(Component c) => _components.Remove(c);
}
