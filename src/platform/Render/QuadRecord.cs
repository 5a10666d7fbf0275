using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace ShapeQuest.Platform.Render;

// One textured quad as the 2D layer hands it to the GPU: screen corners (top-left, bottom-left,
// bottom-right, top-right), their texture coordinates and the tint; or, with Disc set, a round
// joint of an outline (centre P0, Radius), which Raylib draws. Two equal records draw the same
// pixels.
internal struct QuadRecord : IEquatable<QuadRecord>
{
    public uint Texture;
    public Vector2 P0, P1, P2, P3;
    public Vector2 T0, T1, T2, T3;
    public RColor Tint;
    public bool Disc;
    public float Radius;

    // Into Raylib's batch (a texture change or a full batch starts a new draw call there).
    public readonly void Draw()
    {
        if (Disc)
        {
            Raylib.DrawCircleV(P0, Radius, Tint);
            return;
        }
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(Tint.R, Tint.G, Tint.B, Tint.A);
        Rlgl.TexCoord2f(T0.X, T0.Y);
        Rlgl.Vertex2f(P0.X, P0.Y);
        Rlgl.TexCoord2f(T1.X, T1.Y);
        Rlgl.Vertex2f(P1.X, P1.Y);
        Rlgl.TexCoord2f(T2.X, T2.Y);
        Rlgl.Vertex2f(P2.X, P2.Y);
        Rlgl.TexCoord2f(T3.X, T3.Y);
        Rlgl.Vertex2f(P3.X, P3.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public readonly bool Equals(QuadRecord o) =>
        Texture == o.Texture && P0 == o.P0 && P1 == o.P1 && P2 == o.P2 && P3 == o.P3
        && T0 == o.T0 && T1 == o.T1 && T2 == o.T2 && T3 == o.T3
        && Tint.R == o.Tint.R && Tint.G == o.Tint.G && Tint.B == o.Tint.B && Tint.A == o.Tint.A
        && Disc == o.Disc && Radius == o.Radius;

    public override readonly bool Equals(object? obj) => obj is QuadRecord o && Equals(o);

    public override readonly int GetHashCode() => HashCode.Combine(Texture, P0, P2, T0, T2);
}
