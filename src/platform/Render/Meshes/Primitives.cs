using System.Numerics;

namespace ShapeQuest.Platform.Render.Meshes;

// Procedural meshes, centred on the origin unless said otherwise. Every triangle faces outward
// (clockwise seen from outside, the engine's front face), with smooth normals on curved parts.
public static class Primitives
{
    public static MeshData Box(Vector3 size) => RoundedBox(size, 0f, 1);

    // A box whose edges and corners are rounded with `radius` (clamped to half the smallest side).
    public static MeshData RoundedBox(Vector3 size, float radius, int segments = 4)
    {
        size = Vector3.Max(size, new Vector3(1e-4f));
        var half = size / 2;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        segments = radius <= 0 ? 1 : Math.Clamp(segments, 1, 32);
        var inner = half - new Vector3(radius);
        var b = new MeshBuilder();
        // Each face: a grid over the whole face, whose points are pushed onto the rounded surface.
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        for (var axis = 0; axis < 3; axis++)
        for (var sign = -1; sign <= 1; sign += 2)
        {
            var n = axes[axis] * sign;
            var u = axes[(axis + 1) % 3];
            var v = axes[(axis + 2) % 3];
            var hu = Vector3.Dot(half, u);
            var hv = Vector3.Dot(half, v);
            var ru = Samples(hu, radius, segments);
            var rv = Samples(hv, radius, segments);
            var start = b.VertexCount;
            for (var j = 0; j < rv.Length; j++)
            for (var i = 0; i < ru.Length; i++)
            {
                var p = n * Vector3.Dot(half, axes[axis]) + u * ru[i] + v * rv[j];
                var core = Vector3.Clamp(p, -inner, inner);
                var d = p - core;
                var normal = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : n;
                var pos = radius > 0 ? core + normal * radius : p;
                b.Add(pos, normal, new Vector2((ru[i] + hu) / (2 * hu), (rv[j] + hv) / (2 * hv)));
            }
            var w = ru.Length;
            for (var j = 0; j + 1 < rv.Length; j++)
            for (var i = 0; i + 1 < w; i++)
            {
                var a = start + j * w + i;
                b.QuadOutward(a, a + 1, a + w + 1, a + w);
            }
        }
        return b.Build("RoundedBox");
    }

    // Coordinates along one face axis: dense over the rounded ends, two points over the flat middle.
    private static float[] Samples(float half, float radius, int segments)
    {
        if (radius <= 0) return new[] { -half, half };
        var list = new List<float>();
        for (var k = 0; k <= segments; k++) list.Add(-half + radius - radius * MathF.Cos(k / (float)segments * MathF.PI / 2));
        for (var k = segments; k >= 0; k--)
        {
            var x = half - radius + radius * MathF.Cos(k / (float)segments * MathF.PI / 2);
            if (x - list[^1] > 1e-6f) list.Add(x);
        }
        return list.ToArray();
    }

    public static MeshData Sphere(float radius, int rings = 12, int sectors = 24) =>
        RoundBody("Sphere", radius, 0f, rings, sectors);

    // Upright along y; total height includes both caps (at least the diameter).
    public static MeshData Capsule(float radius, float height, int rings = 12, int sectors = 24) =>
        RoundBody("Capsule", radius, MathF.Max(0, height - 2 * radius), rings, sectors);

    private static MeshData RoundBody(string name, float radius, float middle, int rings, int sectors)
    {
        rings = Math.Clamp(rings, 2, 128) & ~1;
        sectors = Math.Clamp(sectors, 3, 256);
        var b = new MeshBuilder();
        var rows = rings + 1 + (middle > 0 ? 1 : 0);
        var cols = sectors + 1;
        for (var r = 0; r < rows; r++)
        {
            // With a middle, the equator row is doubled: one for each cap, so the straight part
            // between them is one band of quads.
            var ring = middle > 0 && r > rings / 2 ? r - 1 : r;
            var theta = ring / (float)rings * MathF.PI;
            var lift = middle > 0 ? (r <= rings / 2 ? middle / 2 : -middle / 2) : 0f;
            for (var s = 0; s < cols; s++)
            {
                var phi = s / (float)sectors * MathF.PI * 2;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.Add(n * radius + new Vector3(0, lift, 0), n, new Vector2(s / (float)sectors, r / (float)(rows - 1)));
            }
        }
        for (var r = 0; r + 1 < rows; r++)
        for (var s = 0; s < sectors; s++)
        {
            var a = r * cols + s;
            var c = a + cols;
            if (r > 0) b.TriangleOutward(a, a + 1, c + 1);
            if (r + 2 < rows) b.TriangleOutward(a, c + 1, c);
        }
        return b.Build(name);
    }

    // Upright along y, with flat caps.
    public static MeshData Cylinder(float radius, float height, int sectors = 24)
    {
        sectors = Math.Clamp(sectors, 3, 256);
        var b = new MeshBuilder();
        var h = height / 2;
        for (var s = 0; s <= sectors; s++)
        {
            var phi = s / (float)sectors * MathF.PI * 2;
            var n = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            b.Add(n * radius + new Vector3(0, h, 0), n, new Vector2(s / (float)sectors, 0));
            b.Add(n * radius - new Vector3(0, h, 0), n, new Vector2(s / (float)sectors, 1));
        }
        for (var s = 0; s < sectors; s++) b.QuadOutward(2 * s, 2 * s + 2, 2 * s + 3, 2 * s + 1);
        for (var sign = -1; sign <= 1; sign += 2)
        {
            var n = new Vector3(0, sign, 0);
            var centre = b.Add(n * h, n, new Vector2(0.5f, 0.5f));
            var first = b.VertexCount;
            for (var s = 0; s < sectors; s++)
            {
                var phi = s / (float)sectors * MathF.PI * 2;
                var c = new Vector2(MathF.Cos(phi), MathF.Sin(phi));
                b.Add(new Vector3(c.X * radius, sign * h, c.Y * radius), n, new Vector2(0.5f + c.X / 2, 0.5f + c.Y / 2));
            }
            for (var s = 0; s < sectors; s++) b.TriangleOutward(centre, first + s, first + (s + 1) % sectors);
        }
        return b.Build("Cylinder");
    }

    // A solid whose cross-section is `outline` (convex or concave, either winding): outline point
    // (u, v) becomes (u, y, v), from y = -height/2 to +height/2, with flat-shaded sides.
    public static MeshData Prism(ReadOnlySpan<Vector2> outline, float height)
    {
        var b = new MeshBuilder();
        var n = outline.Length;
        if (n < 3) return b.Build("Prism");
        var h = height / 2;
        var tris = new List<int>();
        Triangulator.Triangulate(outline, tris);
        var min = outline[0];
        var max = outline[0];
        foreach (var p in outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var extent = Vector2.Max(max - min, new Vector2(1e-6f));
        for (var sign = -1; sign <= 1; sign += 2)
        {
            var normal = new Vector3(0, sign, 0);
            var first = b.VertexCount;
            foreach (var p in outline) b.Add(new Vector3(p.X, sign * h, p.Y), normal, (p - min) / extent);
            for (var t = 0; t < tris.Count; t += 3) b.TriangleOutward(first + tris[t], first + tris[t + 1], first + tris[t + 2]);
        }
        var ccw = Triangulator.SignedArea2(outline) >= 0;
        var perimeter = 0f;
        for (var i = 0; i < n; i++)
        {
            var p0 = outline[i];
            var p1 = outline[(i + 1) % n];
            var d = p1 - p0;
            var len = d.Length();
            if (len < 1e-7f) continue;
            // Outward side of an edge of a counter-clockwise outline is to its right.
            var out2 = ccw ? new Vector2(d.Y, -d.X) / len : new Vector2(-d.Y, d.X) / len;
            var normal = new Vector3(out2.X, 0, out2.Y);
            var u0 = perimeter;
            perimeter += len;
            var a = b.Add(new Vector3(p0.X, h, p0.Y), normal, new Vector2(u0, 0));
            var c1 = b.Add(new Vector3(p1.X, h, p1.Y), normal, new Vector2(perimeter, 0));
            var c2 = b.Add(new Vector3(p1.X, -h, p1.Y), normal, new Vector2(perimeter, 1));
            var c3 = b.Add(new Vector3(p0.X, -h, p0.Y), normal, new Vector2(u0, 1));
            b.QuadOutward(a, c1, c2, c3);
        }
        return b.Build("Prism");
    }

    // A flat square in the x-z plane facing up (the blob shadow and ground use it).
    public static MeshData Plane(float width, float depth)
    {
        var b = new MeshBuilder();
        var up = Vector3.UnitY;
        var a = b.Add(new Vector3(-width / 2, 0, -depth / 2), up, new Vector2(0, 0));
        var c1 = b.Add(new Vector3(width / 2, 0, -depth / 2), up, new Vector2(1, 0));
        var c2 = b.Add(new Vector3(width / 2, 0, depth / 2), up, new Vector2(1, 1));
        var c3 = b.Add(new Vector3(-width / 2, 0, depth / 2), up, new Vector2(0, 1));
        b.QuadOutward(a, c1, c2, c3);
        return b.Build("Plane");
    }
}
