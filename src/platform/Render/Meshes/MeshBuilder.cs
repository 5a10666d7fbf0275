using System.Numerics;

namespace ShapeQuest.Platform.Render.Meshes;

// Collects vertices and triangles. Triangles are given clockwise as seen from the side their
// normal faces (the engine's left-handed front face).
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();

    public int VertexCount => _positions.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    // A triangle turned so that its face points the way its vertex normals do, so generators
    // need not track winding by hand.
    public void TriangleOutward(int a, int b, int c)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        var hint = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(face, hint) < 0) Triangle(a, c, b);
        else Triangle(a, b, c);
    }

    public void QuadOutward(int a, int b, int c, int d)
    {
        TriangleOutward(a, b, c);
        TriangleOutward(a, c, d);
    }

    // A quad a-b-c-d given clockwise seen from its front.
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public MeshData Build(string name) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray());
}
