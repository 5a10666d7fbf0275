/*
 * Finds by reflection which per-frame hooks a component class overrides and caches the answer per
 * type. Engine.Register reads the flags through Of to choose the lists a component joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace ShapeQuest.Platform;

// Which per-frame hooks a component type overrides; only those types are ever called for them.
internal static class ComponentHooks
{
    [Flags]
    internal enum Kind
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
        FixedUpdate = 4,
    }

    private static readonly ConcurrentDictionary<Type, Kind> Cache = new();

    public static Kind Of(Type type) => Cache.GetOrAdd(type, Find);

    private static Kind Find(Type type)
    {
        var kind = Kind.None;
        if (Overrides(type, "Update")) kind |= Kind.Update;
        if (Overrides(type, "LateUpdate")) kind |= Kind.LateUpdate;
        if (Overrides(type, "FixedUpdate")) kind |= Kind.FixedUpdate;
        return kind;
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Component's own virtual method, so a same-named method that
        // merely hides it does not count; an override inherited from an intermediate class does.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
