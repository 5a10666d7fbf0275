using System.Numerics;

namespace ShapeQuest.Platform.Pool;

// Hands out ready copies of registered templates by key and takes them back for reuse. Free
// copies wait, inactive, under a child of the pool's object, so the pool and its copies survive a
// scene load only when the pool's object is kept across loads. Spawning from the free copies and
// despawning allocate nothing. Copies spawned elsewhere in the hierarchy go with their new
// parents; the pool forgets copies that were destroyed.
public sealed class ObjectPool : Component
{
    private Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private Dictionary<GameObject, Item> _items = new();
    private GameObject? _holder;

    private sealed class Entry(GameObject template)
    {
        public readonly GameObject Template = template;
        public readonly Stack<GameObject> Free = new();
        public readonly List<GameObject> Active = new();
    }

    private sealed class Item(Entry entry)
    {
        public readonly Entry Entry = entry;
        public int ActiveIndex = -1;
    }

    public bool IsRegistered(string key) => key != null && _entries.ContainsKey(key);

    // Spawned copies that still exist (a copy destroyed by its new parent no longer counts).
    public int CountActive(string key)
    {
        if (key == null || !_entries.TryGetValue(key, out var e)) return 0;
        var n = 0;
        foreach (var o in e.Active)
            if (o.IsAlive) n++;
        return n;
    }

    public int CountFree(string key) => key != null && _entries.TryGetValue(key, out var e) ? e.Free.Count : 0;

    // Registers a template under a key and makes `prewarm` free copies now.
    public void Register(string key, GameObject template, int prewarm = 0)
    {
        if (string.IsNullOrEmpty(key) || template == null || !template.IsAlive)
        {
            Log.Error("ObjectPool: cannot register \"" + key + "\" without a live template.");
            return;
        }
        if (_entries.TryGetValue(key, out var entry))
        {
            if (entry.Template != template)
            {
                Log.Error("ObjectPool: \"" + key + "\" is already registered with \"" + entry.Template.Name + "\"; keeping it.");
                return;
            }
        }
        else
        {
            entry = new Entry(template);
            _entries[key] = entry;
        }
        for (var i = 0; i < prewarm; i++) entry.Free.Push(MakeCopy(entry));
    }

    // A copy for the key, active, with the template's local rotation and scale, at the world
    // position under parent (a root when parent is null). Null, with a log line, for an unknown key.
    public GameObject? Spawn(string key, GameObject? parent, Vector3 position)
    {
        if (key == null || !_entries.TryGetValue(key, out var entry))
        {
            Log.Error("ObjectPool: nothing is registered under \"" + key + "\".");
            return null;
        }
        if (entry.Template.IsDestroyed && entry.Free.Count == 0)
        {
            Log.Error("ObjectPool: the template of \"" + key + "\" was destroyed.");
            return null;
        }
        GameObject? obj = null;
        while (entry.Free.Count > 0 && obj == null)
        {
            var candidate = entry.Free.Pop();
            if (candidate.IsAlive) obj = candidate;
            else _items.Remove(candidate);
        }
        obj ??= MakeCopy(entry);
        var item = _items[obj];
        if (parent != null && !parent.IsAlive) parent = null;
        obj.SetParent(parent, keepWorldPose: false);
        var t = obj.Transform;
        var tt = entry.Template.Transform;
        t.LocalRotation = tt.LocalRotation;
        t.LocalScale = tt.LocalScale;
        t.Position = position;
        item.ActiveIndex = entry.Active.Count;
        entry.Active.Add(obj);
        obj.SetActive(true);
        Notify(obj, spawned: true);
        return obj;
    }

    // Takes a copy back: inactive, under the pool. An object this pool did not make is destroyed
    // instead, with a log line; a copy that is already back is left alone.
    public void Despawn(GameObject? obj)
    {
        if (obj == null) return;
        if (!_items.TryGetValue(obj, out var item))
        {
            Log.Error("ObjectPool: \"" + obj.Name + "\" did not come from this pool; destroying it.");
            obj.Destroy();
            return;
        }
        if (item.ActiveIndex < 0) return;
        var active = item.Entry.Active;
        var last = active[^1];
        active[item.ActiveIndex] = last;
        _items[last].ActiveIndex = item.ActiveIndex;
        active.RemoveAt(active.Count - 1);
        item.ActiveIndex = -1;
        if (!obj.IsAlive)
        {
            _items.Remove(obj);
            return;
        }
        Notify(obj, spawned: false);
        obj.SetActive(false);
        obj.SetParent(Holder, keepWorldPose: false);
        item.Entry.Free.Push(obj);
    }

    public void DespawnAll(string key)
    {
        if (key == null || !_entries.TryGetValue(key, out var entry)) return;
        while (entry.Active.Count > 0) Despawn(entry.Active[^1]);
    }

    protected override void OnCloned(CloneMap map)
    {
        // A copied pool starts empty; it does not share the original's copies.
        _entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        _items = new Dictionary<GameObject, Item>();
        _holder = null;
    }

    private GameObject Holder
    {
        get
        {
            if (_holder is { IsAlive: true }) return _holder;
            _holder = GameObject.CreateChild("PooledObjects");
            _holder.SetActive(false);
            return _holder;
        }
    }

    // Copies are made under the inactive holder, so they wake only when first spawned.
    private GameObject MakeCopy(Entry entry)
    {
        var copy = Engine.Instantiate(entry.Template, Holder);
        copy.SetActive(false);
        _items[copy] = new Item(entry);
        return copy;
    }

    private void Notify(GameObject obj, bool spawned)
    {
        var list = obj.Components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not IPoolable p || !list[i].IsActiveAndEnabled) continue;
            try
            {
                if (spawned) p.OnSpawned();
                else p.OnDespawned();
            }
            catch (Exception e)
            {
                Log.Exception((spawned ? "OnSpawned" : "OnDespawned") + " of " + list[i].GetType().Name + " on \"" + obj.Name + "\"", e);
                Engine.ReportError(e);
            }
        }
    }
}
