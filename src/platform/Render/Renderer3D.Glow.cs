using System.Numerics;

namespace ShapeQuest.Platform.Render;

internal sealed unsafe partial class Renderer3D
{
    // The glow pass's picture: glowing meshes in their glow colour times their glow power, every
    // other opaque mesh in black so that it hides the glow of what stands behind it.
    internal void DrawGlowMask()
    {
        _shader.Set(_shader.Mode, 2);
        _shader.Set(_shader.Glow, Vector4.Zero);
        foreach (var r in _opaque)
        {
            if (r.DrawMaterial.GlowPower > 0.001f) continue;
            DrawGeometry(r);
        }
        foreach (var r in _glowing)
        {
            var m = r.DrawMaterial;
            var g = m.GlowColor ?? Brighten(m.Color);
            _shader.Set(_shader.Glow, new Vector4(g.R, g.G, g.B, MathF.Min(m.GlowPower, 2f)));
            DrawGeometry(r);
        }
    }

    private void DrawGeometry(MeshRenderer r)
    {
        if (!_meshes.TryGet(r.Mesh!, out var mesh)) return;
        _material.Maps[0].Texture = _textures.White;
        _material.Maps[0].Color = Raylib_cs.Color.White;
        Raylib_cs.Raylib.DrawMesh(mesh, _material, RaylibConvert.Model(r.Transform.WorldMatrix));
    }
}
