using Raylib_cs;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Platform.Render;

// Uploads engine meshes to the GPU the first time they are drawn. A mesh the game has let go of
// (its scene unloaded, nothing refers to it) is unloaded by the next sweep, so loading scene
// after scene does not pile up GPU memory.
internal sealed unsafe class GpuMeshes : IDisposable
{
    private sealed class Uploaded
    {
        public Mesh Mesh;
        public bool Ok;
        public WeakReference<MeshData>? Source;
    }

    private readonly List<Uploaded> _all = new();
    private readonly Log _log;

    public GpuMeshes(Log log) => _log = log;

    public bool TryGet(MeshData data, out Mesh mesh)
    {
        if (data.GpuHandle is Uploaded u)
        {
            mesh = u.Mesh;
            return u.Ok;
        }
        u = Upload(data);
        u.Source = new WeakReference<MeshData>(data);
        data.GpuHandle = u;
        _all.Add(u);
        mesh = u.Mesh;
        return u.Ok;
    }

    private Uploaded Upload(MeshData data)
    {
        var u = new Uploaded();
        var n = data.VertexCount;
        if (n == 0 || data.Indices.Length == 0 || n > ushort.MaxValue)
        {
            _log.Error("Render: mesh \"" + data.Name + "\" has " + n + " vertices; it is not drawn (1 to 65535 are drawable).");
            return u;
        }
        var m = new Mesh(n, data.TriangleCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        var pos = m.VerticesAs<float>();
        var nor = m.NormalsAs<float>();
        var uv = m.TexCoordsAs<float>();
        for (var i = 0; i < n; i++)
        {
            var p = data.Positions[i];
            var q = data.Normals[i];
            pos[i * 3] = p.X;
            pos[i * 3 + 1] = p.Y;
            pos[i * 3 + 2] = p.Z;
            nor[i * 3] = q.X;
            nor[i * 3 + 1] = q.Y;
            nor[i * 3 + 2] = q.Z;
            uv[i * 2] = data.Uvs[i].X;
            uv[i * 2 + 1] = 1 - data.Uvs[i].Y;
        }
        var idx = m.IndicesAs<ushort>();
        for (var i = 0; i < data.Indices.Length; i++) idx[i] = (ushort)data.Indices[i];
        Raylib.UploadMesh(ref m, false);
        // Drawing reads the GPU buffers only (the game keeps its own copy of the data), but
        // Raylib draws indexed only while the mesh has its index array, so that one stays.
        FreeCpuCopy(ref m);
        u.Mesh = m;
        u.Ok = true;
        return u;
    }

    private static void FreeCpuCopy(ref Mesh m)
    {
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.TexCoords);
        m.Vertices = null;
        m.Normals = null;
        m.TexCoords = null;
    }

    public int Count => _all.Count;

    // Unloads the uploads whose meshes are gone; returns how many.
    public int Sweep()
    {
        var freed = 0;
        for (var i = _all.Count - 1; i >= 0; i--)
        {
            var u = _all[i];
            if (u.Source != null && u.Source.TryGetTarget(out _)) continue;
            if (u.Ok) Raylib.UnloadMesh(u.Mesh);
            _all.RemoveAt(i);
            freed++;
        }
        return freed;
    }

    public void Dispose()
    {
        foreach (var u in _all)
            if (u.Ok) Raylib.UnloadMesh(u.Mesh);
        _all.Clear();
    }
}
