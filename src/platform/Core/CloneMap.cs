using System.Collections.Concurrent;
using System.Reflection;

namespace ShapeQuest.Platform;

// Copies of a template: the copy gets the same hierarchy, names, flags, poses and components.
// Each component is copied field by field; fields that point at objects, transforms or components
// inside the template are pointed at their counterparts in the copy.
public sealed class CloneMap
{
    private readonly Dictionary<GameObject, GameObject> _objects = new();
    private readonly Dictionary<Component, Component> _components = new();

    public T Map<T>(T value) where T : class => value switch
    {
        GameObject o => (_objects.TryGetValue(o, out var mo) ? mo : o) as T ?? value,
        Transform t => (_objects.TryGetValue(t.GameObject, out var mt) ? mt.Transform : t) as T ?? value,
        Component c => (_components.TryGetValue(c, out var mc) ? mc : c) as T ?? value,
        _ => value,
    };

    internal static GameObject Clone(GameObject template, GameObject? parent)
    {
        var map = new CloneMap();
        var engine = template.Engine;
        var root = map.CopyShape(template, parent, engine);
        foreach (var (_, copy) in map._components) map.Remap(copy);
        foreach (var (_, copy) in map._components) copy.RunOnCloned(map);
        // Awake and OnEnable run once the whole copy exists, parents first.
        map.Wake(template, root);
        return root;
    }

    private GameObject CopyShape(GameObject source, GameObject? parent, Engine engine)
    {
        var copy = engine.CreateObject(source.Name);
        copy.SetActive(false);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        if (parent != null) copy.SetParent(parent, keepWorldPose: false);
        copy.Transform.CopyLocalFrom(source.Transform);
        _objects[source] = copy;
        foreach (var c in source.ComponentList)
        {
            if (c.IsDestroyed) continue;
            var cc = c.CloneInto(copy);
            copy.ComponentList.Add(cc);
            _components[c] = cc;
        }
        foreach (var child in source.ChildList)
            if (!child.IsDestroyed) CopyShape(child, copy, engine);
        return copy;
    }

    // Flags are restored leaves first while the copy's root is still inactive; turning the root on
    // then wakes the whole copy in one pass from the top (Awake and OnEnable, parents first).
    private void Wake(GameObject source, GameObject copy)
    {
        foreach (var sourceChild in source.ChildList)
            if (!sourceChild.IsDestroyed && _objects.TryGetValue(sourceChild, out var childCopy))
                Wake(sourceChild, childCopy);
        copy.SetActive(source.ActiveSelf);
    }

    private void Remap(Component copy)
    {
        foreach (var field in ReferenceFields(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is GameObject or Transform or Component)
                field.SetValue(copy, Map(value));
        }
    }

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    private static FieldInfo[] ReferenceFields(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        for (var cur = t; cur != null && cur != typeof(Component); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                if (ft == typeof(GameObject) || ft == typeof(Transform) || typeof(Component).IsAssignableFrom(ft))
                    list.Add(f);
            }
        }
        return list.ToArray();
    });
}
