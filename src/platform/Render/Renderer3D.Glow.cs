using System.Numerics;

namespace ShapeQuest.Platform.Render;

internal sealed unsafe partial class Renderer3D
{
    // How far the blur spreads a glow, in half-heights of the view.
    private const float GlowSpread = 0.1f;

    private readonly List<Vector4> _glowDiscs = new();

    // Where the glowing meshes are on screen, for GlowArea and the glow mask.
    internal void FindGlowDiscs(Camera3D cam)
    {
        var view = cam.ViewMatrix;
        _glowDiscs.Clear();
        foreach (var r in _glowing)
        {
            var d = Disc(cam, view, r, out _, out var far);
            _glowDiscs.Add(new Vector4(d.X, d.Y, d.Z + GlowSpread, far));
        }
    }

    // The glow pass's picture: glowing meshes in their glow colour times their glow power, and in
    // black every other opaque mesh that may stand in front of a glow, so that it hides it.
    internal void DrawGlowMask(Camera3D cam)
    {
        _shader.Set(_shader.Mode, 2);
        _shader.Set(_shader.Glow, Vector4.Zero);
        var view = cam.ViewMatrix;
        foreach (var r in _opaque)
        {
            if (r.DrawMaterial.GlowPower > 0.001f || !MayHideGlow(cam, view, r)) continue;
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

    // The part of the view that the blurred glow can reach, in pixels from the view's top-left
    // corner (left, top, right, bottom): the glowing meshes' discs, widened by the blur's reach.
    // The rest of the glow picture is black, and adding black changes nothing.
    internal (float L, float T, float R, float B) GlowArea(int w, int h, float blurReach)
    {
        var half = h / 2f;
        float l = float.MaxValue, t = float.MaxValue, r = float.MinValue, b = float.MinValue;
        foreach (var g in _glowDiscs)
        {
            var cx = w / 2f + g.X * half;
            var cy = h / 2f - g.Y * half;
            // The disc is the sphere's size at its centre's depth; half as much again covers how
            // a near sphere off the view's axis looks wider.
            var reach = g.Z * 1.5f * half + blurReach;
            if (!float.IsFinite(cx) || !float.IsFinite(cy) || !float.IsFinite(reach)) return (0, 0, w, h);
            l = MathF.Min(l, cx - reach);
            t = MathF.Min(t, cy - reach);
            r = MathF.Max(r, cx + reach);
            b = MathF.Max(b, cy + reach);
        }
        return (Math.Clamp(l, 0, w), Math.Clamp(t, 0, h), Math.Clamp(r, 0, w), Math.Clamp(b, 0, h));
    }

    // A mesh's bounding sphere on screen: centre and radius in half-heights of the view, and the
    // depths of its near and far sides.
    private static Vector3 Disc(Camera3D cam, in Matrix4x4 view, MeshRenderer r, out float near, out float far)
    {
        var (centre, radius) = Frustum.SphereOf(r);
        var v = Vector3.Transform(centre, view);
        near = v.Z - radius;
        far = v.Z + radius;
        if (cam.Orthographic)
        {
            var size = MathF.Max(1e-4f, cam.OrthographicSize);
            return new Vector3(v.X / size, v.Y / size, radius / size);
        }
        var f = 1 / MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        var z = MathF.Max(v.Z, cam.NearClip);
        // A sphere reaching the camera's plane may cover anything.
        if (v.Z - radius <= cam.NearClip) return new Vector3(0, 0, float.MaxValue / 4);
        return new Vector3(v.X * f / z, v.Y * f / z, radius * f / z);
    }

    private bool MayHideGlow(Camera3D cam, in Matrix4x4 view, MeshRenderer r)
    {
        var d = Disc(cam, view, r, out var near, out _);
        foreach (var g in _glowDiscs)
        {
            if (near > g.W) continue;
            var dx = d.X - g.X;
            var dy = d.Y - g.Y;
            var reach = d.Z + g.Z;
            if (dx * dx + dy * dy <= reach * reach) return true;
        }
        return false;
    }

    private void DrawGeometry(MeshRenderer r)
    {
        if (!_meshes.TryGet(r.Mesh!, out var mesh)) return;
        _material.Maps[0].Texture = _textures.White;
        _material.Maps[0].Color = Raylib_cs.Color.White;
        _material.Shader = _shader.Plain;
        Raylib_cs.Raylib.DrawMesh(mesh, _material, RaylibConvert.Model(r.Transform.WorldMatrix));
    }
}
