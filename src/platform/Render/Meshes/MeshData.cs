using System.Numerics;

namespace ShapeQuest.Platform.Render.Meshes;

// Geometry in engine space (left-handed, y up): triangles wound clockwise seen from outside.
// The renderer converts it once to the GPU's handedness when it uploads it. Version bumps when
// the arrays are replaced so an uploaded copy knows to refresh.
public sealed class MeshData
{
    public MeshData(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException("positions, normals and uvs must have one entry per vertex");
        if (indices.Length % 3 != 0) throw new ArgumentException("indices must come in triangles");
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Bounds = ComputeBounds(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    // Local axis-aligned bounds: min and max corners.
    public (Vector3 Min, Vector3 Max) Bounds { get; }
    public Vector3 Size => Bounds.Max - Bounds.Min;

    // Set by the renderer: the uploaded copy of this mesh (opaque to the engine).
    internal object? GpuHandle { get; set; }

    private static (Vector3, Vector3) ComputeBounds(Vector3[] p)
    {
        if (p.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = p[0];
        var max = p[0];
        foreach (var v in p)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }
}
