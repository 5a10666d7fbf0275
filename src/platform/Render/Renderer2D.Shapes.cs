using System.Numerics;
using Raylib_cs;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Platform.Render;

internal sealed partial class Renderer2D
{
    private void DrawPolygon(PolygonSprite p)
    {
        var m = p.Transform.WorldMatrix;
        var v = p.Vertices;
        var tris = p.Triangles;
        var fill = RaylibConvert.Color(p.Color);
        // Flat colour uses Raylib's own white texture, as its discs and lines do, so a polygon's
        // fill, its outline and the next polygon go to the GPU as one draw.
        FillTriangles(m, v, tris, Rlgl.GetTextureIdDefault(), fill, 0);
        if (p.Pattern != PolygonPattern.None && p.PatternScale > 0)
            FillTriangles(m, v, tris, _textures.Pattern(p.Pattern).Id, RaylibConvert.Color(p.PatternColor), 1f / p.PatternScale);
        if (p.OutlineWidth > 0 && p.OutlineColor.A > 0) DrawOutline(m, v, p.OutlineWidth, RaylibConvert.Color(p.OutlineColor));
    }

    // uvScale 0 draws flat colour; otherwise texture coordinates follow local units (a tiled
    // pattern). Triangles go into the batch as quads with the last corner repeated: the batch
    // keeps a texture only across draws of one primitive kind, and sprites use quads.
    private void FillTriangles(in Matrix4x4 m, Vector2[] v, IReadOnlyList<int> tris, uint tex, Raylib_cs.Color c, float uvScale)
    {
        for (var t = 0; t + 2 < tris.Count; t += 3)
        {
            var a = v[tris[t]];
            var b = v[tris[t + 1]];
            var d = v[tris[t + 2]];
            Put(new QuadRecord
            {
                Texture = tex,
                P0 = ToScreen(m, a),
                P1 = ToScreen(m, b),
                P2 = ToScreen(m, d),
                P3 = ToScreen(m, d),
                T0 = new Vector2(a.X * uvScale, -a.Y * uvScale),
                T1 = new Vector2(b.X * uvScale, -b.Y * uvScale),
                T2 = new Vector2(d.X * uvScale, -d.Y * uvScale),
                T3 = new Vector2(d.X * uvScale, -d.Y * uvScale),
                Tint = c,
            });
        }
    }

    // A band of the given width centred on each edge, with round joints at the corners.
    private void DrawOutline(in Matrix4x4 m, Vector2[] v, float width, Raylib_cs.Color c)
    {
        var n = v.Length;
        var scale = new Vector2(m.M11, m.M12).Length() * _scale;
        var half = width * scale / 2;
        for (var i = 0; i < n; i++)
        {
            var a = ToScreen(m, v[i]);
            var b = ToScreen(m, v[(i + 1) % n]);
            Band(a, b, half * 2, c);
            Put(new QuadRecord { Disc = true, P0 = a, Radius = half, Tint = c });
        }
    }

    // The edge's band as one quad of Raylib's white texture (a line drawn by Raylib is a
    // triangle strip, which would start a new draw at every edge). Its corners are the edge's
    // ends moved half the width either way along the edge's normal; a convex quad covers the same
    // pixels however it is cut into triangles.
    private void Band(Vector2 a, Vector2 b, float width, Raylib_cs.Color c)
    {
        var d = b - a;
        var length = MathF.Sqrt(d.X * d.X + d.Y * d.Y);
        if (!(length > 0) || !(width > 0)) return;
        var k = width / (2 * length);
        var n = new Vector2(-k * d.Y, k * d.X);
        Put(new QuadRecord
        {
            Texture = Rlgl.GetTextureIdDefault(),
            P0 = a - n,
            P1 = a + n,
            P2 = b + n,
            P3 = b - n,
            Tint = c,
        });
    }
}
