namespace ShapeQuest.Platform.Render.Meshes;

// Meshes that an engine's objects share by key: built on first use and never changed afterwards
// (every block of one shape, every critter's eye). Each engine has its own, so engines built side
// by side share nothing; the lock is for the rare caller off the engine's thread.
public sealed class MeshCache
{
    private readonly Dictionary<string, MeshData> _meshes = new(StringComparer.Ordinal);

    public static MeshCache Of(Engine engine)
    {
        if (engine.GetService<MeshCache>() is { } cache) return cache;
        cache = new MeshCache();
        engine.SetService(cache);
        return cache;
    }

    public int Count
    {
        get
        {
            lock (_meshes) return _meshes.Count;
        }
    }

    public MeshData Get(string key, Func<MeshData> make)
    {
        lock (_meshes)
        {
            if (!_meshes.TryGetValue(key, out var mesh)) _meshes[key] = mesh = make();
            return mesh;
        }
    }
}
