using System.Numerics;

namespace ShapeQuest.Platform.Render.Meshes;

// Several meshes, each placed by its own matrix, joined into one mesh, so that a still model of
// one material goes to the GPU as one draw instead of one per part (a software GPU pays dearly
// for every draw).
public static class MeshMerge
{
    public static MeshData Join(string name, IReadOnlyList<(MeshData Mesh, Matrix4x4 Place)> parts)
    {
        var vertices = 0;
        var indices = 0;
        foreach (var (mesh, _) in parts)
        {
            vertices += mesh.VertexCount;
            indices += mesh.Indices.Length;
        }
        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        var uvs = new Vector2[vertices];
        var tris = new int[indices];
        var v = 0;
        var t = 0;
        foreach (var (mesh, place) in parts)
        {
            // Normals go through the inverse transpose, so a stretched part stays lit the same.
            var normalPlace = Matrix4x4.Invert(place, out var inverse) ? Matrix4x4.Transpose(inverse) : place;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                positions[v + i] = Vector3.Transform(mesh.Positions[i], place);
                var n = Vector3.TransformNormal(mesh.Normals[i], normalPlace);
                normals[v + i] = n.LengthSquared() > 0 ? Vector3.Normalize(n) : n;
                uvs[v + i] = mesh.Uvs[i];
            }
            // A mirroring matrix turns the faces inside out; the winding turns with it.
            var mirrored = place.GetDeterminant() < 0;
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                tris[t + i] = v + mesh.Indices[i];
                tris[t + i + 1] = v + mesh.Indices[mirrored ? i + 2 : i + 1];
                tris[t + i + 2] = v + mesh.Indices[mirrored ? i + 1 : i + 2];
            }
            v += mesh.VertexCount;
            t += mesh.Indices.Length;
        }
        return new MeshData(name, positions, normals, uvs, tris);
    }
}
