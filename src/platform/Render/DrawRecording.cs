using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace ShapeQuest.Platform.Render;

// The drawing of one frame as the renderer handed it to Raylib (clear, quads and outline discs,
// text, blend changes), for the render benchmark: replayed with plain Raylib calls it is the
// same picture without the scene, the sorting and the conversions, a fair yardstick for what
// our layer adds. What it cannot hold (3D views, meshes, the developer GUI) is named in
// Missing.
public sealed class DrawRecording
{
    private enum Kind { Clear, Quad, Text, Blend }

    private readonly record struct Entry(Kind Kind, QuadRecord Quad, Font Font, string? Text, Vector2 A, Vector2 B, float F0, float F1, float F2, RColor Color, BlendMode Blend);

    private readonly List<Entry> _entries = new();

    public int Count => _entries.Count;
    public string? Missing { get; private set; }

    internal void Miss(string what) => Missing ??= what;
    internal void Clear(RColor c) => _entries.Add(new Entry { Kind = Kind.Clear, Color = c });
    internal void Quad(in QuadRecord q) => _entries.Add(new Entry { Kind = Kind.Quad, Quad = q });
    internal void Text(Font font, string text, Vector2 at, Vector2 origin, float rotation, float size, float spacing, RColor c) =>
        _entries.Add(new Entry { Kind = Kind.Text, Font = font, Text = text, A = at, B = origin, F0 = rotation, F1 = size, F2 = spacing, Color = c });
    internal void Blend(BlendMode mode) => _entries.Add(new Entry { Kind = Kind.Blend, Blend = mode });

    // Draws the frame again, between the caller's BeginDrawing and EndDrawing.
    public void Replay()
    {
        foreach (var e in _entries)
        {
            switch (e.Kind)
            {
                case Kind.Clear: Raylib.ClearBackground(e.Color); break;
                case Kind.Quad:
                    e.Quad.Draw();
                    break;
                case Kind.Text: Raylib.DrawTextPro(e.Font, e.Text!, e.A, e.B, e.F0, e.F1, e.F2, e.Color); break;
                case Kind.Blend:
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.SetBlendMode(e.Blend);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
    }
}
