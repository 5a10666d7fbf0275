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
        FillTriangles(m, v, tris, _textures.White, fill, 0);
        if (p.Pattern != PolygonPattern.None && p.PatternScale > 0)
            FillTriangles(m, v, tris, _textures.Pattern(p.Pattern), RaylibConvert.Color(p.PatternColor), 1f / p.PatternScale);
        if (p.OutlineWidth > 0 && p.OutlineColor.A > 0) DrawOutline(m, v, p.OutlineWidth, RaylibConvert.Color(p.OutlineColor));
    }

    // uvScale 0 draws flat colour; otherwise texture coordinates follow local units (a tiled pattern).
    private void FillTriangles(in Matrix4x4 m, Vector2[] v, IReadOnlyList<int> tris, in Texture2D tex, Raylib_cs.Color c, float uvScale)
    {
        // Triangles go into the batch as quads with the last corner repeated: the batch keeps a
        // texture only across draws of one primitive kind, and sprites use quads.
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var t = 0; t + 2 < tris.Count; t += 3)
        {
            Rlgl.CheckRenderBatchLimit(4);
            for (var k = 0; k < 4; k++)
            {
                var local = v[tris[t + Math.Min(k, 2)]];
                var s = ToScreen(m, local);
                Rlgl.TexCoord2f(local.X * uvScale, -local.Y * uvScale);
                Rlgl.Vertex2f(s.X, s.Y);
            }
            if (Recording != null) RecordTriangle(m, v[tris[t]], v[tris[t + 1]], v[tris[t + 2]], tex.Id, c, uvScale);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void RecordTriangle(in Matrix4x4 m, Vector2 a, Vector2 b, Vector2 c, uint tex, Raylib_cs.Color tint, float uvScale) =>
        Recording!.Quad(new QuadRecord
        {
            Texture = tex,
            P0 = ToScreen(m, a),
            P1 = ToScreen(m, b),
            P2 = ToScreen(m, c),
            P3 = ToScreen(m, c),
            T0 = new Vector2(a.X * uvScale, -a.Y * uvScale),
            T1 = new Vector2(b.X * uvScale, -b.Y * uvScale),
            T2 = new Vector2(c.X * uvScale, -c.Y * uvScale),
            T3 = new Vector2(c.X * uvScale, -c.Y * uvScale),
            Tint = tint,
        });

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
            Raylib.DrawLineEx(a, b, half * 2, c);
            Raylib.DrawCircleV(a, half, c);
            Recording?.Line(a, b, half * 2, c);
            Recording?.Disc(a, half, c);
        }
    }
}
