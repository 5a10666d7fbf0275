using System.Numerics;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Game.Mtr.World.Kit;

// Vertex and triangle lists for the block meshes; triangles are turned to face the way their
// normals point, so the generators need not track winding.
internal sealed class MTR_MeshWriter
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();

    public int Count => _positions.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]) < 0) (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    // A flat polygon (convex or concave) at height y facing up.
    public void Flat(ReadOnlySpan<Vector2> outline, float y, Vector3 normal)
    {
        var tris = new List<int>();
        Triangulator.Triangulate(outline, tris);
        var first = Count;
        foreach (var p in outline) Add(new Vector3(p.X, y, p.Y), normal, p);
        for (var t = 0; t < tris.Count; t += 3) Triangle(first + tris[t], first + tris[t + 1], first + tris[t + 2]);
    }

    public MeshData Build(string name) => new(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray());
}
