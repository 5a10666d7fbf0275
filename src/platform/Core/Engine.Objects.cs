namespace ShapeQuest.Platform;

public sealed partial class Engine
{
    // Deferred to the end of the frame; the object reads IsDestroying until then.
    internal void DestroyObject(GameObject o)
    {
        if (o.IsDestroyed || o.IsDestroying) return;
        o.IsDestroying = true;
        _destroyQueue.Add(o);
    }

    internal void DestroyObjectAfter(GameObject o, float seconds)
    {
        if (seconds <= 0) DestroyObject(o);
        else _timedDestroys.Add((o, Time.Time + seconds));
    }

    internal void DestroyComponent(Component c)
    {
        if (c.IsDestroyed || c.DestroyQueued) return;
        c.DestroyQueued = true;
        c.RefreshEnabledState();
        _componentDestroyQueue.Add(c);
    }

    private void RunTimedDestroys()
    {
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].at > Time.Time) continue;
            DestroyObject(_timedDestroys[i].obj);
            _timedDestroys.RemoveAt(i);
        }
    }

    private void FlushDestroys()
    {
        while (_componentDestroyQueue.Count > 0)
        {
            var c = _componentDestroyQueue[^1];
            _componentDestroyQueue.RemoveAt(_componentDestroyQueue.Count - 1);
            if (c.IsDestroyed) continue;
            FinishComponent(c);
            c.GameObjectOrNull?.DetachComponent(c);
        }
        while (_destroyQueue.Count > 0)
        {
            var o = _destroyQueue[^1];
            _destroyQueue.RemoveAt(_destroyQueue.Count - 1);
            DestroyNow(o);
        }
    }

    // Gone at once: disable callbacks down the tree, then OnDestroy, then out of the hierarchy.
    internal void DestroyNow(GameObject o)
    {
        if (o.IsDestroyed) return;
        o.IsDestroyed = true;
        o.RefreshActiveInHierarchy();
        FinishTree(o);
        if (o.Parent != null) o.Parent.ChildList.Remove(o);
        else o.Scene.RemoveRoot(o);
    }

    private void FinishTree(GameObject o)
    {
        o.IsDestroyed = true;
        foreach (var c in o.ComponentList) FinishComponent(c);
        foreach (var child in o.ChildList) FinishTree(child);
        Tweens.KillOwner(o);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Live)
        {
            c.Live = false;
            Invoke(c, ComponentHook.OnDisable);
        }
        Routines.StopAllOf(c);
        // Only components that woke get OnDestroy, as only they ran Awake.
        if (c.Awoken) Invoke(c, ComponentHook.OnDestroy);
        c.MarkDestroyed();
        _listsDirty = true;
    }

    // An object by name or slash path from a root ("EndOverlay/MTR"); the first active match
    // wins, searching the active scene, then the objects kept across loads.
    public GameObject? Find(string path) => Find(path, activeOnly: true) ?? null;

    public GameObject? Find(string path, bool activeOnly)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? null : path[(slash + 1)..];
        foreach (var scene in SearchOrder())
        {
            foreach (var root in scene.Roots)
            {
                var hit = MatchFrom(root, first, rest, activeOnly);
                if (hit != null) return hit;
            }
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var scene in SearchOrder())
            foreach (var root in scene.Roots)
                if (FindTag(root, tag) is { } hit) return hit;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var scene in SearchOrder())
            foreach (var root in scene.Roots)
                CollectTag(root, tag, list);
        return list;
    }

    // Every live component of a type in the loaded scenes (not a per-frame call: it allocates).
    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in SearchOrder())
            foreach (var root in scene.Roots)
                root.CollectComponents(list, includeInactive);
        return list;
    }

    public IEnumerable<Scene> SearchOrder()
    {
        yield return Scenes.Active;
        yield return Scenes.Kept;
    }

    // A name or path may start at a root or at any object below one (names are matched anywhere,
    // paths from their first segment); the first active match in hierarchy order wins.
    private static GameObject? MatchFrom(GameObject o, string first, string? rest, bool activeOnly)
    {
        if (o.IsDestroyed) return null;
        if (o.Name == first)
        {
            var hit = rest == null ? o : o.Find(rest);
            if (hit != null && (!activeOnly || hit.ActiveInHierarchy)) return hit;
        }
        foreach (var child in o.ChildList)
        {
            var hit = MatchFrom(child, first, rest, activeOnly);
            if (hit != null) return hit;
        }
        return null;
    }

    private static GameObject? FindTag(GameObject o, string tag)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return null;
        if (o.Tag == tag) return o;
        foreach (var child in o.ChildList)
            if (FindTag(child, tag) is { } hit) return hit;
        return null;
    }

    private static void CollectTag(GameObject o, string tag, List<GameObject> into)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return;
        if (o.Tag == tag) into.Add(o);
        foreach (var child in o.ChildList) CollectTag(child, tag, into);
    }
}
